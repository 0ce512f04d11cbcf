using System.Globalization;

namespace TurfRun.Game;

/// <summary>The time left in the round as minutes and seconds, "mm:ss".</summary>
public sealed class TimerWidget : TextWidget
{
    // Every text a round can show, made once: the clock changes each second and should not allocate.
    private const int PreparedSeconds = 10 * 60;
    private static readonly string[] Prepared = Prepare();

    private int _shown = int.MinValue;

    public override void UpdateValue(int value)
    {
        // The timer repeats the same value every second while the round is not playing.
        if (value == _shown) return;
        _shown = value;
        SetText(value is >= 0 and < PreparedSeconds ? Prepared[value] : Format(value));
    }

    private static string Format(int value) => string.Create(CultureInfo.InvariantCulture, $"{value / 60:00}:{value % 60:00}");

    private static string[] Prepare()
    {
        var texts = new string[PreparedSeconds];
        for (int i = 0; i < texts.Length; i++) texts[i] = Format(i);
        return texts;
    }
}
