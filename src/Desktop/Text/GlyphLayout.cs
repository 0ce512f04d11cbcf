using System.Numerics;
using Raylib_cs;

namespace TurfRun.Desktop.Text;

/// <summary>
/// Places the glyphs of one line of text with the atlas's metrics. Bold is drawn as the glyph twice,
/// a little apart, which also makes bold text that much wider.
/// </summary>
internal sealed class GlyphLayout
{
    public const float BoldShift = 0.04f;

    private readonly FontAtlas _atlas;

    public GlyphLayout(FontAtlas atlas) => _atlas = atlas;

    public FontAtlas Atlas => _atlas;

    public float Width(ReadOnlySpan<char> text, float size, bool bold)
    {
        _atlas.Ensure(text);
        float width = 0f;
        foreach (var rune in text.EnumerateRunes()) width += _atlas.Advance(rune.Value, size);
        return width + (bold && width > 0f ? size * BoldShift : 0f);
    }

    /// <summary>Lays the text out into <paramref name="quads"/> (cleared first).</summary>
    public void Lay(string text, float size, bool bold, List<GlyphQuad> quads)
    {
        quads.Clear();
        _atlas.Ensure(text);
        float scale = size / _atlas.BaseSize;
        float pad = _atlas.GlyphPadding;
        float pen = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            int codepoint = rune.Value;
            var (info, source) = _atlas.Glyph(codepoint);
            if (codepoint != ' ' && source.Width > 0f)
            {
                var padded = new Rectangle(source.X - pad, source.Y - pad, source.Width + 2f * pad, source.Height + 2f * pad);
                var min = new Vector2(pen + (info.OffsetX - pad) * scale, (info.OffsetY - pad) * scale);
                var max = min + new Vector2(padded.Width, padded.Height) * scale;
                quads.Add(new GlyphQuad(min, max, padded));
                if (bold) quads.Add(new GlyphQuad(min + new Vector2(size * BoldShift, 0f), max + new Vector2(size * BoldShift, 0f), padded));
            }
            pen += _atlas.Advance(codepoint, size);
        }
    }
}
