using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// One task row of the task panel. The eight tasks differ only in the statistic they read, so the
/// row's handling lives here and each task hands in its own completion test, bar fill and text,
/// read afresh from the stored statistics every time.
/// </summary>
public abstract class BaseTask : Component
{
    /// <summary>Shown only when the task is complete and its skin is not the one in use.</summary>
    public Button? BtnUse;

    /// <summary>The progress-bar group, shown only while the task is incomplete.</summary>
    public SceneObject? ObjSlider;

    /// <summary>The skin this task unlocks.</summary>
    public int SkinIndex;

    public Image? ImgFill;
    public TextLabel? TxtDes;

    /// <summary>The in-use mark.</summary>
    public SceneObject? ObjSign;

    protected override void Awake()
    {
        if (this is IClientEventListener listener)
            GlobalObject<EventManager>.Instance.RegisterClientEventListener(ClientEventType.ChangeSkin, listener);
        ObjSign?.SetActive(false);
        BtnUse?.OnClick.AddListener(UseSkin);
    }

    protected override void OnDestroy()
    {
        if (this is IClientEventListener listener)
            GlobalObject<EventManager>.Instance.UnRegisterClientEventListener(ClientEventType.ChangeSkin, listener);
    }

    public void UseSkin()
    {
        PrefsTool.SetSelectedSkinIndex(SkinIndex);
        GlobalObject<EventManager>.Instance.DispatchClientEvent(ClientEventType.ChangeSkin, [SkinIndex]);
    }

    /// <summary>The row as the panel opens: the mark or the use button when complete, the bar otherwise, and the text.</summary>
    protected void Refresh(bool finished, float fill, string text)
    {
        ObjSign?.SetActive(false);
        if (finished)
        {
            ObjSlider?.SetActive(false);
            BtnUse?.GameObject.SetActive(true);
            if (PrefsTool.GetSeletedSkinIndex() == SkinIndex) ShowInUse();
        }
        else
        {
            ObjSlider?.SetActive(true);
            BtnUse?.GameObject.SetActive(false);
            if (ImgFill is not null) ImgFill.FillAmount = fill;
        }
        if (TxtDes is not null) TxtDes.Text = text;
    }

    /// <summary>A skin was put on: this row's own shows the mark whether or not it is complete; a complete row offers its use button again.</summary>
    protected void OnChangeSkin(ClientEventType type, object[] param, Func<bool> checkFinish)
    {
        if (type != ClientEventType.ChangeSkin || !SkinEvent.TryReadIndex(param, out int index)) return;
        if (index == SkinIndex)
        {
            ShowInUse();
            return;
        }
        ObjSign?.SetActive(false);
        if (!checkFinish()) return;
        ObjSlider?.SetActive(false);
        BtnUse?.GameObject.SetActive(true);
        if (PrefsTool.GetSeletedSkinIndex() == SkinIndex) ShowInUse();
    }

    private void ShowInUse()
    {
        ObjSign?.SetActive(true);
        BtnUse?.GameObject.SetActive(false);
    }
}
