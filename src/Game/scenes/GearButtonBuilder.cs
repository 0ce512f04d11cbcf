/*
 * Assembles the round button from stacked circles and rounded bars, then adds the Button and
 * BtnSetting components to the root. Disc makes each circle, and the parts are created from back
 * to front, since later siblings draw over earlier ones. Every size is a fraction of Size, so the
 * gear scales with it.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The round settings button with a gear drawn from plain shapes: four crossing bars for the teeth, a disc, a hole.</summary>
public static class GearButtonBuilder
{
    private const float Size = 104f;

    public static Button Build(SceneObject parent, Vector2 anchor, Vector2 position)
    {
        var root = UiKit.Rect("BtnSetting", parent, anchor, position, new Vector2(Size));
        var shadow = UiKit.Rect("Shadow", root, UiKit.Middle, new Vector2(0f, -6f), new Vector2(Size));
        Disc(shadow, UiKit.Shadow).RaycastTarget = false;
        // The one graphic left open to touches, and the button's target; the decoration drawn over
        // it lets them through.
        var face = Disc(UiKit.Stretch("Face", root), UiKit.Paper);

        var gear = UiKit.Rect("Gear", root, UiKit.Middle, Vector2.Zero, new Vector2(Size * 0.62f));
        for (int i = 0; i < 4; i++)
        {
            var bar = UiKit.Rect("Teeth" + i, gear, UiKit.Middle, Vector2.Zero, new Vector2(Size * 0.62f, Size * 0.15f));
            // Each bar crosses the centre and so makes two teeth: 0, 45, 90 and 135 degrees give
            // eight, evenly spaced.
            bar.Transform.LocalRotation = Rotation.Euler(0f, 0f, i * 45f);
            UiKit.RoundedImage(bar, UiKit.Blue, Size * 0.03f).RaycastTarget = false;
        }
        Disc(UiKit.Rect("Body", gear, UiKit.Middle, Vector2.Zero, new Vector2(Size * 0.46f)), UiKit.Blue).RaycastTarget = false;
        // Not a real opening: a disc in the face's colour, which must change along with the face.
        Disc(UiKit.Rect("Hole", gear, UiKit.Middle, Vector2.Zero, new Vector2(Size * 0.2f)), UiKit.Paper).RaycastTarget = false;

        var button = root.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(AudioManager.PlayClick);
        root.AddComponent<BtnSetting>();
        return button;
    }

    private static Image Disc(SceneObject obj, Color color)
    {
        var image = obj.AddComponent<Image>();
        image.Shape = ImageShape.Circle;
        image.Color = color;
        return image;
    }
}
