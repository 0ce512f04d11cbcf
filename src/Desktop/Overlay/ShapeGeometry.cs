using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Desktop.Overlay;

/// <summary>
/// The outlines of the UI's shapes as convex polygons in screen pixels (y down, before the item's
/// rotation), and the cuts that show only part of them for fills.
/// </summary>
public static class ShapeGeometry
{
    private const int CircleSegments = 48;
    private const int CornerSegments = 8;

    public static void Build(ImageShape shape, UiRect rect, float cornerRadius, float ringThickness, ConvexPolygons output)
    {
        output.Clear();
        var centre = rect.Center;
        var half = rect.Size * 0.5f;
        switch (shape)
        {
            case ImageShape.Circle:
                output.BeginPolygon();
                for (int i = 0; i < CircleSegments; i++) output.Add(centre + half * Direction(i * 360f / CircleSegments));
                break;
            case ImageShape.Ring:
                var inner = Vector2.Max(half - new Vector2(ringThickness), Vector2.Zero);
                for (int i = 0; i < CircleSegments; i++)
                {
                    var d0 = Direction(i * 360f / CircleSegments);
                    var d1 = Direction((i + 1) * 360f / CircleSegments);
                    output.AddPolygon([centre + half * d0, centre + half * d1, centre + inner * d1, centre + inner * d0]);
                }
                break;
            case ImageShape.RoundedRectangle when cornerRadius > 0f:
                float r = MathF.Min(cornerRadius, MathF.Min(half.X, half.Y));
                output.BeginPolygon();
                AddCorner(output, new Vector2(rect.XMax - r, rect.Y + r), r, 270f);
                AddCorner(output, new Vector2(rect.XMax - r, rect.YMax - r), r, 0f);
                AddCorner(output, new Vector2(rect.X + r, rect.YMax - r), r, 90f);
                AddCorner(output, new Vector2(rect.X + r, rect.Y + r), r, 180f);
                break;
            case ImageShape.Triangle:
                output.AddPolygon([new Vector2(centre.X, rect.Y), new Vector2(rect.XMax, rect.YMax), new Vector2(rect.X, rect.YMax)]);
                break;
            default:
                output.AddPolygon([rect.Min, new Vector2(rect.XMax, rect.Y), rect.Max, new Vector2(rect.X, rect.YMax)]);
                break;
        }
    }

    /// <summary>Keeps the part inside <paramref name="visible"/> (horizontal and vertical fills).</summary>
    public static void ClipToRect(ConvexPolygons shape, UiRect visible) =>
        shape.ClipTo([visible.Min, new Vector2(visible.XMax, visible.Y), visible.Max, new Vector2(visible.X, visible.YMax)]);

    /// <summary>
    /// Keeps the sector swept from <paramref name="startDegrees"/> (clockwise from +x on screen) by
    /// <paramref name="sweepDegrees"/> about the centre, cut in wedges of at most 90° so each is convex.
    /// </summary>
    public static void ClipToSector(ConvexPolygons shape, Vector2 centre, float startDegrees, float sweepDegrees, float reach)
    {
        float sweep = Math.Clamp(sweepDegrees, -360f, 360f);
        if (MathF.Abs(sweep) >= 359.99f) return;
        if (MathF.Abs(sweep) < 1e-3f) { shape.Clear(); return; }
        int wedges = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweep) / 90f));
        Span<Vector2> clips = stackalloc Vector2[wedges * 4];
        Span<int> sizes = stackalloc int[wedges];
        // Far enough out that a wedge's outer edge never cuts the shape.
        float far = reach * 2f;
        for (int w = 0; w < wedges; w++)
        {
            float a0 = startDegrees + sweep * w / wedges;
            float a1 = startDegrees + sweep * (w + 1) / wedges;
            clips[w * 4] = centre;
            clips[w * 4 + 1] = centre + Direction(a0) * far;
            clips[w * 4 + 2] = centre + Direction((a0 + a1) * 0.5f) * far;
            clips[w * 4 + 3] = centre + Direction(a1) * far;
            sizes[w] = 4;
        }
        shape.ClipToEach(clips, sizes);
    }

    private static void AddCorner(ConvexPolygons output, Vector2 centre, float radius, float fromDegrees)
    {
        for (int i = 0; i <= CornerSegments; i++) output.Add(centre + Direction(fromDegrees + 90f * i / CornerSegments) * radius);
    }

    /// <summary>Unit vector at an angle clockwise from +x on a y-down screen.</summary>
    private static Vector2 Direction(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }
}
