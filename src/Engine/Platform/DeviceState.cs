namespace TurfRun.Engine;

/// <summary>What the host has told one world about the device: network, pause, and its listeners.</summary>
internal sealed class DeviceState
{
    public bool NetworkReachable { get; set; } = true;
    public bool IsPaused { get; set; }

    public event Action? Paused;
    public event Action? Resumed;
    public event Action? QuitRequested;

    public void RaisePaused() => Paused?.Invoke();
    public void RaiseResumed() => Resumed?.Invoke();
    public void RaiseQuitRequested() => QuitRequested?.Invoke();
}
