namespace TurfRun.Engine;

/// <summary>A shape or a named picture filling its rectangle, optionally only in part (<see cref="FillAmount"/>).</summary>
public sealed class Image : Graphic
{
    private string? _icon;
    private float _fillAmount = 1f;
    private float _cornerRadius = 12f;
    private float _ringThickness = 6f;

    public ImageShape Shape { get; set; }

    /// <summary>Canvas units, for <see cref="ImageShape.RoundedRectangle"/>.</summary>
    public float CornerRadius
    {
        get => _cornerRadius;
        set => _cornerRadius = NonNegative(value, nameof(CornerRadius), _cornerRadius);
    }

    /// <summary>Canvas units, for <see cref="ImageShape.Ring"/>.</summary>
    public float RingThickness
    {
        get => _ringThickness;
        set => _ringThickness = NonNegative(value, nameof(RingThickness), _ringThickness);
    }

    /// <summary>A picture's name for the window; setting one makes the shape <see cref="ImageShape.Icon"/>.</summary>
    public string? Icon
    {
        get => _icon;
        set
        {
            _icon = value;
            if (!string.IsNullOrEmpty(value)) Shape = ImageShape.Icon;
        }
    }

    public FillMethod FillMethod { get; set; }

    /// <summary>0 to 1; values beyond are clamped.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            if (float.IsNaN(value)) { Log.Error($"Fill amount of {this} must be a number; ignored."); return; }
            _fillAmount = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>The side the fill grows from: left or right for horizontal fills, bottom or top for vertical ones, any for radial.</summary>
    public FillOrigin FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    internal override void AddTo(UiDrawList list, in UiPlacement at, float alpha, bool pressed)
    {
        var color = Tint(Color, alpha, pressed);
        if (color.A <= 0f || at.Rect.Width <= 0f || at.Rect.Height <= 0f) return;
        float perUnit = MathF.Min(at.PixelsPerUnit.X, at.PixelsPerUnit.Y);
        float sweep = FillMethod == FillMethod.Radial360 ? 360f * _fillAmount * (FillClockwise ? 1f : -1f) : 0f;
        list.Items.Add(ItemAt(UiDrawKind.Image, at, color) with
        {
            Shape = Shape,
            CornerRadius = _cornerRadius * perUnit,
            RingThickness = _ringThickness * perUnit,
            Icon = _icon,
            Fill = FillMethod,
            FillAmount = _fillAmount,
            FillRect = LinearFill(at.Rect),
            RadialStart = FillOrigin switch { FillOrigin.Right => 0f, FillOrigin.Bottom => 90f, FillOrigin.Left => 180f, _ => 270f },
            RadialSweep = sweep,
        });
    }

    private UiRect LinearFill(UiRect r) => FillMethod switch
    {
        FillMethod.Horizontal when FillOrigin == FillOrigin.Right => r with { X = r.XMax - r.Width * _fillAmount, Width = r.Width * _fillAmount },
        FillMethod.Horizontal => r with { Width = r.Width * _fillAmount },
        FillMethod.Vertical when FillOrigin == FillOrigin.Top => r with { Height = r.Height * _fillAmount },
        FillMethod.Vertical => r with { Y = r.YMax - r.Height * _fillAmount, Height = r.Height * _fillAmount },
        _ => r,
    };

    private float NonNegative(float value, string what, float kept)
    {
        if (value >= 0f && float.IsFinite(value)) return value;
        Log.Error($"{what} of {this} must be zero or more; {value} ignored.");
        return kept;
    }
}
