using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>Opens the contact panel; it hides itself when it starts, so this build offers no contact button.</summary>
public sealed class EmailButton : ButtonEvent
{
    protected override ClientEventType Raises => ClientEventType.OpenEmailPanel;

    protected override void Start()
    {
        GameObject.SetActive(false);
        base.Start();
    }

    protected override void OnClick()
    {
        Log.Info("点击用户协议按钮");
        base.OnClick();
    }
}
