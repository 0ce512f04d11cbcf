using System.Numerics;
using Raylib_cs;
using TurfRun.Desktop.Rendering;
using TurfRun.Desktop.Text;
using TurfRun.Engine;
using Color = TurfRun.Engine.Color;

namespace TurfRun.Desktop.Overlay;

/// <summary>
/// Draws a label standing in the scene: its glyphs laid in the label's plane and projected through
/// the camera, moved as a whole to stay on screen and clear of the HUD, with an outline so it reads
/// over any ground. Each corner keeps its depth, so the scene in front still hides it.
/// </summary>
internal sealed class WorldLabelPainter
{
    // A label floats over its runner: its own head and stack must not hide it, the ground it sinks under must.
    private const float LabelDepthLead = 1.2f;

    private static readonly Vector2[] OutlineDirections = Enumerable.Range(0, 8)
        .Select(i => new Vector2(MathF.Cos(i * MathF.PI / 4f), MathF.Sin(i * MathF.PI / 4f)))
        .ToArray();

    private readonly record struct ProjectedGlyph(Vector3 TopLeft, Vector3 TopRight, Vector3 BottomRight, Vector3 BottomLeft, Rectangle Source, Color Color);

    private readonly GlyphLayout _layout;
    private readonly List<GlyphQuad> _quads = new();
    private readonly List<ProjectedGlyph> _glyphs = new();
    private float _tallestRun;

    public WorldLabelPainter(GlyphLayout layout) => _layout = layout;

    /// <summary>Draws the label; gives the largest text height it drew, in pixels.</summary>
    public float Draw(UiDrawList list, in UiWorldLabelItem label, in ScreenProjection projection)
    {
        float pixelsPerUnit = Project(list, label, projection, out bool onScreen);
        if (_glyphs.Count == 0) return 0f;
        // Only a label whose runner is on screen is brought clear; one off screen stays with its runner.
        var shift = onScreen ? LabelClearance.Shift(Bounds(), list.ReservedAreas, projection.Width, projection.Height) : Vector2.Zero;
        var offset = new Vector3(shift, 0f);
        float outline = label.OutlineWidth * pixelsPerUnit;
        if (outline > 0.2f && label.OutlineColor.A > 0f)
            foreach (var direction in OutlineDirections)
                DrawGlyphs(offset + new Vector3(direction * outline, 0f), label.OutlineColor);
        DrawGlyphs(offset, null);
        return _tallestRun * pixelsPerUnit;
    }

    // Lays every run out in the label's plane (x along its right, y down along its up) and projects the corners.
    private float Project(UiDrawList list, in UiWorldLabelItem label, in ScreenProjection projection, out bool onScreen)
    {
        _glyphs.Clear();
        _tallestRun = 0f;
        var right = Vector3.Transform(Vector3.UnitX, label.Rotation);
        var up = Vector3.Transform(Vector3.UnitY, label.Rotation);
        float pixelsPerUnit = 0f;
        onScreen = false;
        if (!projection.TryProject(label.Position, out var centre, out float centreDepth) || centreDepth is < 0f or > 1f) return 0f;
        onScreen = centre.X >= 0f && centre.X <= projection.Width && centre.Y >= 0f && centre.Y <= projection.Height;
        if (projection.TryProject(label.Position + up, out var above)) pixelsPerUnit = Vector2.Distance(centre, above);
        for (int r = label.FirstRun; r < label.FirstRun + label.RunCount && r < list.Runs.Count; r++)
        {
            var run = list.Runs[r];
            if (run.FontSize <= 0f || run.Text.Length == 0) continue;
            _tallestRun = MathF.Max(_tallestRun, run.FontSize);
            _layout.Lay(run.Text, run.FontSize, run.Bold, _quads);
            foreach (var q in _quads)
            {
                var origin = run.Position + q.Min;
                var size = q.Max - q.Min;
                if (!Corner(projection, label.Position, right, up, origin, out var topLeft)
                    || !Corner(projection, label.Position, right, up, origin + new Vector2(size.X, 0f), out var topRight)
                    || !Corner(projection, label.Position, right, up, origin + size, out var bottomRight)
                    || !Corner(projection, label.Position, right, up, origin + new Vector2(0f, size.Y), out var bottomLeft)) continue;
                _glyphs.Add(new ProjectedGlyph(topLeft, topRight, bottomRight, bottomLeft, q.Source, run.Color));
            }
        }
        return pixelsPerUnit;
    }

    private static bool Corner(in ScreenProjection projection, Vector3 centre, Vector3 right, Vector3 up, Vector2 local, out Vector3 pixel)
    {
        bool seen = projection.TryProject(centre + right * local.X - up * local.Y, out var at, out float depth, LabelDepthLead);
        pixel = new Vector3(at, depth);
        // A corner behind the near plane would stretch its glyph across the screen.
        return seen && depth is >= 0f and <= 1f;
    }

    private UiRect Bounds()
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var g in _glyphs)
        {
            foreach (var c in (ReadOnlySpan<Vector3>)[g.TopLeft, g.TopRight, g.BottomRight, g.BottomLeft])
            {
                min = Vector2.Min(min, new Vector2(c.X, c.Y));
                max = Vector2.Max(max, new Vector2(c.X, c.Y));
            }
        }
        return new UiRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private void DrawGlyphs(Vector3 offset, Color? color)
    {
        var texture = _layout.Atlas.Texture;
        int i = 0;
        while (i < _glyphs.Count)
        {
            // One batch per run of glyphs of the same colour.
            var runColor = color ?? _glyphs[i].Color;
            UiBrush.BeginQuads(texture, runColor);
            for (; i < _glyphs.Count && (color is not null || _glyphs[i].Color == runColor); i++)
            {
                var g = _glyphs[i];
                UiBrush.QuadAtDepth(g.TopLeft + offset, g.TopRight + offset, g.BottomRight + offset, g.BottomLeft + offset, g.Source, texture);
            }
            UiBrush.EndQuads();
        }
    }
}
