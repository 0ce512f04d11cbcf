using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The contact panel with the maker's e-mail address.</summary>
public sealed class UiCanvas_EmailPanel : UiCanvasPanel
{
    public const string CloseName = "Btn_Close_UserPanel";

    protected override ClientEventType OpenEvent => ClientEventType.OpenEmailPanel;
    public override Button? CloseButton => ButtonNamed(CloseName);
}
