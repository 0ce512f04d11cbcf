using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>One arrow at the screen's edge: it points at a bot off screen, in the bot's colour, with its name.</summary>
public sealed class EnemyIndicatorItem : Component
{
    public Image? _arrowImage;
    public TextLabel? _enemyName;

    /// <summary>Half the size, in pixels, of the box the arrow and its name take around the arrow's position, as the arrow is turned now.</summary>
    public Vector2 HalfExtent()
    {
        var half = _enemyName?.Transform is RectTransform label ? label.ScreenRect.Size * 0.5f : Vector2.Zero;
        if (_arrowImage?.Transform is not RectTransform tip) return half;
        var offset = tip.Position - Transform.Position;
        float reach = MathF.Max(tip.ScreenRect.Width, tip.ScreenRect.Height) * 0.5f;
        return Vector2.Max(half, new Vector2(MathF.Abs(offset.X), MathF.Abs(offset.Y)) + new Vector2(reach));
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
