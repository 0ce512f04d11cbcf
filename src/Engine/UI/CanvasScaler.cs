using System.Numerics;

namespace TurfRun.Engine;

/// <summary>
/// Sizes its canvas for a reference resolution: the scale blends, on a logarithmic scale, the
/// width's ratio (match 0) and the height's ratio (match 1), so a screen twice as wide and half as
/// tall as the reference keeps scale 1 at match 0.5. Changes apply at once.
/// </summary>
public sealed class CanvasScaler : Component
{
    private Vector2 _referenceResolution = new(720f, 1280f);
    private float _matchWidthOrHeight = 0.5f;

    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (value.X > 0f && value.Y > 0f && float.IsFinite(value.X) && float.IsFinite(value.Y)) { _referenceResolution = value; return; }
            Log.Error($"Reference resolution of {this} must be positive; {value} ignored.");
        }
    }

    /// <summary>0 follows the width, 1 the height.</summary>
    public float MatchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set
        {
            if (value is >= 0f and <= 1f) { _matchWidthOrHeight = value; return; }
            Log.Error($"Match of {this} must lie in 0..1; {value} ignored.");
        }
    }

    /// <summary>Pixels per canvas unit on the current screen.</summary>
    public float ScaleFactor => ScaleFor(GameObject.World.Input.ScreenWidth, GameObject.World.Input.ScreenHeight);

    internal float ScaleFor(int width, int height)
    {
        float logWidth = MathF.Log2(width / _referenceResolution.X);
        float logHeight = MathF.Log2(height / _referenceResolution.Y);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * _matchWidthOrHeight);
    }
}
