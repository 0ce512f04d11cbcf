/*
 * Caches a label's parsed text and its line layout in two stages. The setters just mark the parse
 * as stale; the next Layout call parses again if needed, then rebuilds the lines if the parse or a
 * layout input changed. The returned TextLayout is one shared instance that a later call may
 * refill.
 */
namespace TurfRun.Engine;

/// <summary>A label's text: read for tags once per change, laid out again only when its size, width or measurer changes.</summary>
internal sealed class TextBlock
{
    private readonly List<TextSpan> _spans = new();
    private readonly TextLayout _layout = new();
    private string _text = "";
    private bool _richText = true;
    private string _visible = "";
    private bool _parsed;
    private bool _laidOut;
    private float _fontSize;
    private bool _bold;
    private float _wrapWidth;
    private int _metricsVersion;

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            // Assigning equal text keeps both caches, so a label may be set to the same string
            // each frame without a new layout.
            if (string.Equals(value, _text, StringComparison.Ordinal)) return;
            _text = value;
            _parsed = false;
        }
    }

    public bool RichText
    {
        get => _richText;
        set
        {
            if (value == _richText) return;
            _richText = value;
            _parsed = false;
        }
    }

    /// <summary>The lines for this size; a width of 0 or less keeps every line whole.</summary>
    public TextLayout Layout(float fontSize, bool bold, float wrapWidth)
    {
        Parse();
        int version = TextMetrics.Version;
        if (_laidOut && _fontSize == fontSize && _bold == bold && _wrapWidth == wrapWidth && _metricsVersion == version) return _layout;
        _layout.Build(_visible, _spans, fontSize, bold, wrapWidth, TextMetrics.Measurer);
        _laidOut = true;
        _fontSize = fontSize;
        _bold = bold;
        _wrapWidth = wrapWidth;
        _metricsVersion = version;
        return _layout;
    }

    private void Parse()
    {
        if (_parsed) return;
        if (_richText) _visible = RichTextParser.Parse(_text, _spans);
        else
        {
            _visible = _text;
            _spans.Clear();
            if (_text.Length > 0) _spans.Add(new TextSpan(0, _text.Length, null, false, null));
        }
        _parsed = true;
        // The layout still refers to the span list just refilled, so its lines must be rebuilt
        // even when size and width are unchanged.
        _laidOut = false;
    }
}
