using System.Diagnostics;

namespace TurfRun.Engine;

/// <summary>
/// Runs one game: builds its world with its store and seed, makes that world current, and steps it
/// with the input it is given, in fixed steps or in real time. The window owns one and adds what a
/// window has (devices, drawing, audio); tests and the simulation use the same host without one.
/// Disposing it ends the world, whose last handlers can only reach its own store.
/// </summary>
public sealed class GameHost : IDisposable
{
    public const float DefaultFrameTime = GameHostOptions.DefaultFrameTime;

    private readonly bool _realTime;
    private InputSnapshot _input;
    private long _lastStep;
    private bool _ended;

    public GameHost(GameHostOptions? options = null)
    {
        options ??= new GameHostOptions();
        FrameTime = options.FrameTime;
        _realTime = options.RealTime;
        World = new World(options.Capacities)
        {
            RethrowHandlerExceptions = options.RethrowHandlerExceptions,
            Preferences = options.Store ?? Preferences.OpenInMemory(),
            Random = options.Seed is { } seed ? new Random(seed) : new Random(),
        };
        World.Replace(World);
        if (options.ProcessWide) World.MakeProcessWide(World);
        SetScreenSize(options.ScreenWidth, options.ScreenHeight);
    }

    public World World { get; }

    /// <summary>The world's store.</summary>
    public Preferences Store => World.Preferences;

    /// <summary>The length of a fixed step; in real time, of the first frame.</summary>
    public float FrameTime { get; set; }

    /// <summary>The input the next frames see; change it between steps.</summary>
    public ref InputSnapshot Input => ref _input;

    /// <summary>The drawable size in pixels, kept at least 1 × 1.</summary>
    public void SetScreenSize(int width, int height) => World.SetScreenSize(width, height);

    /// <summary>Steps <paramref name="frames"/> frames, each of <see cref="FrameTime"/> or, in real time, of the time since the last.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.MakeCurrent(World);
            World.FeedInput(_input);
            World.Frame(NextFrameSeconds());
        }
    }

    /// <summary>Steps frames until <paramref name="seconds"/> of frame time have passed.</summary>
    public void StepSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameTime - 1e-4f)));

    /// <summary>Steps until the condition holds; false when it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 6000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Lets real time pass without a frame, as when the game stalls or its time scale is 0.</summary>
    public void AdvanceRealTime(double seconds) => World.Clock.AdvanceReal(seconds);

    /// <summary>Ends the world: every object's last handlers run now, with this world current.</summary>
    public void Dispose()
    {
        if (_ended) return;
        _ended = true;
        World.End(World);
    }

    /// <summary>Ends whatever world is current on this thread, hosted or made on first use, and leaves none.</summary>
    public static void EndCurrentWorld() => World.EndCurrent();

    private float NextFrameSeconds()
    {
        if (!_realTime) return FrameTime;
        long now = Stopwatch.GetTimestamp();
        float seconds = _lastStep == 0 ? FrameTime : (float)Stopwatch.GetElapsedTime(_lastStep, now).TotalSeconds;
        _lastStep = now;
        return seconds;
    }
}
