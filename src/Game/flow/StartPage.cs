/*
 * Wires the tasks panel's buttons once in Start, but reads the best share in OnEnable, so each
 * showing of the page displays the value stored by then.
 */
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The home screen: the best share as text and bar, and the tasks panel.</summary>
public sealed class StartPage : Component
{
    public Button? BtnOpenAchievement;
    public Button? BtnCloseAchievement;
    public SceneObject? ObjAchievement;
    public TextLabel? TxtBest;
    public Image? ImgFill;

    protected override void Start()
    {
        BtnOpenAchievement?.OnClick.AddListener(() =>
        {
            Log.Info("打开");
            ObjAchievement?.SetActive(true);
        });
        BtnCloseAchievement?.OnClick.AddListener(() => ObjAchievement?.SetActive(false));
        ObjAchievement?.SetActive(false);
    }

    /// <summary>
    /// Text and bar come from separate reads of the stored best; adverts are requested on each
    /// showing as well.
    /// </summary>
    protected override void OnEnable()
    {
        if (TxtBest is not null) TxtBest.Text = PrefsTool.GetBest();
        if (ImgFill is not null) ImgFill.FillAmount = PrefsTool.GetBestValue();
        SDKManager.Instance.ShowInters();
        SDKManager.Instance.ShowBanner("0");
    }
}
