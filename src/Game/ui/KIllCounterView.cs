using System.Globalization;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The player's kills this round beside a skull icon; every update is one more stored kill.</summary>
public sealed class KIllCounterView : TextWidget
{
    public SceneObject? _skullIcon;

    public override void UpdateValue(int value)
    {
        SetText("x" + value.ToString(CultureInfo.InvariantCulture));
        ShowUpdate();
        PrefsTool.SetKilled(1);
    }

    public void ShowUpdate() => PunchScaleEffect(_skullIcon);
}
