/*
 * Opens for large native adverts and native interstitials alike, since TestSdkBridge raises
 * OpenBigNative for both.
 */
namespace TurfRun.Game;

/// <summary>The mock large native advert.</summary>
public sealed class UiCanvas_BigNative : MockAdvertPanel
{
    protected override ClientEventType OpenEvent => ClientEventType.OpenBigNative;
    protected override ClientEventType? HideEvent => ClientEventType.HidenBigNative;
}
