using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The parts the overlay panels share: their canvas, the demo tag and the round close button.</summary>
public static class PanelKit
{
    public static readonly Color AdvertInk = Color.FromBytes(24, 28, 44);
    public static readonly Color AdvertTag = Color.FromBytes(255, 200, 60);

    /// <summary>The root of an overlay: a canvas of its own with a canvas group, laid out on the reference canvas.</summary>
    public static SceneObject Canvas(string name, int sortOrder)
    {
        var root = UiKit.Canvas(name, sortOrder);
        root.AddComponent<CanvasGroup>();
        return root;
    }

    /// <summary>A rectangle stretched along its parent's bottom edge, <paramref name="height"/> tall.</summary>
    public static SceneObject BottomStrip(string name, SceneObject parent, float height)
    {
        var obj = new SceneObject(name, parent, new RectTransform());
        var rect = (RectTransform)obj.Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(0f, height);
        return obj;
    }

    /// <summary>The yellow "demo advert" tag in a corner of an advert.</summary>
    public static void DemoTag(SceneObject advert, Vector2 anchor, Vector2 position)
    {
        var tag = UiKit.Rect("DemoTag", advert, anchor, position, new Vector2(150f, 46f));
        UiKit.RoundedImage(tag, AdvertTag, 12f).RaycastTarget = false;
        UiKit.Label(tag, "Text", PlatformTexts.DemoAdvert, 28f, AdvertInk);
    }

    /// <summary>A round close button marked with a cross, named "Close" so the panel finds it.</summary>
    public static Button CloseButton(SceneObject parent, Vector2 anchor, Vector2 position, float size = 84f)
    {
        var obj = UiKit.Rect("Close", parent, anchor, position, new Vector2(size, size));
        var face = obj.AddComponent<Image>();
        face.Shape = ImageShape.Circle;
        face.Color = new Color(0f, 0f, 0f, 0.55f);
        var ring = UiKit.Stretch("Ring", obj).AddComponent<Image>();
        ring.Shape = ImageShape.Ring;
        ring.RingThickness = 4f;
        ring.Color = Color.White;
        ring.RaycastTarget = false;
        UiKit.Label(obj, "Mark", PlatformTexts.CloseMark, size * 0.5f, Color.White);
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }

    /// <summary>
    /// The advert body, named "AD" under "Panel", where the mock advert panels look for their close
    /// button: a box of <paramref name="size"/> in the middle that shrinks to fit any screen, or the
    /// whole screen without a size.
    /// </summary>
    public static (SceneObject Panel, SceneObject Advert) AdvertFrame(SceneObject canvas, Color dim, Vector2? size = null)
    {
        var panel = UiKit.Stretch("Panel", canvas);
        if (dim.A > 0f) UiKit.Dimmer(panel, dim);
        var advert = size is { } box ? UiKit.Fitted("AD", panel, box) : UiKit.Stretch("AD", panel);
        return (panel, advert);
    }

    /// <summary>A small picture of the game made of shapes: a disc of ground with two runners' territories.</summary>
    public static void GamePicture(SceneObject parent, Vector2 anchor, Vector2 position, float size)
    {
        var ground = UiKit.Rect("Picture", parent, anchor, position, new Vector2(size, size)).AddComponent<Image>();
        ground.Shape = ImageShape.Circle;
        ground.Color = Color.FromBytes(235, 240, 250);
        ground.RaycastTarget = false;
        Blob(ground.GameObject, new Vector2(-0.18f, 0.1f) * size, size * 0.42f, UiKit.Blue);
        Blob(ground.GameObject, new Vector2(0.2f, -0.12f) * size, size * 0.34f, UiKit.Orange);
        Blob(ground.GameObject, new Vector2(0.05f, 0.26f) * size, size * 0.18f, UiKit.Green);
    }

    private static void Blob(SceneObject parent, Vector2 position, float size, Color color)
    {
        var blob = UiKit.Rect("Blob", parent, UiKit.Middle, position, new Vector2(size, size * 0.8f));
        UiKit.RoundedImage(blob, color, size * 0.3f).RaycastTarget = false;
    }
}
