using System.Reflection;

namespace TurfRun.Engine;

internal enum Handler { Awake, OnEnable, Start, FixedUpdate, Update, LateUpdate, OnDisable, OnDestroy }

/// <summary>Which per-frame handlers a component type overrides, so the world only calls those.</summary>
internal readonly record struct FrameHandlers(bool Fixed, bool Update, bool Late)
{
    private static readonly Dictionary<Type, FrameHandlers> Cache = new();

    public static FrameHandlers Of(Type type)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(type, out var found)) return found;
            found = new FrameHandlers(Overrides(type, nameof(Component.FixedUpdate)), Overrides(type, nameof(Component.Update)), Overrides(type, nameof(Component.LateUpdate)));
            Cache[type] = found;
            return found;
        }
    }

    private static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
