using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>A pre-ticked choice for an advert offer: the tick box swaps the claim button with the close button.</summary>
public sealed class ToogleHelper : Component
{
    public SceneObject? BtnClaim;
    public SceneObject? BtnClose;
    public Button? BtnToggle;
    public SceneObject? ObjSign;
    private bool IsSelected;

    protected override void Start() => BtnToggle?.OnClick.AddListener(OnClickBtnToggle);

    protected override void OnEnable()
    {
        PrefsTool.SetTryBuffSelected();
        IsSelected = PrefsTool.isSelected_TrySkin;
        ShowToggle();
    }

    public void ShowToggle()
    {
        BtnClaim?.SetActive(IsSelected);
        BtnClose?.SetActive(!IsSelected);
        ObjSign?.SetActive(IsSelected);
    }

    public void OnClickBtnToggle()
    {
        IsSelected = !IsSelected;
        ShowToggle();
    }

    public bool GetIsSelected() => IsSelected;
}
