/*
 * Reads the value of a colour tag into a Color. TryParse sends anything that starts with '#' to
 * TryParseHex and looks the rest up by name, ignoring case; both report failure by returning false
 * with a default colour.
 */
using System.Globalization;

namespace TurfRun.Engine;

/// <summary>Colour values a rich-text colour tag accepts: a name or #RRGGBB / #RRGGBBAA.</summary>
internal static class TagColors
{
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Color.Black,
        ["white"] = Color.White,
        ["red"] = new(1f, 0f, 0f),
        ["green"] = new(0f, 0.5f, 0f),
        ["lime"] = new(0f, 1f, 0f),
        ["blue"] = new(0f, 0f, 1f),
        ["yellow"] = new(1f, 1f, 0f),
        ["orange"] = new(1f, 0.647f, 0f),
        ["cyan"] = new(0f, 1f, 1f),
        ["magenta"] = new(1f, 0f, 1f),
        ["purple"] = new(0.5f, 0f, 0.5f),
        ["pink"] = new(1f, 0.753f, 0.796f),
        ["brown"] = new(0.647f, 0.165f, 0.165f),
        ["gray"] = Color.Gray,
        ["grey"] = Color.Gray,
    };

    public static bool TryParse(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        if (value.Length > 0 && value[0] == '#') return TryParseHex(value[1..], out color);
        // Looks the span up without allocating a string. This needs a dictionary comparer that
        // supports spans, as OrdinalIgnoreCase does; with another kind GetAlternateLookup throws.
        var lookup = Named.GetAlternateLookup<ReadOnlySpan<char>>();
        return lookup.TryGetValue(value, out color);
    }

    private static bool TryParseHex(ReadOnlySpan<char> digits, out Color color)
    {
        color = default;
        if (digits.Length is not (6 or 8)) return false;
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v)) return false;
        // Six digits get an opaque alpha: FF8000 becomes FF8000FF, which splits into 255, 128, 0
        // and 255.
        if (digits.Length == 6) v = (v << 8) | 0xFF;
        color = Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }
}
