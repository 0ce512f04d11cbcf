/*
 * Shows the user agreement when its event arrives, filling the text area again at each showing
 * through the AfterShow step of UiCanvasPanel.
 */
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The user agreement, in a text area as tall as the text.</summary>
public sealed class UiCanvas_UserAgreement : UiCanvasPanel
{
    public const string CloseName = "CloseButton_UserAgreement";
    public const string ContentName = "UserContent_UserAgreement";

    protected override ClientEventType OpenEvent => ClientEventType.OpenUserAgreementPanel;
    public override Button? CloseButton => ButtonNamed(CloseName);

    /// <summary>
    /// ContentName must match the name of the text area's object, which is searched for in the
    /// panel's own tree before the scenes.
    /// </summary>
    protected override void AfterShow() =>
        DocumentText.Fill(ObjectNamed(ContentName), ContentName, PrivacyPolicyTool.UserAgreementContent, PrivacyPolicyTool.UserAgreementHeight);
}
