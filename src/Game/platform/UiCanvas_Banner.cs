/*
 * Ties the banner strip to the bus events that TestSdkBridge raises from ShowBanner and
 * HideBanner.
 */
namespace TurfRun.Game;

/// <summary>The mock banner strip.</summary>
public sealed class UiCanvas_Banner : MockAdvertPanel
{
    protected override ClientEventType OpenEvent => ClientEventType.OpenBanner;
    protected override ClientEventType? HideEvent => ClientEventType.HiddenBanner;
}
