using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// An overlay panel on the root of its own canvas: hidden from its creation but registered, it
/// opens when its event arrives and closes through its close button or its hide event. Its
/// close button is bound at every showing, yet calls once per click.
/// </summary>
public abstract class UiCanvasPanel : Component, IClientEventListener
{
    private static int _showings;

    /// <summary>Rises with each showing of any panel, so the newest open one can be told apart.</summary>
    internal int ShownAt { get; private set; }

    protected abstract ClientEventType OpenEvent { get; }
    protected virtual ClientEventType? HideEvent => null;
    protected virtual bool SurvivesSceneLoads => false;

    /// <summary>The button that closes the panel, when it can be found.</summary>
    public abstract Button? CloseButton { get; }

    private static EventManager Events => GlobalObject<EventManager>.Instance;

    protected override void Awake()
    {
        Events.RegisterClientEventListener(OpenEvent, this);
        if (HideEvent is { } hide) Events.RegisterClientEventListener(hide, this);
        OnCreated();
        if (GetComponent<CanvasGroup>() is { } group) group.Alpha = 1f;
        if (SurvivesSceneLoads) Scenes.Persist(GameObject);
        GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        Events.UnRegisterClientEventListener(OpenEvent, this);
        if (HideEvent is { } hide) Events.UnRegisterClientEventListener(hide, this);
    }

    protected override void OnEnable()
    {
        OpenPanels.Opened(this);
        show();
    }

    protected override void OnDisable() => OpenPanels.Closed(this);

    // Each time the panel becomes visible.
    private void show()
    {
        ShownAt = ++_showings;
        BeforeShow();
        Log.Info("show");
        BindButtons();
        AfterShow();
    }

    public virtual void OnClientEventHandler(ClientEventType type, object[] param)
    {
        if (type == OpenEvent) GameObject.SetActive(true);
        else if (type == HideEvent) OnClickClose();
    }

    public void OnClickClose()
    {
        OnClosing();
        GameObject.SetActive(false);
    }

    protected virtual void OnCreated() { }
    protected virtual void BeforeShow() { }
    protected virtual void AfterShow() { }
    protected virtual void OnClosing() { }

    protected virtual void BindButtons()
    {
        if (CloseButton is { } close) close.OnClick.AddListener(OnClickClose);
    }

    /// <summary>Portrait screens lay the panel out on 720 × 1280, all others (square ones too) on 1280 × 720.</summary>
    public static System.Numerics.Vector2 ReferenceResolutionFor(int screenWidth, int screenHeight) =>
        screenHeight > screenWidth ? new(720f, 1280f) : new(1280f, 720f);

    /// <summary>Looks a button up by the name of its object, as the information panels do at each showing.</summary>
    protected Button? ButtonNamed(string name) => ObjectNamed(name)?.GetComponent<Button>();

    /// <summary>
    /// A scene object by name: in the panel's own tree first (while the panel is being shown its
    /// children are not active yet, so a search of the scenes would miss them), then in every scene.
    /// </summary>
    internal SceneObject? ObjectNamed(string name) => Named(Transform, name) ?? Scenes.FindObject(name);

    private static SceneObject? Named(Transform t, string name)
    {
        if (t.GameObject.Name == name) return t.GameObject;
        for (int i = 0; i < t.ChildCount; i++)
            if (Named(t.GetChild(i), name) is { } found) return found;
        return null;
    }
}
