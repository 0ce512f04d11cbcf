/*
 * Builds positioned text runs, line widths and a total height from styled text. Build has
 * CutPieces slice the spans into words, wide characters, spaces and breaks, then places these on a
 * pending line, where _x is the pen position. FinishLine turns that line into runs and moves _top
 * down. SplitWord handles words wider than the wrap width. The working state lives in fields that
 * Build resets, so one instance serves one build at a time and each build replaces the previous
 * results.
 */
namespace TurfRun.Engine;

/// <summary>One laid-out run: text of one style on one line, placed from the line's left and the block's top (y down).</summary>
internal readonly record struct LaidRun(string Text, int Line, float X, float Y, float Size, bool Bold, Color? Color);

/// <summary>
/// Breaks styled text into lines: at line breaks, and when a width is given, between words, around
/// wide (CJK) characters and, for a word longer than the width, between its characters. Spaces at
/// a wrap are dropped. Runs of one line share its bottom edge.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>
    /// Space below a line, as a share of that line's height.
    /// </summary>
    private const float LineGap = 0.2f;

    private enum Kind { Word, Wide, Space, Break }

    /// <summary>
    /// Start and Length index the text; Span indexes the span list and so gives the style. A piece
    /// lies within one span.
    /// </summary>
    private readonly record struct Piece(int Start, int Length, int Span, Kind Kind, float Width);

    private readonly record struct Placed(int Start, int Length, int Span, bool Space, float X, float Width);

    private readonly List<Piece> _pieces = new();
    private readonly List<Placed> _line = new();
    private string _text = "";
    private List<TextSpan> _spans = new();
    private float _fontSize;
    private bool _bold;
    private ITextMeasurer _measurer = TextMetrics.Plain;
    private float _x;
    private float _top;
    private float _lastHeight;

    public List<LaidRun> Runs { get; } = new();
    public List<float> LineWidths { get; } = new();
    public float Height { get; private set; }

    public void Build(string text, List<TextSpan> spans, float fontSize, bool bold, float wrapWidth, ITextMeasurer measurer)
    {
        Runs.Clear();
        LineWidths.Clear();
        _pieces.Clear();
        _line.Clear();
        _text = text;
        _spans = spans;
        _fontSize = fontSize;
        _bold = bold;
        _measurer = measurer;
        _x = 0f;
        _top = 0f;
        _lastHeight = 0f;
        Height = 0f;
        // Empty text has no lines and no height, unlike a lone line break, which makes two empty
        // lines.
        if (text.Length == 0) return;

        CutPieces();
        bool wrap = wrapWidth > 0f;
        bool afterWrap = false;
        for (int p = 0; p < _pieces.Count;)
        {
            var piece = _pieces[p];
            int end = p + 1;
            // A style change inside a word cuts it into several pieces. They are gathered here and
            // measured as one, so "a<b>b</b>c" does not wrap at the tags.
            if (piece.Kind == Kind.Word)
                while (end < _pieces.Count && _pieces[end].Kind == Kind.Word) end++;
            float width = 0f;
            for (int k = p; k < end; k++) width += _pieces[k].Width;

            if (piece.Kind == Kind.Break)
            {
                FinishLine();
                afterWrap = false;
            }
            else if (piece.Kind == Kind.Space)
            {
                // Spaces that would open a wrapped line are dropped, but those at the start of the
                // text or after a line break stay as indentation.
                if (!(afterWrap && _line.Count == 0)) Place(piece.Start, piece.Length, piece.Span, true, piece.Width);
            }
            else
            {
                // Without the ink test, a word that doesn't fit after an indent, or on a fresh
                // line, would first leave an empty line behind.
                if (wrap && _x + width > wrapWidth && HasInk())
                {
                    FinishLine();
                    afterWrap = true;
                }
                if (wrap && width > wrapWidth) afterWrap |= SplitWord(p, end, wrapWidth);
                else
                    for (int k = p; k < end; k++) Place(_pieces[k].Start, _pieces[k].Length, _pieces[k].Span, false, _pieces[k].Width);
            }
            p = end;
        }
        // Closes the pending line even if it is empty, so "a\n" counts as two lines.
        FinishLine();
        // Takes off the gap below the last line: two lines of height 40 bring _top to 96, and the
        // height is 96 - 8 = 88.
        Height = _top - LineGap * _lastHeight;
    }

    private void CutPieces()
    {
        for (int s = 0; s < _spans.Count; s++)
        {
            var span = _spans[s];
            int end = span.Start + span.Length;
            for (int i = span.Start; i < end;)
            {
                char c = _text[i];
                Kind kind = Classify(c);
                int j = i + 1;
                // Spaces and word characters are grouped up to the end of the span; breaks and
                // wide characters remain single pieces, which is what lets a line wrap beside each
                // wide character.
                if (kind is Kind.Space or Kind.Word)
                    while (j < end && Classify(_text[j]) == kind) j++;
                float width = kind == Kind.Break ? 0f : Measure(i, j - i, s).X;
                _pieces.Add(new Piece(i, j - i, s, kind, width));
                i = j;
            }
        }
    }

    /// <summary>Places a word too long for a line character by character; true when it wrapped.</summary>
    private bool SplitWord(int first, int end, float wrapWidth)
    {
        bool wrapped = false;
        for (int k = first; k < end; k++)
        {
            var piece = _pieces[k];
            int stop = piece.Start + piece.Length;
            for (int i = piece.Start; i < stop;)
            {
                // Keeps a surrogate pair together, since half of one is not a valid character.
                int length = char.IsHighSurrogate(_text[i]) && i + 1 < stop ? 2 : 1;
                float width = Measure(i, length, piece.Span).X;
                // A line takes at least one character even if that is wider than the limit, so a
                // very narrow label still gets through its text without empty lines.
                if (_x + width > wrapWidth && HasInk())
                {
                    FinishLine();
                    wrapped = true;
                }
                Place(i, length, piece.Span, false, width);
                i += length;
            }
        }
        return wrapped;
    }

    private void Place(int start, int length, int span, bool space, float width)
    {
        _line.Add(new Placed(start, length, span, space, _x, width));
        _x += width;
    }

    private bool HasInk()
    {
        foreach (var placed in _line)
            if (!placed.Space) return true;
        return false;
    }

    /// <summary>
    /// Trims trailing spaces before measuring, so they don't shift centred or right-aligned text,
    /// then emits runs and readies the fields for the next line.
    /// </summary>
    private void FinishLine()
    {
        while (_line.Count > 0 && _line[^1].Space) _line.RemoveAt(_line.Count - 1);
        int line = LineWidths.Count;
        LineWidths.Add(_line.Count == 0 ? 0f : _line[^1].X + _line[^1].Width);

        int firstRun = Runs.Count;
        float height = 0f;
        for (int i = 0; i < _line.Count;)
        {
            var head = _line[i];
            int length = head.Length;
            int j = i + 1;
            // Neighbouring pieces of one span join into a single run: "two words" is cut into
            // three pieces but drawn as one.
            while (j < _line.Count && _line[j].Span == head.Span && _line[j].Start == head.Start + length)
            {
                length += _line[j].Length;
                j++;
            }
            var span = _spans[head.Span];
            string text = head.Start == 0 && length == _text.Length ? _text : _text.Substring(head.Start, length);
            float size = span.Size ?? _fontSize;
            bool bold = span.Bold || _bold;
            float runHeight = _measurer.Measure(text, size, bold).Y;
            height = MathF.Max(height, runHeight);
            // Y holds the run's own height until the line's height is known.
            Runs.Add(new LaidRun(text, line, head.X, runHeight, size, bold, span.Color));
            i = j;
        }
        // A line without runs takes the height of a space in the label's own style, so blank lines
        // keep their room.
        if (Runs.Count == firstRun) height = _measurer.Measure(" ", _fontSize, _bold).Y;
        // Aligns the bottoms: on a line starting at 0, runs 20 and 40 high get Y 20 and 0.
        for (int r = firstRun; r < Runs.Count; r++)
            Runs[r] = Runs[r] with { Y = _top + height - Runs[r].Y };
        _lastHeight = height;
        _top += height * (1f + LineGap);
        _line.Clear();
        _x = 0f;
    }

    private System.Numerics.Vector2 Measure(int start, int length, int span)
    {
        var style = _spans[span];
        // A span's size replaces the label's, whereas bold adds up: a span cannot turn off the
        // label's bold.
        return _measurer.Measure(_text.AsSpan(start, length), style.Size ?? _fontSize, style.Bold || _bold);
    }

    /// <summary>
    /// Counting '\r' as a space makes "\r\n" act as one break, because the '\r' is trimmed from the
    /// line's end.
    /// </summary>
    private static bool IsSpace(char c) => c is ' ' or '\t' or '\r';

    private static Kind Classify(char c) => c == '\n' ? Kind.Break : IsSpace(c) ? Kind.Space : TextMetrics.IsWide(c) ? Kind.Wide : Kind.Word;
}
