/*
 * Lays out each text run as glyph quads and draws them in layers: shadow, outline copies, then
 * letters. `BeginFrame` must come before the frame's labels and screen items and `EndFrame` after
 * them, because both kinds of text raise the one largest size that is handed to the atlas.
 */
using System.Numerics;
using TurfRun.Desktop.Rendering;
using TurfRun.Desktop.Text;
using TurfRun.Engine;

namespace TurfRun.Desktop.Overlay;

/// <summary>
/// Draws text runs from the atlas: screen labels turned about their run's corner, with shadow and
/// outline; world labels through <see cref="WorldLabelPainter"/>.
/// </summary>
internal sealed class TextPainter
{
    // Sixteen copies around the glyph: fewer leave a thick outline visibly stepped.
    private static readonly Vector2[] OutlineDirections = Enumerable.Range(0, 16)
        .Select(i => new Vector2(MathF.Cos(i * MathF.PI / 8f), MathF.Sin(i * MathF.PI / 8f)))
        .ToArray();

    private readonly GlyphLayout _layout;
    /// <summary>
    /// Holds the quads of the run being drawn; `DrawScreenQuads` reads them again for every layer.
    /// </summary>
    private readonly List<GlyphQuad> _quads = new();
    private readonly WorldLabelPainter _worldLabels;
    private float _largestDrawn;

    public TextPainter(GlyphLayout layout)
    {
        _layout = layout;
        _worldLabels = new WorldLabelPainter(layout);
    }

    public void BeginFrame() => _largestDrawn = 0f;

    /// <summary>Lets the atlas grow when this frame's text was drawn larger than it was made for.</summary>
    public void EndFrame() => _layout.Atlas.FitLargestDrawn(_largestDrawn);

    public void DrawScreenItem(UiDrawList list, in UiDrawItem item)
    {
        for (int r = item.FirstRun; r < item.FirstRun + item.RunCount && r < list.Runs.Count; r++)
        {
            var run = list.Runs[r];
            if (run.FontSize <= 0f || run.Text.Length == 0) continue;
            _layout.Lay(run.Text, run.FontSize, run.Bold, _quads);
            _largestDrawn = MathF.Max(_largestDrawn, run.FontSize);
            // The shadow offset moves the turning point too, so the shadow falls the same way on
            // screen whatever the rotation.
            if (item.ShadowOffset != Vector2.Zero && item.ShadowColor.A > 0f)
                DrawScreenQuads(run.Position + item.ShadowOffset, item.Rotation, Vector2.Zero, item.ShadowColor);
            if (item.OutlineWidth > 0f && item.OutlineColor.A > 0f)
            {
                // With outline and text both at alpha 0.5, a copy gets about 0.024, and twelve
                // stacked copies reach 0.25.
                var rim = item.OutlineColor with { A = OutlineFade.CopyAlpha(item.OutlineColor.A, run.Color.A) };
                foreach (var direction in OutlineDirections)
                    DrawScreenQuads(run.Position, item.Rotation, direction * item.OutlineWidth, rim);
            }
            DrawScreenQuads(run.Position, item.Rotation, Vector2.Zero, run.Color);
        }
    }

    /// <summary>
    /// The painter returns a height in pixels, comparable with screen font sizes, and 0 when no
    /// glyph could be projected, which leaves the maximum alone.
    /// </summary>
    public void DrawWorldLabel(UiDrawList list, in UiWorldLabelItem label, in ScreenProjection projection) =>
        _largestDrawn = MathF.Max(_largestDrawn, _worldLabels.Draw(list, label, projection));

    /// <summary>
    /// `offset` is added before the turn but left out of the pivot, so outline copies rotate
    /// together with the letters.
    /// </summary>
    private void DrawScreenQuads(Vector2 origin, float degrees, Vector2 offset, Color color)
    {
        var turn = new Turn(origin, degrees);
        var texture = _layout.Atlas.Texture;
        UiBrush.BeginQuads(texture, color);
        foreach (var q in _quads)
        {
            var min = origin + offset + q.Min;
            var max = origin + offset + q.Max;
            UiBrush.Quad(turn.Apply(min), turn.Apply(new Vector2(max.X, min.Y)), turn.Apply(max), turn.Apply(new Vector2(min.X, max.Y)), q.Source, texture);
        }
        UiBrush.EndQuads();
    }
}
