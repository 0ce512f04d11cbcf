namespace TurfRun.Desktop.Overlay;

/// <summary>
/// An outline is drawn as many offset copies of the text, which pile up under and around the
/// letters. Drawn with the label's faded alpha each, the pile stays nearly opaque while the letters
/// fade, and a fading label turns the colour of its rim. So a faded outline copy gets the alpha
/// that makes the pile fade with the square of the letters' alpha: the rim goes a little ahead
/// of the letters, which keep their own hue to the end.
/// </summary>
public static class OutlineFade
{
    /// <summary>About how many copies cover a pixel under the letters.</summary>
    public const int Pile = 12;

    /// <summary>The alpha of one copy, for an outline of alpha <paramref name="outlineAlpha"/> (the fade included) on text of alpha <paramref name="textAlpha"/>.</summary>
    public static float CopyAlpha(float outlineAlpha, float textAlpha)
    {
        if (textAlpha >= 0.999f || textAlpha <= 0f) return outlineAlpha;
        float unfaded = Math.Clamp(outlineAlpha / textAlpha, 0f, 1f);
        float pile = 1f - MathF.Pow(1f - unfaded, Pile);
        return 1f - MathF.Pow(1f - textAlpha * textAlpha * pile, 1f / Pile);
    }
}
