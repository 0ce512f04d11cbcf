using System.Numerics;

namespace TurfRun.Engine;

/// <summary>The font-free estimate used until a window supplies its measurer.</summary>
internal sealed class PlainTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        float ems = 0f;
        foreach (char c in text) ems += TextMetrics.IsWide(c) ? 1f : 0.55f;
        return new Vector2(ems * fontSize, fontSize);
    }
}
