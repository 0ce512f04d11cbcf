using Raylib_cs;
using TurfRun.Engine;

namespace TurfRun.Desktop.Text;

/// <summary>
/// The game's glyphs rasterised from the font pair into one texture with mipmaps, so text is crisp
/// when drawn smaller and only a little soft when drawn larger. The atlas is rebuilt when a label
/// shows a character it lacks, or when text is drawn much larger than the atlas was made for.
/// Without any font file the built-in raylib font stands in (Latin only).
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    private const int FirstPixelSize = 64;
    private const int MaxPixelSize = 160;
    private const int Padding = 6;
    private const int BuiltInSpacing = 1;

    private readonly FontFaces _faces;
    private readonly GlyphSet _glyphs;
    private readonly Dictionary<int, int> _index = new();
    private Font _font;
    private bool _reportedFallbackGap;

    private FontAtlas(FontFaces faces, GlyphSet glyphs)
    {
        _faces = faces;
        _glyphs = glyphs;
        PixelSize = FirstPixelSize;
        Build();
    }

    /// <summary>The size the glyphs were rasterised at, in pixels.</summary>
    public int PixelSize { get; private set; }

    public Texture2D Texture => _font.Texture;

    public int GlyphPadding => _font.GlyphPadding;

    /// <summary>The pixel size the atlas's glyph metrics are given in (the built-in font's is its own, not <see cref="PixelSize"/>).</summary>
    public int BaseSize => _font.BaseSize;

    public static FontAtlas Load(IEnumerable<string> texts) =>
        new(FontFaces.Load(Path.Combine(AppContext.BaseDirectory, "assets", "fonts")), new GlyphSet(texts));

    /// <summary>Makes sure every character of the text is in the atlas, rebuilding it if not.</summary>
    public void Ensure(ReadOnlySpan<char> text)
    {
        if (!_faces.Any)
        {
            ReportFallbackGap(text);
            return;
        }
        if (_glyphs.ContainsAll(text)) return;
        string missing = _glyphs.Missing(text);
        _glyphs.AddAll(text);
        Log.Info($"Font atlas grows by \"{missing}\" ({_glyphs.Count} glyphs).");
        Build();
    }

    /// <summary>Grows the atlas when text is drawn well above the size it was made for.</summary>
    public void FitLargestDrawn(float pixels)
    {
        if (!_faces.Any || pixels <= PixelSize * 1.15f || PixelSize >= MaxPixelSize) return;
        PixelSize = Math.Min(MaxPixelSize, (int)MathF.Ceiling(pixels / 16f) * 16);
        Log.Info($"Font atlas rebuilt at {PixelSize} px for text drawn {pixels:F0} px high.");
        Build();
    }

    /// <summary>The glyph of a character, or of '?' when the atlas has none for it.</summary>
    public (GlyphInfo Info, Rectangle Source) Glyph(int codepoint)
    {
        if (!_index.TryGetValue(codepoint, out int i) && !_index.TryGetValue('?', out i)) i = 0;
        return (_font.Glyphs[i], _font.Recs[i]);
    }

    /// <summary>How far the pen moves after a character drawn at <paramref name="size"/> pixels.</summary>
    public float Advance(int codepoint, float size)
    {
        var (info, source) = Glyph(codepoint);
        // The built-in font's glyphs carry no advance and touch; raylib spaces them one pixel apart.
        float advance = info.AdvanceX != 0 ? info.AdvanceX : source.Width + info.OffsetX + (_faces.Any ? 0 : BuiltInSpacing);
        return advance * size / _font.BaseSize;
    }

    private void Build()
    {
        Unload();
        _font = _faces.Any ? Rasterise(_faces, _glyphs.ToArray(), PixelSize) : Raylib.GetFontDefault();
        _index.Clear();
        for (int i = 0; i < _font.GlyphCount; i++) _index.TryAdd(_font.Glyphs[i].Value, i);
    }

    /// <summary>Rasterises each face's share of the characters and packs them all into one atlas.</summary>
    private static Font Rasterise(FontFaces faces, int[] codepoints, int size)
    {
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(codepoints.Length * sizeof(GlyphInfo)));
        int count = 0;
        foreach (var face in new[] { faces.Latin, faces.Cjk })
        {
            if (face is null) continue;
            int[] share = Array.FindAll(codepoints, c => faces.For(c) == face);
            if (share.Length == 0) continue;
            GlyphInfo* part;
            fixed (byte* data = face)
            fixed (int* points = share)
                part = Raylib.LoadFontData(data, face.Length, size, points, share.Length, FontType.Default);
            if (part == null) continue;
            // The glyphs (and their images) move into the merged array; only the part's array is freed.
            for (int i = 0; i < share.Length; i++) glyphs[count++] = part[i];
            Raylib.MemFree(part);
        }
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, count, size, Padding, 0);
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        Raylib.GenTextureMipmaps(&texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return new Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
    }

    private void ReportFallbackGap(ReadOnlySpan<char> text)
    {
        if (_reportedFallbackGap) return;
        foreach (char c in text)
        {
            if (c < 127) continue;
            _reportedFallbackGap = true;
            Log.Error($"The built-in font has no glyph for '{c}'; such text shows as '?'.");
            return;
        }
    }

    private void Unload()
    {
        if (_faces.Any && _font.GlyphCount > 0) Raylib.UnloadFont(_font);
        _font = default;
    }

    public void Dispose() => Unload();
}
