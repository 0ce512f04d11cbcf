using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// Builds the steering overlay "JoystickCanvas": a full-screen touch area under every other screen
/// UI, with the stick's base and knob resting at the bottom centre in portrait and in the
/// bottom-left corner in landscape, where the runner in the middle stays clear. Out of sight
/// while the home screen shows, and the stick itself while no round is being played.
/// </summary>
public static class JoystickBuilder
{
    public const string CanvasName = "JoystickCanvas";

    // Under the menus and the HUD, so their buttons take the touches they are pressed on.
    private const int SortOrder = -10;
    private const float BaseSize = 240f;
    private const float KnobSize = 110f;
    private static readonly Vector2 RestPosition = new(0f, 250f);
    private static readonly Vector2 LandscapeRestPosition = new(220f, 200f);

    public static JoystickController Build(StartPage? home = null)
    {
        var root = UiKit.Canvas(CanvasName, SortOrder);
        if (home is not null)
        {
            var cover = root.AddComponent<HiddenUnderHomeScreen>();
            cover.Home = home;
            cover.Group = root.AddComponent<CanvasGroup>();
        }
        var area = Ui.CreateObject("Joystick", root);
        var areaRect = (RectTransform)area.Transform;
        areaRect.AnchorMin = Vector2.Zero;
        areaRect.AnchorMax = Vector2.One;
        areaRect.SizeDelta = Vector2.Zero;
        area.AddComponent<Image>().Color = Color.Clear;
        var pointer = area.AddComponent<PointerArea>();

        // The sticks rest at their parent's centre; the parent moves with the orientation.
        var rest = UiKit.Rect("Rest", area,
            new UiSpot(new Vector2(0.5f, 0f), RestPosition, new Vector2(BaseSize)),
            new UiSpot(Vector2.Zero, LandscapeRestPosition, new Vector2(BaseSize)));
        var shown = rest.AddComponent<ShownWhilePlaying>();
        shown.Group = rest.AddComponent<CanvasGroup>();
        var bigStick = Stick(rest, "BigStick", BaseSize, new Color(1f, 1f, 1f, 0.28f));
        var smallStick = Stick(rest, "SmallStick", KnobSize, new Color(1f, 1f, 1f, 0.75f));

        var joystick = area.AddComponent<JoystickController>();
        joystick.bigStick = bigStick;
        joystick.smallStick = smallStick;
        pointer.PointerDown += _ => joystick.PointDown();
        pointer.Drag += joystick.Drag;
        pointer.PointerUp += _ => joystick.Drop();
        return joystick;
    }

    private static SceneObject Stick(SceneObject parent, string name, float size, Color color)
    {
        var stick = Ui.CreateObject(name, parent);
        var rect = (RectTransform)stick.Transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f);
        rect.SizeDelta = new Vector2(size);
        var image = stick.AddComponent<Image>();
        image.Shape = ImageShape.Circle;
        image.Color = color;
        image.RaycastTarget = false;
        return stick;
    }
}
