namespace TurfRun.Engine;

/// <summary>How a <see cref="GameHost"/> builds and steps its world.</summary>
public sealed record GameHostOptions
{
    public const float DefaultFrameTime = 1f / 60f;

    /// <summary>The length of a fixed step, and of the first frame in real time.</summary>
    public float FrameTime { get; init; } = DefaultFrameTime;

    /// <summary>Frames last as long as the real time between them (a window) instead of <see cref="FrameTime"/>.</summary>
    public bool RealTime { get; init; }

    public int ScreenWidth { get; init; } = 720;
    public int ScreenHeight { get; init; } = 1280;

    /// <summary>The store the game reads and writes; a fresh in-memory one when not given.</summary>
    public Preferences? Store { get; init; }

    /// <summary>Seeds the world's random source, so a round is repeatable; unseeded when not given.</summary>
    public int? Seed { get; init; }

    public WorldCapacities Capacities { get; init; } = WorldCapacities.Small;

    /// <summary>
    /// The world is current also on threads that have none of their own, as the window's is, so a
    /// signal handler reaches the game; it should only hand work to the frame loop, since the engine
    /// is not thread-safe. Tests leave it off: each test's world stays on its own thread.
    /// </summary>
    public bool ProcessWide { get; init; }

    /// <summary>An exception in a handler propagates (tests) instead of being logged while the frame goes on.</summary>
    public bool RethrowHandlerExceptions { get; init; } = true;
}
