/*
 * Links the round controller to the panels of the current scene. Awake puts this menu in
 * GameManager.mm, through which GameOver, ShowOff and ShowButtonNext are later called. Retry moves
 * on to the next level, while Home keeps the level and asks for the home screen; both reload the
 * active scene, which brings a new menu.
 */
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// The in-round menu layer: the start-buff panel, the settings panel, the game-over panel and the
/// next button, with the two ways out of a finished round.
/// </summary>
public sealed class MainMenu : Component, IClientEventListener
{
    public SceneObject? _buttonNext;
    public SceneObject? gameOver;
    public SceneObject? ObjBuffPanel;
    public SceneObject? ObjSettingPanel;
    public Button? BtnSetting;

    protected override void Awake()
    {
        GlobalObject<EventManager>.Instance.RegisterClientEventListener(ClientEventType.OpenBuffPanel, this);
        // The controller's Awake has to run before this one, since gm is read just once here.
        if (GameManager.gm is { } controller) controller.mm = this;
        else Log.Error("MainMenu: no round controller in the scene; the round cannot reach its menu.");
        ObjBuffPanel?.SetActive(false);
        ObjSettingPanel?.SetActive(false);
        BtnSetting?.OnClick.AddListener(() => ObjSettingPanel?.SetActive(true));
    }

    protected override void OnDestroy()
    {
        // Leaving through Home does not touch this flag itself, so it is set again as the menu
        // goes.
        PrefsTool.CanShowBuffPanel = true;
        GlobalObject<EventManager>.Instance.UnRegisterClientEventListener(ClientEventType.OpenBuffPanel, this);
    }

    public void OnClientEventHandler(ClientEventType type, object[] param)
    {
        if (type == ClientEventType.OpenBuffPanel) ObjBuffPanel?.SetActive(true);
    }

    public void Retry()
    {
        SDKManager.Instance.ShowBanner("0");
        PrefsTool.CanShowBuffPanel = true;
        GameManager.gm?.RestartScene();
    }

    public void Home()
    {
        GameManager.gm?.SetHome();
        Scenes.Load(Scenes.Active.Name);
    }

    public void GameOver() => gameOver?.SetActive(true);

    public void ShowOff() => gameOver?.SetActive(false);

    public void ShowButtonNext()
    {
        if (_buttonNext is null) return;
        _buttonNext.SetActive(true);
        // The button grows from a tenth of its size to full size in one second, the easing
        // overshooting slightly at both ends.
        _buttonNext.Transform.LocalScale = new System.Numerics.Vector3(0.1f);
        Tweens.ScaleTo(_buttonNext.Transform, 1f, 1f).SetEase(Ease.InOutBack);
    }
}
