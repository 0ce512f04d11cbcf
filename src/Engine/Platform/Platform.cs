namespace TurfRun.Engine;

/// <summary>What the host tells the game about the device: network, pause and resume, quitting.</summary>
public static class Platform
{
    /// <summary>Whether the network can be reached; the desktop host leaves it on.</summary>
    public static bool NetworkReachable { get; set; } = true;

    /// <summary>Raised when the application goes to the background (the window loses focus).</summary>
    public static event Action? Paused;

    /// <summary>Raised when the application comes back (the window regains focus).</summary>
    public static event Action? Resumed;

    /// <summary>Raised when the game asks the host to quit.</summary>
    public static event Action? QuitRequested;

    public static bool IsPaused { get; private set; }

    public static void ReportPause(bool paused)
    {
        if (paused == IsPaused) return;
        IsPaused = paused;
        if (paused) Paused?.Invoke();
        else Resumed?.Invoke();
    }

    public static void Quit() => QuitRequested?.Invoke();
}
