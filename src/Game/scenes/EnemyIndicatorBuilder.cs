using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// The arrows that point at bots off screen, one per bot slot, on the HUD under its other widgets
/// (so the board and the timer stay readable when an arrow passes beneath them).
/// </summary>
public static class EnemyIndicatorBuilder
{
    private static readonly Vector2 ArrowSize = new(44f, 34f);
    private static readonly Vector2 ArrowPlace = new(0f, 42f);
    private static readonly Vector2 NameSize = new(150f, 36f);
    private const float NameFontSize = 24f;

    public static EnemyIndicatorController Build(SceneObject hud)
    {
        var layer = UiKit.Stretch("EnemyIndicators", hud);
        layer.Transform.SetSiblingIndex(0);
        var controller = layer.AddComponent<EnemyIndicatorController>();
        var arrows = new EnemyIndicatorItem[RivalsBuilder.BotCount];
        for (int i = 0; i < arrows.Length; i++) arrows[i] = Arrow(layer, i);
        controller._arrows = arrows;
        return controller;
    }

    // The item turns about its centre: the triangle sits towards its up side and so points at the
    // bot, the name stays at the centre.
    private static EnemyIndicatorItem Arrow(SceneObject layer, int index)
    {
        var root = UiKit.Rect("EnemyIndicator" + index, layer, Vector2.Zero, Vector2.Zero, new Vector2(ArrowSize.X));
        var item = root.AddComponent<EnemyIndicatorItem>();

        var tip = UiKit.Rect("Arrow", root, UiKit.Middle, ArrowPlace, ArrowSize);
        var image = tip.AddComponent<Image>();
        image.Shape = ImageShape.Triangle;
        image.RaycastTarget = false;
        item._arrowImage = image;

        var name = HudBuilder.Label(root, "Name", "", NameFontSize, UiKit.Middle, Vector2.Zero, NameSize);
        name.Wrap = false;
        item._enemyName = name;

        root.SetActive(false);
        return item;
    }
}
