namespace TurfRun.Engine;

/// <summary>
/// Anything the world can destroy: scene objects and components. Destruction takes effect at the
/// end of the frame, but a destroyed thing reads as missing at once.
/// </summary>
public abstract class EngineObject
{
    public bool IsDestroyed { get; internal set; }

    public static void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        obj.MarkDestroyed();
    }

    /// <summary>Destroys after a delay in scaled seconds.</summary>
    public static void Destroy(EngineObject? obj, float seconds)
    {
        if (obj is null || obj.IsDestroyed) return;
        if (seconds <= 0f) { Destroy(obj); return; }
        World.Current.Timers.After(seconds, () => Destroy(obj), realTime: false);
    }

    internal abstract void MarkDestroyed();
}

public static class EngineObjectExtensions
{
    /// <summary>True when the object exists and has not been destroyed.</summary>
    public static bool IsAlive(this EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>
    /// Alive and part of the current world: an object made while an older world shut down (a
    /// destroy handler reaching for a service) is not.
    /// </summary>
    public static bool IsAliveHere(this EngineObject? obj) => obj switch
    {
        SceneObject o => !o.IsDestroyed && o.World == World.Current,
        Component c => !c.IsDestroyed && c.GameObjectOrNull?.World == World.Current,
        _ => obj.IsAlive(),
    };
}
