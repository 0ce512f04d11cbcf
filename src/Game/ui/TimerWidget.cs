using System.Globalization;

namespace TurfRun.Game;

/// <summary>The time left in the round as minutes and seconds, "mm:ss".</summary>
public sealed class TimerWidget : TextWidget
{
    private int _shown = int.MinValue;

    public override void UpdateValue(int value)
    {
        // The timer repeats the same value every second while the round is not playing.
        if (value == _shown) return;
        _shown = value;
        SetText(string.Create(CultureInfo.InvariantCulture, $"{value / 60:00}:{value % 60:00}"));
    }
}
