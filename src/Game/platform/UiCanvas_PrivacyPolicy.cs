/*
 * Shows the privacy policy when its event arrives, filling the text area again at each showing
 * through the AfterShow step of UiCanvasPanel.
 */
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The privacy policy, in a text area as tall as the text.</summary>
public sealed class UiCanvas_PrivacyPolicy : UiCanvasPanel
{
    public const string CloseName = "CloseButton_PrivacyPolicy";
    public const string ContentName = "UserContent_PrivacyPolicy";

    protected override ClientEventType OpenEvent => ClientEventType.OpenPrivacyPolicyPanel;
    /// <summary>
    /// Looked up by name at each call, so renaming the button's object without CloseName leaves the
    /// panel without its close button.
    /// </summary>
    public override Button? CloseButton => ButtonNamed(CloseName);

    protected override void AfterShow() =>
        DocumentText.Fill(ObjectNamed(ContentName), ContentName, PrivacyPolicyTool.PrivacyPolicyContent, PrivacyPolicyTool.PrivacyPolicyHeight);
}
