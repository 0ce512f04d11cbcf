using System.Collections.Concurrent;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// Runs posted actions on the main thread at the next frame. Any thread may post; the actions run,
/// in the order posted, in the frame step of the one dispatcher object, which survives scene loads.
/// </summary>
public sealed class MainThreadDispatcher : Component
{
    private static readonly ConcurrentQueue<(Action Action, int Frame)> Posted = new();
    private static MainThreadDispatcher? _instance;

    /// <summary>Runs <paramref name="action"/> at the next frame, never inside the frame that posts it.</summary>
    public static void Post(Action action) => Posted.Enqueue((action, Time.FrameCount));

    /// <summary>Makes sure the dispatcher exists in the current world (main thread only).</summary>
    public static void Ensure()
    {
        if (_instance.IsAliveHere()) return;
        var obj = new SceneObject(nameof(MainThreadDispatcher));
        _instance = obj.AddComponent<MainThreadDispatcher>();
        Scenes.Persist(obj);
    }

    /// <summary>Drops what an earlier game in this process left unrun.</summary>
    public static void Clear() => Posted.Clear();

    protected override void Update()
    {
        int now = Time.FrameCount;
        while (Posted.TryPeek(out var next) && next.Frame < now)
        {
            // Taken off first: one that throws is reported by the engine and not run again.
            Posted.TryDequeue(out _);
            next.Action();
        }
    }
}
