using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>A mock advert: opened by the test bridge in place of a real one, closed by its "Panel/AD/Close" button.</summary>
public abstract class MockAdvertPanel : UiCanvasPanel
{
    public const string ClosePath = "Panel/AD/Close";

    private Button? BtnClose;

    protected override bool SurvivesSceneLoads => true;

    public override Button? CloseButton => BtnClose;

    protected override void OnCreated()
    {
        BtnClose = Transform.Find(ClosePath)?.GameObject.GetComponent<Button>();
        if (BtnClose is null) Log.Error($"{GetType().Name} has no close button at {ClosePath}; it cannot be closed.");
    }

    // The next showing binds the close button again.
    protected override void OnClosing() => BtnClose?.OnClick.RemoveAllListeners();
}
