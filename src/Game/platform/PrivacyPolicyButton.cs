namespace TurfRun.Game;

/// <summary>Opens the privacy policy.</summary>
public sealed class PrivacyPolicyButton : ButtonEvent
{
    protected override ClientEventType Raises => ClientEventType.OpenPrivacyPolicyPanel;
}
