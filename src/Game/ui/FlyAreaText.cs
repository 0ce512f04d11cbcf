using System.Globalization;

namespace TurfRun.Game;

/// <summary>The pop-up of a territory gain, in percent of the arena.</summary>
public sealed class FlyAreaText : FlyText
{
    public override void UpdateValue(float value)
    {
        SetText(string.Format(CultureInfo.InvariantCulture, "+ {0:N2}%", value));
        Activate();
    }
}
