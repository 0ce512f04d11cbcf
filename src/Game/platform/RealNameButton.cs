namespace TurfRun.Game;

/// <summary>Opens the real-name form.</summary>
public sealed class RealNameButton : ButtonEvent
{
    protected override ClientEventType Raises => ClientEventType.OpenVerfied;
}
