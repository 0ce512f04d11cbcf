namespace TurfRun.Game;

/// <summary>A plain object that exists once per process, created on first use.</summary>
public abstract class GlobalObject<T> : IGlobalObject where T : GlobalObject<T>, new()
{
    private static T? _instance;

    public static T Instance
    {
        get
        {
            if (_instance is null)
            {
                // Stored before Init, so that Init reading Instance gets this same object.
                _instance = new T();
                _instance.Init();
                GlobalObjectManager.Retain(_instance);
            }
            return _instance;
        }
    }

    protected virtual void Init() { }

    public virtual void Active() { }

    /// <summary>Forgets the instance; the next <see cref="Instance"/> creates a new one.</summary>
    public virtual void Release() => _instance = null;
}
