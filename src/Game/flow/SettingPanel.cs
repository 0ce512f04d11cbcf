using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// The settings panel's two switches, music and vibration, each stored at once and shown with its
/// mark and caption, and the panel's close button. Opening and closing it ask for adverts.
/// </summary>
public sealed class SettingPanel : Component
{
    public Button? BtnToggle;
    public SceneObject? ObjSign;
    public TextLabel? txt;
    public bool CanPlayBgMusic = true;
    public Button? BtnClose;
    public Button? BtnToggle2;
    public SceneObject? ObjSign2;
    public TextLabel? txt2;
    public bool CanShake = true;

    private const float IntersDelay = 0.8f;

    protected override void Awake()
    {
        BtnToggle?.OnClick.AddListener(ToggleMusic);
        BtnClose?.OnClick.AddListener(Close);
        BtnToggle2?.OnClick.AddListener(ToggleShake);
    }

    protected override void OnEnable()
    {
        SdkBridge.Current.ShowBanner("0");
        Tweens.DelayedCall(IntersDelay, () => SDKManager.Instance.ShowInters2(), realTime: true);
        CanPlayBgMusic = PrefsTool.CanPlayBg();
        CanShake = PrefsTool.CanShake();
        Refresh(ObjSign, txt, CanPlayBgMusic);
        Refresh(ObjSign2, txt2, CanShake);
    }

    // Hidden, not torn down with its scene: an ending game asks for no advert.
    protected override void OnDisable()
    {
        if (!IsDestroyed) SDKManager.Instance.ShowBanner("0");
    }

    private void Close() => GameObject.SetActive(false);

    private void ToggleMusic()
    {
        CanPlayBgMusic = !CanPlayBgMusic;
        Refresh(ObjSign, txt, CanPlayBgMusic);
        PrefsTool.SetBgMusic(CanPlayBgMusic ? 0 : 1);
        if (CanPlayBgMusic) AudioManager.instance?.PlayBgMusic();
        else AudioManager.instance?.MuteBgMusic();
    }

    private void ToggleShake()
    {
        CanShake = !CanShake;
        Refresh(ObjSign2, txt2, CanShake);
        PrefsTool.SetShake(CanShake ? 0 : 1);
        if (CanShake) AudioManager.instance?.StartShake();
        else AudioManager.instance?.StopShake();
    }

    private static void Refresh(SceneObject? sign, TextLabel? caption, bool on)
    {
        sign?.SetActive(on);
        if (caption is not null) caption.Text = on ? SettingsTexts.On : SettingsTexts.Off;
    }
}
