/*
 * Turns tagged label text into the string to show and the style spans over it, in three passes.
 * FindTags lists the well-formed tags in text order, Pairs marks those that nest properly, and
 * Parse copies the text, dropping marked tags and keeping other tags as plain characters. Each
 * marked tag ends a stretch, which AddSpan styles from the tags open at that point. Spans index
 * the visible text, not the input, and cover it in order without gaps.
 */
using System.Globalization;
using System.Text;

namespace TurfRun.Engine;

/// <summary>
/// Reads &lt;b&gt;, &lt;color=…&gt; and &lt;size=n&gt; tags into styled spans. Only tags that open and close
/// in proper nesting count; a tag that is unknown, malformed, unclosed or closed out of order stays
/// in the text as it was written.
/// </summary>
internal static class RichTextParser
{
    private enum TagKind { Bold, Color, Size }

    /// <summary>
    /// At and Length locate the tag in the source text, angle brackets included. Color and Size
    /// carry a value for an opening tag of that kind and stay at their defaults otherwise.
    /// </summary>
    private readonly record struct Tag(int At, int Length, TagKind Kind, bool Opens, Color Color, float Size);

    /// <summary>Fills <paramref name="spans"/> over the visible text, which it returns.</summary>
    public static string Parse(string text, List<TextSpan> spans)
    {
        spans.Clear();
        var tags = FindTags(text);
        if (tags.Count == 0)
        {
            if (text.Length > 0) spans.Add(new TextSpan(0, text.Length, null, false, null));
            return text;
        }
        var counts = Pairs(tags);
        var visible = new StringBuilder(text.Length);
        var open = new List<Tag>();
        int next = 0, spanStart = 0;
        for (int i = 0; i < text.Length;)
        {
            while (next < tags.Count && tags[next].At < i) next++;
            // For example, "a<b>bc</b>d" becomes "abcd" with spans of 1, 2 (bold) and 1
            // characters.
            if (next < tags.Count && tags[next].At == i && counts[next])
            {
                // The stretch has to be recorded before the open list changes, because AddSpan
                // takes its style from that list.
                AddSpan(spans, spanStart, visible.Length - spanStart, open);
                spanStart = visible.Length;
                var tag = tags[next];
                if (tag.Opens) open.Add(tag);
                else open.RemoveAt(open.Count - 1);
                i += tag.Length;
                continue;
            }
            visible.Append(text[i]);
            i++;
        }
        AddSpan(spans, spanStart, visible.Length - spanStart, open);
        return visible.ToString();
    }

    private static List<Tag> FindTags(string text)
    {
        var tags = new List<Tag>();
        int i = text.IndexOf('<');
        while (i >= 0)
        {
            int close = text.IndexOf('>', i + 1);
            if (close < 0) break;
            int reopen = text.IndexOf('<', i + 1, close - i - 1);
            // A second '<' before the '>' restarts the search there, so the bold tag in "1 < 2
            // <b>" is still found.
            if (reopen >= 0) { i = reopen; continue; }
            if (TryRead(text.AsSpan(i + 1, close - i - 1), out var kind, out bool opens, out var color, out float size))
                tags.Add(new Tag(i, close - i + 1, kind, opens, color, size));
            i = text.IndexOf('<', close + 1);
        }
        return tags;
    }

    private static bool TryRead(ReadOnlySpan<char> body, out TagKind kind, out bool opens, out Color color, out float size)
    {
        color = default;
        size = 0f;
        opens = body.Length == 0 || body[0] != '/';
        var name = opens ? body : body[1..];
        int equals = name.IndexOf('=');
        var value = equals < 0 ? ReadOnlySpan<char>.Empty : name[(equals + 1)..];
        if (equals >= 0) name = name[..equals];
        // Tracked apart from the value's length, so "<b=>" is refused instead of passing for
        // "<b>".
        bool hasValue = equals >= 0;

        if (name.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.Bold;
            return !hasValue;
        }
        if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.Color;
            return opens ? hasValue && TagColors.TryParse(value, out color) : !hasValue;
        }
        if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.Size;
            if (!opens) return !hasValue;
            // The invariant culture keeps '.' as the decimal point everywhere. Exponents are
            // accepted, so "1e2" gives 100, while zero, negative and infinite sizes leave the tag
            // as text.
            return hasValue && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out size) && size > 0f && float.IsFinite(size);
        }
        kind = default;
        return false;
    }

    /// <summary>Which tags take effect: each closing tag must close the innermost open tag of its kind.</summary>
    private static bool[] Pairs(List<Tag> tags)
    {
        var counts = new bool[tags.Count];
        var open = new Stack<int>();
        for (int k = 0; k < tags.Count; k++)
        {
            if (tags[k].Opens) { open.Push(k); continue; }
            // A mismatched closing tag is skipped and leaves the stack alone. In
            // "<b><size=20>x</b></size>" the size pair counts, but both bold tags stay visible
            // because size was innermost when "</b>" came.
            if (open.Count > 0 && tags[open.Peek()].Kind == tags[k].Kind)
            {
                counts[k] = true;
                counts[open.Pop()] = true;
            }
        }
        return counts;
    }

    private static void AddSpan(List<TextSpan> spans, int start, int length, List<Tag> open)
    {
        if (length == 0) return;
        bool bold = false;
        Color? color = null;
        float? size = null;
        // Tags run from outermost to innermost, so the innermost colour or size wins.
        foreach (var tag in open)
        {
            switch (tag.Kind)
            {
                case TagKind.Bold: bold = true; break;
                case TagKind.Color: color = tag.Color; break;
                case TagKind.Size: size = tag.Size; break;
            }
        }
        // Spans are contiguous, so an equal style can extend the last one: "<b>a</b><b>b</b>"
        // yields a single span of length 2.
        if (spans.Count > 0 && spans[^1] is var last && last.Color == color && last.Bold == bold && last.Size == size)
        {
            spans[^1] = last with { Length = last.Length + length };
            return;
        }
        spans.Add(new TextSpan(start, length, color, bold, size));
    }
}
