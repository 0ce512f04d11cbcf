using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// A scene component of which one instance lives: found in the loaded scenes, or created on a
/// scene object of its own when there is none. A surplus copy destroys itself when created.
/// </summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>, new()
{
    private static T? instance;

    public static T Instance
    {
        get
        {
            if (instance.IsAlive()) return instance!;
            instance = Scenes.FindFirst<T>();
            if (!instance.IsAlive())
            {
                Log.Error(typeof(T).Name + "is nothing");
                // The new component's creation handler reads Instance and finds itself.
                instance = new SceneObject(typeof(T).FullName!).AddComponent<T>();
            }
            return instance!;
        }
    }

    protected override void Awake() => CheckInstance();

    /// <summary>True when this component is the instance; otherwise it destroys itself (not its object).</summary>
    protected bool CheckInstance()
    {
        if (ReferenceEquals(Instance, this)) return true;
        Destroy(this);
        return false;
    }
}
