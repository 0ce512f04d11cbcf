namespace TurfRun.Game;

/// <summary>The mock full-screen interstitial.</summary>
public sealed class UiCanvas_Inters : MockAdvertPanel
{
    protected override ClientEventType OpenEvent => ClientEventType.OpenInters;
}
