using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// The one settings panel: music and vibration switches, the links to the privacy policy and the
/// user agreement, the real-name form and a close button, on a canvas of its own above the home
/// screen; and the gear on the home screen that opens it.
/// </summary>
public static class SettingPanelBuilder
{
    /// <summary>Above the home screen, under the privacy policy and the user agreement it opens.</summary>
    public const int SortOrder = 35;
    public const string CloseButtonName = "CloseButton_SettingPanel";

    private static readonly Vector2 CardSize = new(580f, 760f);
    private static readonly Color SwitchOff = Color.FromBytes(205, 210, 222);

    /// <summary>Hidden once built; it opens on the settings event, which the gear raises.</summary>
    public static (SceneObject Panel, Button Gear) Build(StartPage home)
    {
        var gear = GearButtonBuilder.Build(home.GameObject, new Vector2(1f, 1f), new Vector2(-76f, -76f));

        var root = UiKit.Canvas("UiCanvas_SettingPanel", SortOrder);
        root.AddComponent<CanvasGroup>();
        // First on the root: it hides the panel as it wakes, before the panel itself wakes.
        root.AddComponent<UiCanvas_SettingPanel>();
        UiKit.Dimmer(root, UiKit.Dim);
        var card = FittedCard(root, "Card", CardSize);
        var title = UiKit.Label(card, "Title", SettingsTexts.Settings, 60f, UiKit.Blue, UiKit.Top, new Vector2(0f, -72f), new Vector2(500f, 90f));
        title.OutlineWidth = 3f;
        title.OutlineColor = UiKit.Blue.Scaled(0.6f);

        var music = SwitchRow(card, "Music", SettingsTexts.Music, -190f);
        var shake = SwitchRow(card, "Shake", SettingsTexts.Vibration, -300f);
        UiKit.RoundedImage(UiKit.Rect("Rule", card, UiKit.Top, new Vector2(0f, -372f), new Vector2(480f, 4f)), UiKit.Track, 2f);

        var privacy = UiKit.Button("BtnPrivacyPolicy", card, SettingsTexts.PrivacyPolicy, UiKit.Blue, UiKit.Top, new Vector2(-125f, -448f), new Vector2(220f, 80f), 34f);
        var agreement = UiKit.Button("BtnUserAgreement", card, SettingsTexts.UserAgreement, UiKit.Blue, UiKit.Top, new Vector2(125f, -448f), new Vector2(220f, 80f), 34f);
        var realName = UiKit.Button("BtnRealName", card, SettingsTexts.RealName, UiKit.Orange, UiKit.Top, new Vector2(0f, -558f), new Vector2(470f, 84f), 38f);
        var close = UiKit.Button(CloseButtonName, card, SettingsTexts.Close, UiKit.Grey, UiKit.Bottom, new Vector2(0f, 70f), new Vector2(300f, 96f), 44f);

        privacy.GameObject.AddComponent<PrivacyPolicyButton>();
        agreement.GameObject.AddComponent<UserAgreementButton>();
        realName.GameObject.AddComponent<RealNameButton>();
        RealNameFormBuilder.Build(root);

        var panel = root.AddComponent<SettingPanel>();
        (panel.BtnToggle, panel.ObjSign, panel.txt) = music;
        (panel.BtnToggle2, panel.ObjSign2, panel.txt2) = shake;
        panel.BtnClose = close;
        return (root, gear);
    }

    /// <summary>A rounded card in the middle of the screen that shrinks to fit a small or flat one.</summary>
    public static SceneObject FittedCard(SceneObject parent, string name, Vector2 size)
    {
        var frame = UiKit.Fitted(name + "Frame", parent, size);
        return UiKit.Card(name, frame, UiKit.Middle, Vector2.Zero, size, UiKit.Paper);
    }

    // A caption, a sliding switch and its state word; the switch's "on" mark is the green face with the knob on the right.
    private static (Button Toggle, SceneObject Sign, TextLabel Caption) SwitchRow(SceneObject card, string name, string caption, float y)
    {
        var label = UiKit.Label(card, name + "Label", caption, 44f, UiKit.Ink, UiKit.Top, new Vector2(-150f, y), new Vector2(180f, 80f));
        label.Alignment = TextAlignment.Left;

        var size = new Vector2(150f, 72f);
        var root = UiKit.Rect("BtnToggle" + name, card, UiKit.Top, new Vector2(65f, y), size);
        var track = UiKit.RoundedImage(UiKit.Stretch("Track", root), SwitchOff, size.Y / 2f);
        Knob(root, -(size.X - size.Y) / 2f);
        var sign = UiKit.Stretch("ObjSign", root);
        UiKit.RoundedImage(sign, UiKit.Green, size.Y / 2f).RaycastTarget = false;
        Knob(sign, (size.X - size.Y) / 2f);
        var toggle = root.AddComponent<Button>();
        toggle.TargetGraphic = track;
        toggle.OnClick.AddListener(AudioManager.PlayClick);

        var state = UiKit.Label(card, name + "State", SettingsTexts.On, 38f, UiKit.Grey, UiKit.Top, new Vector2(200f, y), new Vector2(110f, 80f));
        return (toggle, sign, state);
    }

    private static void Knob(SceneObject parent, float x)
    {
        var knob = UiKit.Rect("Knob", parent, UiKit.Middle, new Vector2(x, 0f), new Vector2(60f));
        var image = knob.AddComponent<Image>();
        image.Shape = ImageShape.Circle;
        image.Color = UiKit.Paper;
        image.RaycastTarget = false;
    }
}
