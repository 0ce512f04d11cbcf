using System.Numerics;

namespace TurfRun.Engine;

/// <summary>
/// An axis-aligned rectangle. (X, Y) is the corner with the smallest coordinates: the bottom-left
/// in canvas units (y up), the top-left in screen pixels (y down).
/// </summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);
    public float XMax => X + Width;
    public float YMax => Y + Height;

    /// <summary>Half-open, so a point on an edge shared by two neighbours belongs to one of them.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    /// <summary>The part both rectangles cover; empty (zero size) when they do not meet.</summary>
    public UiRect Intersect(UiRect other)
    {
        float x = MathF.Max(X, other.X), y = MathF.Max(Y, other.Y);
        return new UiRect(x, y, MathF.Max(0f, MathF.Min(XMax, other.XMax) - x), MathF.Max(0f, MathF.Min(YMax, other.YMax) - y));
    }

    /// <summary>This rectangle grown or shrunk by <paramref name="factor"/> about <paramref name="center"/>.</summary>
    public UiRect ScaledAbout(Vector2 center, float factor) =>
        new(center.X + (X - center.X) * factor, center.Y + (Y - center.Y) * factor, Width * factor, Height * factor);
}
