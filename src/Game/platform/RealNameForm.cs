using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The real-name form as one of the overlay panels: it opens on <see cref="ClientEventType.OpenVerfied"/> and the back key closes it.</summary>
public sealed class RealNameForm : UiCanvasPanel
{
    public const string CloseName = "CloseButton_RealNameForm";

    protected override ClientEventType OpenEvent => ClientEventType.OpenVerfied;
    public override Button? CloseButton => ButtonNamed(CloseName);
}
