using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// The look of the game's screens: canvases, rounded cards, bold labels and chunky buttons, and
/// the rules that keep every panel whole at any window shape. A canvas is 720 units across its
/// short side (720 × 1280 or more in portrait, 1280 × 720 or more in landscape). A panel is either
/// a <see cref="Frame"/> (laid out twice, on 720 × 1280 and on 1280 × 720, with
/// <see cref="Place"/> for what moves between them) or a <see cref="Fitted"/> box of fixed size;
/// both shrink evenly to fit a smaller screen.
/// </summary>
public static class UiKit
{
    public static readonly Vector2 ReferenceResolution = new(720f, 1280f);
    public static readonly Vector2 LandscapeReference = new(1280f, 720f);

    /// <summary>Room kept between a fitted box and the screen's edges.</summary>
    public const float FitMargin = 24f;

    /// <summary>Anchors: the middle of the parent's top edge, its centre, the middle of its bottom edge.</summary>
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Middle = new(0.5f, 0.5f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);

    public static readonly Color Ink = Color.FromBytes(40, 44, 60);
    public static readonly Color Paper = Color.FromBytes(255, 255, 255);
    public static readonly Color Dim = new(0.05f, 0.06f, 0.12f, 0.6f);
    public static readonly Color Green = Color.FromBytes(72, 200, 96);
    public static readonly Color Orange = Color.FromBytes(255, 150, 40);
    public static readonly Color Blue = Color.FromBytes(60, 140, 255);
    public static readonly Color Grey = Color.FromBytes(150, 156, 170);
    public static readonly Color Track = Color.FromBytes(225, 229, 238);
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.25f);

    /// <summary>A screen overlay, 720 canvas units across the screen's short side.</summary>
    public static SceneObject Canvas(string name, int sortOrder)
    {
        var root = new SceneObject(name, transform: new RectTransform());
        root.AddComponent<Canvas>().SortOrder = sortOrder;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = ReferenceResolution;
        scaler.MatchByOrientation = true;
        return root;
    }

    /// <summary>
    /// A reference-sized area centred in its parent: 720 × 1280 in portrait, 1280 × 720 in
    /// landscape, shrunk evenly where the screen is smaller. Lay a panel out in it for both shapes.
    /// </summary>
    public static SceneObject Frame(string name, SceneObject parent)
    {
        var frame = Rect(name, parent, Middle, Vector2.Zero, ReferenceResolution);
        Place(frame, new UiSpot(Middle, Vector2.Zero, ReferenceResolution), new UiSpot(Middle, Vector2.Zero, LandscapeReference));
        frame.AddComponent<ShrinkToFit>();
        return frame;
    }

    /// <summary>A box of a fixed size centred in its parent, shrunk evenly to fit it with a margin.</summary>
    public static SceneObject Fitted(string name, SceneObject parent, Vector2 size, float margin = FitMargin)
    {
        var box = Rect(name, parent, Middle, Vector2.Zero, size);
        box.AddComponent<ShrinkToFit>().Margin = margin;
        return box;
    }

    /// <summary>Puts a rectangle in one place in portrait and another in landscape.</summary>
    public static SceneObject Place(SceneObject obj, UiSpot portrait, UiSpot landscape)
    {
        var layout = obj.AddComponent<OrientationLayout>();
        layout.Portrait = portrait;
        layout.Landscape = landscape;
        layout.Apply(force: true);
        return obj;
    }

    /// <summary>A rectangle anchored at one point of its parent, placed by orientation.</summary>
    public static SceneObject Rect(string name, SceneObject parent, UiSpot portrait, UiSpot landscape) =>
        Place(Rect(name, parent, portrait.Anchor, portrait.Position, portrait.Size), portrait, landscape);

    /// <summary>A rectangle anchored at one point of its parent.</summary>
    public static SceneObject Rect(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name, parent, new RectTransform());
        var rect = (RectTransform)obj.Transform;
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return obj;
    }

    /// <summary>A rectangle covering its parent.</summary>
    public static SceneObject Stretch(string name, SceneObject parent)
    {
        var obj = new SceneObject(name, parent, new RectTransform());
        var rect = (RectTransform)obj.Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return obj;
    }

    /// <summary>A full-screen dim that also keeps touches off what lies below.</summary>
    public static Image Dimmer(SceneObject parent, Color color)
    {
        var image = Stretch("Dim", parent).AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static Image RoundedImage(SceneObject obj, Color color, float radius)
    {
        var image = obj.AddComponent<Image>();
        image.Shape = ImageShape.RoundedRectangle;
        image.CornerRadius = radius;
        image.Color = color;
        return image;
    }

    /// <summary>A rounded card with a soft shadow under it.</summary>
    public static SceneObject Card(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius = 36f)
    {
        var shadow = Rect(name + "Shadow", parent, anchor, position + new Vector2(0f, -10f), size);
        var shadowImage = RoundedImage(shadow, Shadow, radius);
        shadowImage.RaycastTarget = false;
        var card = Rect(name, parent, anchor, position, size);
        RoundedImage(card, color, radius);
        return card;
    }

    /// <summary>A bold centred label filling its parent.</summary>
    public static TextLabel Label(SceneObject parent, string name, string text, float fontSize, Color color) =>
        Caption(Stretch(name, parent), text, fontSize, color);

    public static TextLabel Label(SceneObject parent, string name, string text, float fontSize, Color color, Vector2 anchor, Vector2 position, Vector2 size) =>
        Caption(Rect(name, parent, anchor, position, size), text, fontSize, color);

    private static TextLabel Caption(SceneObject obj, string text, float fontSize, Color color)
    {
        var label = obj.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Bold = true;
        label.Alignment = TextAlignment.Center;
        return label;
    }

    /// <summary>A chunky rounded button: a darker lip under a bright face, with a bold outlined caption.</summary>
    public static Button Button(string name, SceneObject parent, string caption, Color face, Vector2 anchor, Vector2 position, Vector2 size, float fontSize = 48f)
    {
        var root = Rect(name, parent, anchor, position, size);
        var lip = Rect("Lip", root, new Vector2(0.5f), new Vector2(0f, -8f), size);
        var lipImage = RoundedImage(lip, face.Scaled(0.7f), size.Y * 0.35f);
        lipImage.RaycastTarget = false;
        var faceObj = Stretch("Face", root);
        var faceImage = RoundedImage(faceObj, face, size.Y * 0.35f);
        var text = Label(faceObj, "Caption", caption, fontSize, Color.White);
        text.OutlineWidth = 3f;
        text.OutlineColor = face.Scaled(0.55f);
        var button = root.AddComponent<Button>();
        button.TargetGraphic = faceImage;
        button.OnClick.AddListener(AudioManager.PlayClick);
        return button;
    }
}
