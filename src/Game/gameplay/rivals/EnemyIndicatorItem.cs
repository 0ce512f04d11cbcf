using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>One arrow at the screen's edge: it points at a bot off screen, in the bot's colour, with its name.</summary>
public sealed class EnemyIndicatorItem : Component
{
    public Image? _arrowImage;
    public TextLabel? _enemyName;

    /// <summary>Half the size, in pixels, of the box the arrow and its name take around the arrow's position.</summary>
    public Vector2 HalfExtent()
    {
        var name = _enemyName?.Transform is RectTransform label ? label.ScreenRect.Size : Vector2.Zero;
        // The tip turns about the centre, so it may stand out on any side of the name.
        float reach = 0f;
        if (_arrowImage?.Transform is RectTransform arrow && Transform is RectTransform root)
            reach = Vector2.Distance(arrow.ScreenRect.Center, root.ScreenPosition) + arrow.ScreenRect.Height * 0.5f;
        return new Vector2(MathF.Max(name.X * 0.5f, reach), MathF.Max(name.Y * 0.5f, reach));
    }

    public void UpdateValue(Color color, string name)
    {
        if (_arrowImage is not null) _arrowImage.Color = color;
        if (_enemyName is null) return;
        _enemyName.Color = color;
        _enemyName.Text = name;
        // The arrow turns towards its bot; the name beside it stays level so it reads.
        _enemyName.Transform.Rotation = Quaternion.Identity;
    }
}
