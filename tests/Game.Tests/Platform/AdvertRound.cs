using TurfRun.Engine;
using TurfRun.Game.Tests.Round;

namespace TurfRun.Game.Tests.Platform;

/// <summary>
/// The real gameplay scene over a chosen advert host, played through the screen; the mock adverts
/// that open over it are closed with their own buttons. Disposing puts the build's host back.
/// </summary>
internal sealed class AdvertRound : IDisposable
{
    public AdvertRound(SdkBridge host)
    {
        Use(host);
        Round = new RoundDriver();
    }

    public RoundDriver Round { get; }

    public T Panel<T>() where T : UiCanvasPanel => Scenes.FindFirst<T>(includeInactive: true) ?? throw new InvalidOperationException($"No {typeof(T).Name}.");

    public bool Shows<T>() where T : UiCanvasPanel => Panel<T>().GameObject.ActiveSelf;

    public ToastMgr Toast => ToastMgr.Instance;

    /// <summary>Waits out a deferred interstitial and closes it with its button.</summary>
    public void CloseInterstitial()
    {
        Assert.True(Round.StepUntil(Shows<UiCanvas_Inters>, 2f), "no interstitial came");
        Round.Click(Panel<UiCanvas_Inters>().CloseButton!);
        Assert.False(Shows<UiCanvas_Inters>());
    }

    /// <summary>From the home screen to an open buff panel showing <paramref name="offer"/> and its claim button.</summary>
    public BuffPanel OpenBuffPanel(int offer, bool interstitials)
    {
        if (interstitials) CloseInterstitial();
        Round.Click(Round.StartButton);
        Assert.True(Round.StepUntil(() => Round.BuffPanelShows, 3f), "the buff panel never opened");
        if (interstitials) CloseInterstitial();
        var panel = Round.BuffPanel;
        panel.intBuffType = offer;
        panel.SetBuff(panel.items[offer]);
        if (!panel.BtnClaim!.IsActiveAndEnabled) Round.Click(panel.GetComponent<ToogleHelper>()!.BtnToggle!);
        return panel;
    }

    public void Dispose() => SdkBridge.UseHost(new EmptySdkBridge());

    /// <summary>
    /// Installs <paramref name="host"/> once the previous test's world has ended: the last handlers
    /// of a scene (a panel hidden as it goes) still ask for adverts, and must ask their own host.
    /// </summary>
    public static void Use(SdkBridge host)
    {
        _ = GameBootstrap.CreateHost();
        SdkBridge.UseHost(host);
    }
}
