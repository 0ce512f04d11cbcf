using System.Numerics;

namespace TurfRun.Engine;

/// <summary>
/// Text standing in the 3D scene at its object's position, such as a name tag; the window draws it
/// in the plane of the object's right and up axes, so turning the object to face the camera keeps
/// it readable. Rich text as on <see cref="TextLabel"/>; lines are centred.
/// </summary>
public sealed class WorldLabel : Component
{
    private readonly TextBlock _block = new();
    private float _fontSize = 0.5f;

    public string Text
    {
        get => _block.Text;
        set => _block.Text = value;
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>World units, scaled with the object.</summary>
    public float FontSize
    {
        get => _fontSize;
        set
        {
            if (value > 0f && float.IsFinite(value)) { _fontSize = value; return; }
            Log.Error($"Font size of {this} must be positive; {value} ignored.");
        }
    }

    public bool Bold { get; set; }

    /// <summary>A rim around every glyph, in world units like the font size; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = new(0f, 0f, 0f, 0.7f);

    public bool RichText
    {
        get => _block.RichText;
        set => _block.RichText = value;
    }

    protected internal override void OnEnable() => UiSystem.For(GameObject.World).AddLabel(this);

    protected internal override void OnDisable() => UiSystem.For(GameObject.World).RemoveLabel(this);

    internal void AddTo(UiDrawList list)
    {
        if (Color.A <= 0f) return;
        var layout = _block.Layout(_fontSize, Bold, 0f);
        if (layout.Runs.Count == 0) return;
        var scale = Transform.LossyScale;
        var perUnit = new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        int first = list.Runs.Count;
        foreach (var run in layout.Runs)
        {
            var offset = new Vector2(run.X - layout.LineWidths[run.Line] * 0.5f, run.Y - layout.Height * 0.5f) * perUnit;
            var color = run.Color is { } tagged ? tagged with { A = tagged.A * Color.A } : Color;
            list.Runs.Add(new UiTextRun(run.Text, offset, run.Size * perUnit.Y, color, run.Bold));
        }
        list.WorldLabels.Add(new UiWorldLabelItem
        {
            Source = this,
            Position = Transform.Position,
            Rotation = Transform.Rotation,
            FirstRun = first,
            RunCount = list.Runs.Count - first,
            OutlineWidth = OutlineWidth * perUnit.Y,
            OutlineColor = OutlineColor with { A = OutlineColor.A * Color.A },
        });
    }
}
