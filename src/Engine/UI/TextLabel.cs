using System.Numerics;

namespace TurfRun.Engine;

/// <summary>
/// Text in its object's rectangle, wrapped to the rectangle's width. Rich text (on by default)
/// honours &lt;b&gt;, &lt;color=name|#RRGGBB|#RRGGBBAA&gt; and &lt;size=n&gt;; anything else shows as written.
/// Labels let the pointer through unless <see cref="Graphic.RaycastTarget"/> is set, so captions
/// never block the control beneath them.
/// </summary>
public sealed class TextLabel : Graphic
{
    private readonly TextBlock _block = new();
    private float _fontSize = 32f;

    public TextLabel() => RaycastTarget = false;

    public string Text
    {
        get => _block.Text;
        set => _block.Text = value;
    }

    /// <summary>Canvas units; a size tag inside the text replaces it for its stretch.</summary>
    public float FontSize
    {
        get => _fontSize;
        set
        {
            if (value > 0f && float.IsFinite(value)) { _fontSize = value; return; }
            Log.Error($"Font size of {this} must be positive; {value} ignored.");
        }
    }

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    public bool Bold { get; set; }

    public bool RichText
    {
        get => _block.RichText;
        set => _block.RichText = value;
    }

    /// <summary>Breaks lines that are wider than the rectangle.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Canvas units; 0 draws no outline.</summary>
    public float OutlineWidth { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Canvas units, y up; zero draws no shadow.</summary>
    public Vector2 ShadowOffset { get; set; }
    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    internal override void AddTo(UiDrawList list, in UiPlacement at, float alpha, bool pressed)
    {
        var color = Tint(Color, alpha, pressed);
        if (color.A <= 0f) return;
        var size = LaidSize;
        var layout = _block.Layout(_fontSize, Bold, Wrap ? size.X : 0f);
        if (layout.Runs.Count == 0) return;

        var (across, down) = Shares(Alignment);
        float blockTop = (size.Y - layout.Height) * down;
        var perUnit = at.PixelsPerUnit;
        int first = list.Runs.Count;
        foreach (var run in layout.Runs)
        {
            float x = (size.X - layout.LineWidths[run.Line]) * across + run.X;
            var corner = new Vector2(at.Rect.X + x * perUnit.X, at.Rect.Y + (blockTop + run.Y) * perUnit.Y);
            var runColor = run.Color is { } tagged ? Tint(tagged, color.A, pressed) : color;
            list.Runs.Add(new UiTextRun(run.Text, at.Turn(corner, at.Rotation), run.Size * perUnit.Y, runColor, run.Bold));
        }
        list.Items.Add(ItemAt(UiDrawKind.Text, at, color) with
        {
            FirstRun = first,
            RunCount = list.Runs.Count - first,
            OutlineWidth = OutlineWidth * perUnit.Y,
            OutlineColor = Tint(OutlineColor, color.A, pressed: false),
            ShadowOffset = new Vector2(ShadowOffset.X * perUnit.X, -ShadowOffset.Y * perUnit.Y),
            ShadowColor = Tint(ShadowColor, color.A, pressed: false),
        });
    }

    /// <summary>How much of the free width and height lies before the text.</summary>
    private static (float Across, float Down) Shares(TextAlignment alignment)
    {
        int index = (int)alignment;
        return ((index % 3) * 0.5f, (index / 3) * 0.5f);
    }
}
