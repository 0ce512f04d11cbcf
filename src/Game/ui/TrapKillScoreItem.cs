using System.Globalization;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>A "+n" label counting a burst of trap kills, which flies off once the burst is over.</summary>
public sealed class TrapKillScoreItem : TextWidget
{
    public float _flySpeed;
    private bool _isFlying;
    public float _fadeSpeed;
    private int _killScoreValue;

    public override void UpdateValue(int value)
    {
        _killScoreValue += value;
        SetText("+" + _killScoreValue.ToString(CultureInfo.InvariantCulture));
        PunchScaleEffect();
    }

    public void FlyFade(float speed, float fadeSpeed)
    {
        _flySpeed = speed;
        _fadeSpeed = fadeSpeed;
        _isFlying = true;
    }

    protected override void Update()
    {
        if (_isFlying) RisingFade.Step(this, _text, _flySpeed, _fadeSpeed);
    }
}
