using System.Numerics;

namespace TurfRun.Engine;

/// <summary>Measures one line of text as the window's font draws it; the window supplies the real one.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height of <paramref name="text"/> (no line breaks) at <paramref name="fontSize"/>, in the same units.</summary>
    Vector2 Measure(ReadOnlySpan<char> text, float fontSize, bool bold);
}
