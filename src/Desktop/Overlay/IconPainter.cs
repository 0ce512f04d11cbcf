/*
 * Looks up a picture by name and paints its pieces one at a time over the item's rectangle. Each
 * piece becomes convex polygons in the caller's reused `ConvexPolygons`, is cut to the item's
 * fill, then turned and filled by `UiBrush`. The pieces are laid out unrotated because both the
 * cut and the turn work on the whole item, not on a single piece.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Desktop.Overlay;

/// <summary>
/// The named pictures of the UI, drawn from simple shapes in the image's colour so no picture files
/// are needed. Shapes are laid out in the unit square (y down) and stretched over the image's
/// rectangle; the parts marked dark (a skull's eyes) are drawn in a deep shade of that colour.
/// </summary>
internal sealed class IconPainter
{
    /// <summary>
    /// When `Polygon` is set, `Shape` and `Box` are ignored. Its points must form a convex outline
    /// of at least three, since clipping relies on that and `UiBrush.Fill` fans triangles out from
    /// the first point.
    /// </summary>
    private readonly record struct Piece(ImageShape Shape, UiRect Box, Vector2[]? Polygon = null, bool Dark = false);

    /// <summary>
    /// Pieces are painted in array order, so dark details must come after the body they sit on.
    /// Names match by exact case.
    /// </summary>
    private static readonly Dictionary<string, Piece[]> Pictures = new(StringComparer.Ordinal)
    {
        ["speed"] =
        [
            new(ImageShape.Rectangle, default, [new(0.58f, 0f), new(0.82f, 0f), new(0.56f, 0.56f), new(0.18f, 0.56f)]),
            new(ImageShape.Rectangle, default, [new(0.40f, 0.42f), new(0.84f, 0.42f), new(0.32f, 1f)]),
        ],
        ["blocks"] =
        [
            new(ImageShape.RoundedRectangle, new UiRect(0.04f, 0.52f, 0.44f, 0.4f)),
            new(ImageShape.RoundedRectangle, new UiRect(0.52f, 0.52f, 0.44f, 0.4f)),
            new(ImageShape.RoundedRectangle, new UiRect(0.28f, 0.08f, 0.44f, 0.4f)),
        ],
        ["video"] =
        [
            new(ImageShape.RoundedRectangle, new UiRect(0.04f, 0.24f, 0.64f, 0.52f)),
            new(ImageShape.Rectangle, default, [new(0.66f, 0.5f), new(0.96f, 0.26f), new(0.96f, 0.74f)]),
        ],
        ["lock"] =
        [
            new(ImageShape.RoundedRectangle, new UiRect(0.2f, 0.04f, 0.6f, 0.16f)),
            new(ImageShape.Rectangle, new UiRect(0.2f, 0.12f, 0.14f, 0.36f)),
            new(ImageShape.Rectangle, new UiRect(0.66f, 0.12f, 0.14f, 0.36f)),
            new(ImageShape.RoundedRectangle, new UiRect(0.06f, 0.42f, 0.88f, 0.56f)),
            new(ImageShape.Circle, new UiRect(0.41f, 0.56f, 0.18f, 0.18f), Dark: true),
            new(ImageShape.Rectangle, new UiRect(0.46f, 0.66f, 0.08f, 0.18f), Dark: true),
        ],
        ["skull"] =
        [
            new(ImageShape.Circle, new UiRect(0.1f, 0.04f, 0.8f, 0.72f)),
            new(ImageShape.RoundedRectangle, new UiRect(0.28f, 0.56f, 0.44f, 0.38f)),
            new(ImageShape.Circle, new UiRect(0.24f, 0.3f, 0.2f, 0.22f), Dark: true),
            new(ImageShape.Circle, new UiRect(0.56f, 0.3f, 0.2f, 0.22f), Dark: true),
            new(ImageShape.Rectangle, default, [new(0.5f, 0.55f), new(0.56f, 0.66f), new(0.44f, 0.66f)], Dark: true),
        ],
    };

    /// <summary>
    /// Names already logged, so an image redrawn frame after frame reports its missing picture
    /// once.
    /// </summary>
    private readonly HashSet<string> _reportedUnknown = new(StringComparer.Ordinal);

    public void Draw(string? name, in UiDrawItem item, ConvexPolygons shape)
    {
        if (name is null || !Pictures.TryGetValue(name, out var pieces))
        {
            // A null name is recorded as an empty one, so the two share a single report.
            if (_reportedUnknown.Add(name ?? "")) Log.Error($"The window has no picture called '{name}'; that image is not drawn.");
            return;
        }
        var r = item.Rect;
        foreach (var piece in pieces)
        {
            if (piece.Polygon is { } polygon)
            {
                shape.Clear();
                shape.BeginPolygon();
                foreach (var p in polygon) shape.Add(new Vector2(r.X + p.X * r.Width, r.Y + p.Y * r.Height));
            }
            else
            {
                // Scales the unit box to the item: in a 50 by 50 rectangle at (100, 40), the
                // lock's dark circle starts at (120.5, 68) and is 9 wide.
                var box = new UiRect(r.X + piece.Box.X * r.Width, r.Y + piece.Box.Y * r.Height, piece.Box.Width * r.Width, piece.Box.Height * r.Height);
                // The corner radius follows the piece's shorter side, so a 44 by 40 box gets 8.8
                // and corners keep their look at any size.
                ShapeGeometry.Build(piece.Shape, box, MathF.Min(box.Width, box.Height) * 0.22f, 0f, shape);
            }
            // The cut uses the item's own rectangle, so a partial fill crosses the picture as one.
            // It must precede `Fill`, which applies the rotation.
            UiRenderer.Cut(item, shape);
            var color = piece.Dark ? item.Color.Scaled(0.2f) : item.Color;
            UiBrush.Fill(shape, color, item.Pivot, item.Rotation);
        }
    }
}
