using System.Globalization;

namespace TurfRun.Game;

/// <summary>The player's best share of the arena ever held.</summary>
public sealed class BestPercent : TextWidget
{
    public override void UpdateValue(float value) =>
        SetText(string.Format(CultureInfo.InvariantCulture, "最佳成绩: {0:N2}%", value));
}
