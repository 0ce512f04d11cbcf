using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Desktop.Text;

/// <summary>Measures labels with the very font and metrics the window draws them with.</summary>
internal sealed class FontTextMeasurer : ITextMeasurer
{
    private readonly GlyphLayout _layout;

    public FontTextMeasurer(GlyphLayout layout) => _layout = layout;

    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize, bool bold) =>
        new(_layout.Width(text, fontSize, bold), fontSize);
}
