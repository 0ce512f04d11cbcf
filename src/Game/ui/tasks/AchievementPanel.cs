using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// The task panel: opening it asks the host for a banner straight away (past the facade's banner
/// cool-down) and, 0.8 s of real time later, for an interstitial; closing it asks the facade for a
/// banner. It listens for skin changes and leaves them to the rows.
/// </summary>
public sealed class AchievementPanel : Component, IClientEventListener
{
    private const float IntersDelay = 0.8f;
    private const string BannerPlace = "0";

    private static readonly Action ShowInters = static () => SDKManager.Instance.ShowInters2();

    protected override void Awake() =>
        GlobalObject<EventManager>.Instance.RegisterClientEventListener(ClientEventType.ChangeSkin, this);

    protected override void OnDestroy() =>
        GlobalObject<EventManager>.Instance.UnRegisterClientEventListener(ClientEventType.ChangeSkin, this);

    protected override void OnEnable()
    {
        // Over everything else on the home screen, the buttons added after it included.
        Transform.SetAsLastSibling();
        SdkBridge.Current.ShowBanner(BannerPlace);
        Tweens.DelayedCall(IntersDelay, ShowInters, realTime: true);
    }

    protected override void OnDisable()
    {
        // Closed by the player, not taken down with its scene or the game.
        if (!IsDestroyed) SDKManager.Instance.ShowBanner(BannerPlace);
    }

    public void OnClientEventHandler(ClientEventType type, object[] param)
    {
    }
}
