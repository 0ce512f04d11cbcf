using System.Globalization;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>One row of the live board: "place- name share%" on the character's colour.</summary>
public sealed class LeaderBoardViewItem : Component
{
    public TextLabel? _text;
    public Image? _background;

    public void UpdateInfo(string name, Color color, float areaPercent, int place)
    {
        SetActive(true);
        string shown = name == LeaderBoard.PlayerName ? GameTexts.PlayerName : name;
        if (_text is not null) _text.Text = string.Format(CultureInfo.InvariantCulture, "{0}- {1} {2:N2}%", place, shown, areaPercent);
        if (_background is not null) _background.Color = color;
    }

    /// <summary>Shows or hides the row's label and background; the row's object itself stays enabled.</summary>
    public void SetActive(bool isActive)
    {
        if (_text is not null) _text.Enabled = isActive;
        if (_background is not null) _background.Enabled = isActive;
    }
}
