/*
 * Builds a fixed screen overlay from engine UI objects: a translucent banner with a title and,
 * under it, a bar with a partial fill and a percentage text. Build creates the canvas first, since
 * the rectangles need it or one another as parents, and Rect creates and places them. Nothing is
 * kept or updated once Build returns.
 */
using System.Numerics;
using TurfRun.Engine;
using EngineColor = TurfRun.Engine.Color;

namespace TurfRun.Desktop.Preview;

/// <summary>The preview's screen UI: a title on a rounded banner and a share bar, as a HUD would show them.</summary>
internal static class PreviewHud
{
    /// <summary>
    /// PreviewScene.Texts lists this and Share for the font atlas; a new label needs an entry there
    /// too, or its characters may have no glyphs.
    /// </summary>
    public const string Title = "TurfRun 领地大作战";
    public const string Share = "12.50%";

    public static void Build()
    {
        var canvas = Ui.CreateCanvas("Hud");
        var banner = Rect("Banner", canvas.GameObject, new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(560f, 96f));
        var panel = banner.GameObject.AddComponent<Image>();
        panel.Shape = ImageShape.RoundedRectangle;
        panel.CornerRadius = 40f;
        panel.Color = new EngineColor(1f, 1f, 1f, 0.85f);
        var title = Rect("Title", banner.GameObject, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(540f, 80f)).GameObject.AddComponent<TextLabel>();
        title.Text = Title;
        title.FontSize = 48f;
        title.Bold = true;
        title.Color = new EngineColor(0.15f, 0.2f, 0.35f);

        var bar = Rect("ShareBar", canvas.GameObject, new Vector2(0.5f, 1f), new Vector2(0f, -175f), new Vector2(420f, 36f));
        var back = bar.GameObject.AddComponent<Image>();
        back.Shape = ImageShape.RoundedRectangle;
        back.CornerRadius = 18f;
        back.Color = new EngineColor(0f, 0f, 0f, 0.3f);
        // The fill keeps the bar's full size and corner radius and is cut by FillAmount instead:
        // 0.35 of 420 shows 147 units.
        var fill = Rect("Fill", bar.GameObject, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(420f, 36f)).GameObject.AddComponent<Image>();
        fill.Shape = ImageShape.RoundedRectangle;
        fill.CornerRadius = 18f;
        fill.Color = new EngineColor(0.2f, 0.55f, 1f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0.35f;
        var share = Rect("Share", bar.GameObject, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(420f, 36f)).GameObject.AddComponent<TextLabel>();
        share.Text = Share;
        share.FontSize = 28f;
        share.OutlineWidth = 2f;
        share.Color = EngineColor.White;
    }

    private static RectTransform Rect(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        // The cast needs Ui.CreateObject to give the new object a RectTransform; any other
        // Transform would throw here.
        var rect = (RectTransform)Ui.CreateObject(name, parent).Transform;
        // Both anchors share one point, so the rectangle does not stretch with its parent and the
        // size passed in is its whole size.
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }
}
