using System.Text;

namespace TurfRun.Desktop.Text;

/// <summary>The characters the font atlas holds: printable ASCII, the game's texts, and whatever was met since.</summary>
public sealed class GlyphSet
{
    private readonly SortedSet<int> _codepoints = new();

    public GlyphSet(IEnumerable<string> texts)
    {
        for (int c = 32; c < 127; c++) _codepoints.Add(c);
        foreach (var text in texts) AddAll(text);
    }

    public int Count => _codepoints.Count;

    public bool Contains(int codepoint) => _codepoints.Contains(codepoint);

    /// <summary>Adds the text's characters (line breaks aside); true when any was new.</summary>
    public bool AddAll(ReadOnlySpan<char> text)
    {
        bool added = false;
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= 32 && _codepoints.Add(rune.Value)) added = true;
        return added;
    }

    public int[] ToArray() => [.. _codepoints];

    public bool ContainsAll(ReadOnlySpan<char> text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= 32 && !_codepoints.Contains(rune.Value)) return false;
        return true;
    }

    /// <summary>The characters of <paramref name="text"/> not in the set, for the log.</summary>
    public string Missing(ReadOnlySpan<char> text)
    {
        var missing = new StringBuilder();
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= 32 && !_codepoints.Contains(rune.Value)) missing.Append(rune.ToString());
        return missing.ToString();
    }
}
