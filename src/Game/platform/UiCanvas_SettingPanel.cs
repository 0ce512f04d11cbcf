using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>Opens the settings panel it sits on when the settings button asks for it.</summary>
public sealed class UiCanvas_SettingPanel : UiCanvasPanel
{
    public const string CloseName = "CloseButton_SettingPanel";

    protected override ClientEventType OpenEvent => ClientEventType.OpenSettingPanel;
    public override Button? CloseButton => ButtonNamed(CloseName);
}
