using System.Numerics;

namespace TurfRun.Engine;

/// <summary>Where a UI rectangle lands on the screen: pixels, origin top-left, y down.</summary>
internal readonly struct UiPlacement
{
    /// <summary>The rectangle before rotation.</summary>
    public readonly UiRect Rect;

    /// <summary>The point the rectangle turns about: its pivot.</summary>
    public readonly Vector2 Pivot;

    /// <summary>Degrees, clockwise on the screen.</summary>
    public readonly float Rotation;

    /// <summary>Pixels per local unit along the rectangle's own x and y.</summary>
    public readonly Vector2 PixelsPerUnit;

    public UiPlacement(UiRect rect, Vector2 pivot, float rotation, Vector2 pixelsPerUnit)
    {
        Rect = rect;
        Pivot = pivot;
        Rotation = rotation;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>
    /// The placement of a rectangle of local <paramref name="size"/> whose <paramref name="pivot"/>
    /// (fractions of the size) sits at the transform's position. World units in a canvas are pixels
    /// with y up, so only the vertical axis flips.
    /// </summary>
    public static UiPlacement Of(Transform transform, Vector2 size, Vector2 pivot, int screenHeight)
    {
        var position = transform.Position;
        var scale = transform.LossyScale;
        var axis = Vector3.Transform(Vector3.UnitX, transform.Rotation);
        float counterClockwise = MathF.Atan2(axis.Y, axis.X) * (180f / MathF.PI);
        var perUnit = new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var pixels = size * perUnit;
        var pivotPx = new Vector2(position.X, screenHeight - position.Y);
        var rect = new UiRect(pivotPx.X - pivot.X * pixels.X, pivotPx.Y - (1f - pivot.Y) * pixels.Y, pixels.X, pixels.Y);
        return new UiPlacement(rect, pivotPx, 0f - counterClockwise, perUnit);
    }

    /// <summary>The same placement shrunk or grown about a screen point, as a held button is drawn.</summary>
    public UiPlacement ScaledAbout(Vector2 center, float factor) =>
        new(Rect.ScaledAbout(center, factor), center + (Pivot - center) * factor, Rotation, PixelsPerUnit * factor);

    public bool Contains(Vector2 screenPoint) => Rect.Contains(Rotation == 0f ? screenPoint : Turn(screenPoint, -Rotation));

    /// <summary>Turns a screen point about the pivot by <paramref name="degrees"/> clockwise.</summary>
    public Vector2 Turn(Vector2 point, float degrees)
    {
        if (degrees == 0f) return point;
        float radians = degrees * (MathF.PI / 180f);
        float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        var d = point - Pivot;
        // On a y-down screen this standard rotation reads clockwise.
        return Pivot + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
    }
}
