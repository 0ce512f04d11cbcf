using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The HUD's pop-up labels. Each is a holder that moves with a label under it, so it can be spawned at a point.</summary>
public static class PopUpTemplates
{
    private static readonly Color Gain = Color.FromBytes(255, 214, 50);
    private static readonly Color GainRim = Color.FromBytes(150, 80, 0);

    public static Template AreaPercent() => new("AreaPercentPopUp", root =>
    {
        var fly = root.AddComponent<FlyAreaText>();
        fly._text = Label(root, "", 58f, Gain, GainRim);
        // Slow enough to fade out below the HUD's top band.
        fly._flySpeed = 120f;
        fly._fadeSpeed = 0.018f;
    });

    /// <summary>The label takes the victim's colour when shown.</summary>
    public static Template Kill() => new("KillPopUp", root =>
    {
        var fly = root.AddComponent<FlyKillText>();
        fly._text = Label(root, GameTexts.Kill, 66f, Color.White, HudBuilder.TextOutline);
        fly._flySpeed = 130f;
        fly._fadeSpeed = 0.015f;
    });

    public static Template TrapKillCount() => new("TrapKillScoreItem", root =>
    {
        root.AddComponent<TrapKillScoreItem>()._text = Label(root, "", 46f, Gain, GainRim);
    });

    private static TextLabel Label(SceneObject root, string text, float fontSize, Color color, Color rim)
    {
        var obj = new SceneObject("Label", root, new RectTransform());
        // As wide as the longest pop-up ("+ 99.99%"), so its box says where it can cover the HUD.
        ((RectTransform)obj.Transform).SizeDelta = new Vector2(320f, fontSize * 1.6f);
        var label = obj.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Bold = true;
        label.Color = color;
        label.OutlineWidth = fontSize * 0.08f;
        label.OutlineColor = rim;
        label.ShadowOffset = new Vector2(0f, -4f);
        return label;
    }
}
