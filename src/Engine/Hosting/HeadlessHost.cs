namespace TurfRun.Engine;

/// <summary>
/// Runs a fresh world without a window: frames of a fixed length, scripted input, and real time
/// that a test may advance on its own (for waits and delayed calls on real time).
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultFrameTime = 1f / 60f;

    private InputSnapshot _input;

    /// <param name="preferences">The store the game reads and writes; a fresh in-memory one when not given.</param>
    public HeadlessHost(float frameTime = DefaultFrameTime, int screenWidth = 720, int screenHeight = 1280, Preferences? preferences = null)
    {
        FrameTime = frameTime;
        World = new World { RethrowHandlerExceptions = true };
        World.Replace(World);
        Preferences.UseStore(preferences ?? Preferences.OpenInMemory());
        SetScreenSize(screenWidth, screenHeight);
    }

    public World World { get; }
    public float FrameTime { get; set; }

    /// <summary>The input the next frames see; change it between steps.</summary>
    public ref InputSnapshot Input => ref _input;

    public void SetScreenSize(int width, int height) => World.SetScreenSize(width, height);

    /// <summary>Steps <paramref name="frames"/> frames of <see cref="FrameTime"/>.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Current = World;
            World.FeedInput(_input);
            World.Frame(FrameTime);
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
}
