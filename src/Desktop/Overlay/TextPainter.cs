using System.Numerics;
using TurfRun.Desktop.Rendering;
using TurfRun.Desktop.Text;
using TurfRun.Engine;

namespace TurfRun.Desktop.Overlay;

/// <summary>
/// Draws text runs from the atlas: screen labels turned about their run's corner, with shadow and
/// outline, and world labels laid in their own plane and projected through the camera.
/// </summary>
internal sealed class TextPainter
{
    // Sixteen copies around the glyph: fewer leave a thick outline visibly stepped.
    private static readonly Vector2[] OutlineDirections = Enumerable.Range(0, 16)
        .Select(i => new Vector2(MathF.Cos(i * MathF.PI / 8f), MathF.Sin(i * MathF.PI / 8f)))
        .ToArray();

    private readonly GlyphLayout _layout;
    private readonly List<GlyphQuad> _quads = new();
    private float _largestDrawn;

    public TextPainter(GlyphLayout layout) => _layout = layout;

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
            if (item.ShadowOffset != Vector2.Zero && item.ShadowColor.A > 0f)
                DrawScreenQuads(run.Position + item.ShadowOffset, item.Rotation, Vector2.Zero, item.ShadowColor);
            if (item.OutlineWidth > 0f && item.OutlineColor.A > 0f)
                foreach (var direction in OutlineDirections)
                    DrawScreenQuads(run.Position, item.Rotation, direction * item.OutlineWidth, item.OutlineColor);
            DrawScreenQuads(run.Position, item.Rotation, Vector2.Zero, run.Color);
        }
    }

    public void DrawWorldLabel(UiDrawList list, in UiWorldLabelItem label, in ScreenProjection projection)
    {
        var right = Vector3.Transform(Vector3.UnitX, label.Rotation);
        var up = Vector3.Transform(Vector3.UnitY, label.Rotation);
        var texture = _layout.Atlas.Texture;
        for (int r = label.FirstRun; r < label.FirstRun + label.RunCount && r < list.Runs.Count; r++)
        {
            var run = list.Runs[r];
            if (run.FontSize <= 0f || run.Text.Length == 0) continue;
            if (projection.TryProject(label.Position, out var centre) && projection.TryProject(label.Position + up * run.FontSize, out var top))
                _largestDrawn = MathF.Max(_largestDrawn, Vector2.Distance(centre, top));
            _layout.Lay(run.Text, run.FontSize, run.Bold, _quads);
            UiBrush.BeginQuads(texture, run.Color);
            foreach (var q in _quads)
            {
                var origin = run.Position + q.Min;
                var size = q.Max - q.Min;
                if (!Project(projection, label.Position, right, up, origin, out var topLeft)
                    || !Project(projection, label.Position, right, up, origin + new Vector2(size.X, 0f), out var topRight)
                    || !Project(projection, label.Position, right, up, origin + size, out var bottomRight)
                    || !Project(projection, label.Position, right, up, origin + new Vector2(0f, size.Y), out var bottomLeft)) continue;
                UiBrush.QuadAtDepth(topLeft, topRight, bottomRight, bottomLeft, q.Source, texture);
            }
            UiBrush.EndQuads();
        }
    }

    // A label floats over its runner: its own head and stack must not hide it, the ground it sinks under must.
    private const float LabelDepthLead = 1.2f;

    // The label's plane: x along its right, y down along its up; each corner keeps its depth in the scene.
    private static bool Project(in ScreenProjection projection, Vector3 centre, Vector3 right, Vector3 up, Vector2 local, out Vector3 pixel)
    {
        bool seen = projection.TryProject(centre + right * local.X - up * local.Y, out var at, out float depth, LabelDepthLead);
        pixel = new Vector3(at, depth);
        return seen;
    }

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
