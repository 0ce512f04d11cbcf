using System.Globalization;
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// Base of every HUD label: writes its rich-text label and gives it (or another object) a short
/// bounce when its value changes. A bounce still running is never restarted or stacked.
/// </summary>
public abstract class TextWidget : Component
{
    private const float LabelPunch = 0.3f;
    private const float LabelPunchSeconds = 0.2f;
    private const float TargetPunch = 0.7f;
    private const float TargetPunchSeconds = 0.6f;
    private const int PunchVibrato = 2;
    private const float PunchElasticity = 2f;

    public TextLabel? _text;
    private bool _effectDone = true;
    private readonly Action _onPunchDone;

    protected TextWidget() => _onPunchDone = () => _effectDone = true;

    public virtual void UpdateValue(int value) => SetText(value.ToString(CultureInfo.InvariantCulture));

    public virtual void UpdateValue(string text) => SetText(text);

    public virtual void UpdateValue(float value) => SetText(value.ToString(CultureInfo.InvariantCulture));

    protected void SetText(string text)
    {
        if (_text is not null) _text.Text = text;
    }

    protected void PunchScaleEffect()
    {
        if (_text is not null) Punch(_text.Transform, LabelPunch, LabelPunchSeconds);
    }

    protected void PunchScaleEffect(SceneObject? target)
    {
        if (target is not null) Punch(target.Transform, TargetPunch, TargetPunchSeconds);
    }

    private void Punch(Transform target, float punch, float seconds)
    {
        if (!_effectDone) return;
        _effectDone = false;
        Tweens.PunchScale(target, new Vector3(punch), seconds, PunchVibrato, PunchElasticity).OnComplete(_onPunchDone);
    }
}
