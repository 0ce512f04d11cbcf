using System.Numerics;

namespace TurfRun.Engine;

/// <summary>
/// Sizes its canvas for a reference resolution: the scale blends, on a logarithmic scale, the
/// width's ratio (match 0) and the height's ratio (match 1), so a screen twice as wide and half as
/// tall as the reference keeps scale 1 at match 0.5. With <see cref="MatchByOrientation"/> the
/// reference turns with the screen (its long side along the screen's long side) and the match
/// follows the screen's short side, so the canvas is always the reference's short side across that
/// way: a layout made for both orientations of the reference keeps its size at every window shape.
/// Changes apply at once.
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

    /// <summary>Turn the reference with the screen and match its short side (the match value is then unused).</summary>
    public bool MatchByOrientation { get; set; }

    /// <summary>A square screen counts as landscape: its width is the side a row of buttons has.</summary>
    public static bool IsLandscape(int width, int height) => width >= height;

    /// <summary>The reference in the screen's orientation when it turns with the screen, else as set.</summary>
    public Vector2 ReferenceFor(int width, int height)
    {
        if (!MatchByOrientation) return _referenceResolution;
        float shortSide = MathF.Min(_referenceResolution.X, _referenceResolution.Y);
        float longSide = MathF.Max(_referenceResolution.X, _referenceResolution.Y);
        return IsLandscape(width, height) ? new Vector2(longSide, shortSide) : new Vector2(shortSide, longSide);
    }

    /// <summary>Pixels per canvas unit on the current screen.</summary>
    public float ScaleFactor => ScaleFor(GameObject.World.Input.ScreenWidth, GameObject.World.Input.ScreenHeight);

    internal float ScaleFor(int width, int height)
    {
        if (MatchByOrientation)
            return MathF.Min(width, height) / MathF.Min(_referenceResolution.X, _referenceResolution.Y);
        float logWidth = MathF.Log2(width / _referenceResolution.X);
        float logHeight = MathF.Log2(height / _referenceResolution.Y);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * _matchWidthOrHeight);
    }
}
