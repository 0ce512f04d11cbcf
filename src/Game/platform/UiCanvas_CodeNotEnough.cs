using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The not-enough-money panel: it offers a rewarded advert, which grants nothing in this game.</summary>
public sealed class UiCanvas_CodeNotEnough : UiCanvasPanel
{
    public Button? CloseBtn;
    public Button? AdBtn;
    public CanvasScaler? canvasScaler;

    protected override ClientEventType OpenEvent => ClientEventType.ShowNotEnoughMoneyPanel;
    protected override bool SurvivesSceneLoads => true;
    public override Button? CloseButton => CloseBtn;

    protected override void BeforeShow() => FitReferenceResolution(canvasScaler);

    protected override void BindButtons()
    {
        base.BindButtons();
        AdBtn?.OnClick.AddListener(OnAdBtn);
    }

    public void OnAdBtn()
    {
        // The result is looked at and not used: nothing in this game costs money.
        SdkBridge.Current.OnRewardVideoResult = static code => _ = code == "1";
        SDKManager.Instance.ShowReward();
    }

    internal static void FitReferenceResolution(CanvasScaler? scaler)
    {
        if (scaler is null) return;
        scaler.ReferenceResolution = ReferenceResolutionFor(Input.ScreenWidth, Input.ScreenHeight);
    }
}
