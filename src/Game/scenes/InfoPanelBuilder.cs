/*
 * Builds three separate canvases on one layer: two long documents through the generic Document
 * method, and a small fixed card through Contact. Each canvas gets its panel component last, when
 * the objects under it already exist. No references are passed to those components; the link is
 * the object names, taken from constants on the panel classes themselves.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// The information panels of the gameplay scene: the privacy policy and the user agreement, each
/// scrolling when taller than the screen, and the contact panel.
/// </summary>
public static class InfoPanelBuilder
{
    /// <summary>Above the home screen and the menus, under the adverts.</summary>
    public const int SortOrder = 40;

    public const string ContactEmail = "support@turfrun.example";

    public static void Build()
    {
        Document<UiCanvas_PrivacyPolicy>("UiCanvas_PrivacyPolicy", PlatformTexts.PrivacyPolicy,
            UiCanvas_PrivacyPolicy.ContentName, UiCanvas_PrivacyPolicy.CloseName);
        Document<UiCanvas_UserAgreement>("UiCanvas_UserAgreement", PlatformTexts.UserAgreement,
            UiCanvas_UserAgreement.ContentName, UiCanvas_UserAgreement.CloseName);
        Contact();
    }

    /// <summary>
    /// The type argument picks the panel component, and the two names must be that same class's
    /// constants. The text label is left empty here.
    /// </summary>
    private static void Document<T>(string name, string title, string contentName, string closeName) where T : UiCanvasPanel, new()
    {
        var canvas = PanelKit.Canvas(name, SortOrder);
        UiKit.Dimmer(canvas, UiKit.Dim);
        // As tall as the screen allows, so a landscape window still shows a good part of the text.
        var card = new SceneObject("Card", canvas, new RectTransform());
        var cardRect = (RectTransform)card.Transform;
        cardRect.AnchorMin = new Vector2(0.5f, 0f);
        cardRect.AnchorMax = new Vector2(0.5f, 1f);
        // With the anchors stretched from bottom to top, the height is the canvas height minus
        // 100, or 50 free at each end: 620 on a 720-high canvas, 1180 on a 1280-high one. The
        // width stays at 620.
        cardRect.SizeDelta = new Vector2(620f, -100f);
        UiKit.RoundedImage(card, UiKit.Paper, 30f);
        UiKit.Label(card, "Title", title, 46f, UiKit.Ink, UiKit.Top, new Vector2(0f, -55f), new Vector2(460f, 70f));
        var close = PanelKit.CloseButton(card, new Vector2(1f, 1f), new Vector2(-55f, -55f), 70f);
        // Replaces the name the kit gave the button with the one the panel class declares.
        close.GameObject.Name = closeName;

        var body = new SceneObject("Body", card, new RectTransform());
        var bodyRect = (RectTransform)body.Transform;
        bodyRect.AnchorMin = Vector2.Zero;
        bodyRect.AnchorMax = Vector2.One;
        bodyRect.OffsetMin = new Vector2(30f, 30f);
        // The 110 at the top clears the title and close button, which both end 90 below the card's
        // edge. The scroll view is left 620 - 60 = 560 wide.
        bodyRect.OffsetMax = new Vector2(-30f, -110f);
        var view = Ui.CreateScrollView("Scroll", body);
        // Starts with no height; the pivot set next is on the top edge, so a taller text extends
        // downward from the top of the scroll content.
        var text = UiKit.Rect(contentName, view.Content!.GameObject, UiKit.Top, Vector2.Zero, new Vector2(PrivacyPolicyTool.TextWidth, 0f));
        ((RectTransform)text.Transform).Pivot = new Vector2(0.5f, 1f);
        var label = text.AddComponent<TextLabel>();
        label.FontSize = PrivacyPolicyTool.TextSize;
        label.Color = UiKit.Ink;
        label.Alignment = TextAlignment.TopLeft;
        // Markup characters in the document are shown as they are, not read as formatting.
        label.RichText = false;
        canvas.AddComponent<T>();
    }

    private static void Contact()
    {
        var canvas = PanelKit.Canvas("UiCanvas_EmailPanel", SortOrder);
        UiKit.Dimmer(canvas, UiKit.Dim);
        var card = UiKit.Card("Card", canvas, UiKit.Middle, Vector2.Zero, new Vector2(600f, 420f), UiKit.Paper);
        UiKit.Label(card, "Title", PlatformTexts.Contact, 46f, UiKit.Ink, UiKit.Top, new Vector2(0f, -60f), new Vector2(460f, 70f));
        var line = UiKit.Label(card, "Line", PlatformTexts.ContactLine, 30f, UiKit.Grey, UiKit.Middle, new Vector2(0f, 20f), new Vector2(540f, 50f));
        line.Bold = false;
        UiKit.Label(card, "Email", ContactEmail, 34f, UiKit.Blue, UiKit.Middle, new Vector2(0f, -40f), new Vector2(540f, 50f));
        // Named by the panel's own constant, as in the documents, so renaming the object would
        // break that link.
        var close = UiKit.Button(UiCanvas_EmailPanel.CloseName, card, GameTexts.Close, UiKit.Orange, UiKit.Bottom, new Vector2(0f, 80f), new Vector2(280f, 96f), 42f);
        canvas.AddComponent<UiCanvas_EmailPanel>();
    }
}
