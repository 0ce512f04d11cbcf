namespace TurfRun.Game;

/// <summary>Opens the user agreement.</summary>
public sealed class UserAgreementButton : ButtonEvent
{
    protected override ClientEventType Raises => ClientEventType.OpenUserAgreementPanel;
}
