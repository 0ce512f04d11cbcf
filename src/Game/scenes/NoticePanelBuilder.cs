/*
 * Builds two notices that treat input in opposite ways: the tip lets touches through, while the
 * not-enough panel lays a dimmer over the screen and offers two buttons. Both methods make a
 * canvas and its children first, then add the panel component and hand it those parts by
 * reference, so a new part must also be assigned there.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The tip and the not-enough-money panel, kept through scene loads.</summary>
public static class NoticePanelBuilder
{
    /// <summary>
    /// Above the settings panel at 35 but below the adverts, which start at 70, so an advert opened
    /// from here covers this panel.
    /// </summary>
    public const int NotEnoughOrder = 45;
    public const int TipOrder = 85;

    public static UiCanvas_Tip Tip()
    {
        var canvas = PanelKit.Canvas("UiCanvas_Tip", TipOrder);
        // The tip only tells: touches pass through it.
        canvas.GetComponent<CanvasGroup>()!.BlocksRaycasts = false;
        var card = UiKit.Rect("Card", canvas, UiKit.Middle, new Vector2(0f, 120f), new Vector2(560f, 150f));
        UiKit.RoundedImage(card, new Color(0.08f, 0.09f, 0.14f, 0.9f), 30f);
        var text = UiKit.Label(card, "TxtTip", "", 38f, Color.White);
        var tip = canvas.AddComponent<UiCanvas_Tip>();
        tip.canvasScaler = canvas.GetComponent<CanvasScaler>();
        tip.txtTip = text;
        return tip;
    }

    public static UiCanvas_CodeNotEnough NotEnough()
    {
        var canvas = PanelKit.Canvas("UiCanvas_CodeNotEnough", NotEnoughOrder);
        // Made before the card so that it draws behind it.
        UiKit.Dimmer(canvas, UiKit.Dim);
        var card = UiKit.Card("Card", canvas, UiKit.Middle, Vector2.Zero, new Vector2(580f, 560f), UiKit.Paper);
        UiKit.Label(card, "Title", PlatformTexts.NotEnoughTitle, 52f, UiKit.Orange, UiKit.Top, new Vector2(0f, -70f), new Vector2(500f, 80f));
        var line = UiKit.Label(card, "Line", PlatformTexts.NotEnoughLine, 32f, UiKit.Ink, UiKit.Middle, new Vector2(0f, 40f), new Vector2(500f, 60f));
        line.Bold = false;
        var advert = UiKit.Button("AdBtn", card, PlatformTexts.WatchAdvert, UiKit.Green, UiKit.Bottom, new Vector2(0f, 190f), new Vector2(380f, 110f), 46f);
        var close = UiKit.Button("CloseBtn", card, GameTexts.Close, UiKit.Grey, UiKit.Bottom, new Vector2(0f, 70f), new Vector2(280f, 84f), 36f);
        var panel = canvas.AddComponent<UiCanvas_CodeNotEnough>();
        // No click listener is attached here; the panel receives the buttons themselves.
        panel.AdBtn = advert;
        panel.CloseBtn = close;
        panel.canvasScaler = canvas.GetComponent<CanvasScaler>();
        return panel;
    }
}
