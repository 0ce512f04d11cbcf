/*
 * Fills one row of the final board with a name and a share, written with two decimals and a
 * percent sign.
 */
using System.Globalization;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>One row of the final board; the player's row is highlighted.</summary>
public sealed class FinalLeaderBoardItem : Component
{
    public TextLabel? _name;
    public TextLabel? _scores;
    public Image? _background;
    public Color _color = Color.White;

    public void UpdateValue(string name, float scores)
    {
        if (_name is not null) _name.Text = name;
        if (_scores is not null) _scores.Text = string.Format(CultureInfo.InvariantCulture, "{0:N2}%", scores);
        // The match is by name alone; any other name leaves the background as it was.
        if (name == LeaderBoard.PlayerName && _background is not null) _background.Color = _color;
    }
}
