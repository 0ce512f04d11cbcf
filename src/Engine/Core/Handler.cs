using System.Reflection;

namespace TurfRun.Engine;

internal enum Handler { Awake, OnEnable, Start, FixedUpdate, Update, LateUpdate, OnDisable, OnDestroy }

/// <summary>
/// Which per-frame handlers a component type overrides, so the world only calls those, and whether
/// it hears trigger entries, so the physics world only follows the overlaps someone hears of.
/// </summary>
internal readonly record struct FrameHandlers(bool Fixed, bool Update, bool Late, bool Trigger)
{
    private static readonly Dictionary<Type, FrameHandlers> Cache = new();

    public static FrameHandlers Of(Type type)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(type, out var found)) return found;
            found = new FrameHandlers(Overrides(type, nameof(Component.FixedUpdate)), Overrides(type, nameof(Component.Update)), Overrides(type, nameof(Component.LateUpdate)),
                Overrides(type, nameof(Component.OnTriggerEnter), typeof(Collider)));
            Cache[type] = found;
            return found;
        }
    }

    private static bool Overrides(Type type, string name, params Type[] parameters) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters)?.DeclaringType != typeof(Component);
}
