namespace TurfRun.Engine;

/// <summary>The clock of the current world, as the frame loop set it.</summary>
public static class Time
{
    private static Clock C => World.Current.Clock;

    /// <summary>Scaled seconds of this frame (the fixed step inside physics steps).</summary>
    public static float DeltaTime => C.DeltaTime;
    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;
    /// <summary>Scaled seconds since the world began.</summary>
    public static float TimeSinceStart => (float)C.ScaledTime;
    public static float RealTimeSinceStartup => (float)C.RealTime;
    public static int FrameCount => C.FrameCount;
    public static float FixedDeltaTime => Clock.FixedStep;

    public static float TimeScale
    {
        get => C.TimeScale;
        set => C.TimeScale = Math.Max(0f, value);
    }

    /// <summary>Frames per second the host should aim for; −1 lets it choose.</summary>
    public static int TargetFrameRate
    {
        get => C.TargetFrameRate;
        set => C.TargetFrameRate = value;
    }
}

/// <summary>Time state of one world. Running totals are doubles so long rounds do not drift.</summary>
internal sealed class Clock
{
    public const float FixedStep = 0.02f;
    public const float MaxFrame = 0.1f;
    public const int MaxStepsPerFrame = 5;

    public float DeltaTime;
    public float UnscaledDeltaTime;
    public double ScaledTime;
    public double RealTime;
    public int FrameCount;
    public float TimeScale = 1f;
    public int TargetFrameRate = -1;
    public float FixedAccumulator;

    /// <summary>Real time passes even when frames do not (a host may advance it alone for real-time waits).</summary>
    public void AdvanceReal(double seconds) => RealTime += Math.Max(0.0, seconds);
}
