namespace TurfRun.Engine;

/// <summary>What the host tells the current world about the device: network, pause and resume, quitting.</summary>
public static class Platform
{
    private static DeviceState Current => World.Current.Device;

    /// <summary>Whether the network can be reached; the desktop host leaves it on.</summary>
    public static bool NetworkReachable
    {
        get => Current.NetworkReachable;
        set => Current.NetworkReachable = value;
    }

    /// <summary>Raised when the application goes to the background (on the desktop: the window is minimised).</summary>
    public static event Action? Paused
    {
        add => Current.Paused += value;
        remove => Current.Paused -= value;
    }

    /// <summary>Raised when the application comes back (on the desktop: the window is restored).</summary>
    public static event Action? Resumed
    {
        add => Current.Resumed += value;
        remove => Current.Resumed -= value;
    }

    /// <summary>Raised when the game asks the host to quit.</summary>
    public static event Action? QuitRequested
    {
        add => Current.QuitRequested += value;
        remove => Current.QuitRequested -= value;
    }

    public static bool IsPaused => Current.IsPaused;

    public static void ReportPause(bool paused)
    {
        var device = Current;
        if (paused == device.IsPaused) return;
        device.IsPaused = paused;
        if (paused) device.RaisePaused();
        else device.RaiseResumed();
    }

    public static void Quit() => Current.RaiseQuitRequested();
}
