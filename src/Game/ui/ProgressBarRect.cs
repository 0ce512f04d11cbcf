using System.Globalization;
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>A bar comparing the player's current share with the best: its fill's right edge moves.</summary>
public sealed class ProgressBarRect : Component
{
    public RectTransform? _fillRect;
    public TextLabel? _text;
    /// <summary>The bar's full length in canvas units.</summary>
    public float _startValue = 200f;

    protected override void Start() => SetRightOffset(-_startValue);

    public void UpdateValue(float percentBest, float currentPercent, Color color)
    {
        SetRightOffset(-(_startValue - _startValue * percentBest));
        if (_text is null) return;
        _text.Text = string.Format(CultureInfo.InvariantCulture, "{0:N2}%", currentPercent);
        _text.Color = color;
    }

    private void SetRightOffset(float right)
    {
        if (_fillRect is not null) _fillRect.OffsetMax = new Vector2(right, _fillRect.OffsetMax.Y);
    }
}
