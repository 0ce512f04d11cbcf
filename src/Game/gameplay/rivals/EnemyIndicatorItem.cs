using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>One arrow at the screen's edge: it points at a bot off screen, in the bot's colour, with its name.</summary>
public sealed class EnemyIndicatorItem : Component
{
    public Image? _arrowImage;
    public TextLabel? _enemyName;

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
