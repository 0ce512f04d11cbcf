using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// Keeps the rivals' arrows readable: each arrow with its name is a box around its position
/// (screen pixels, y up). In roster order, each box takes the nearest place along the screen's edge
/// (round a corner if need be) where it covers no reserved part of the HUD and no box placed
/// before it, so no two names share space.
/// </summary>
public static class IndicatorSpacing
{
    private const float Gap = 6f;
    private const float SearchStep = 4f;

    /// <summary>
    /// Moves the boxes centred at <paramref name="at"/> with half sizes <paramref name="halves"/>
    /// apart and off <paramref name="reserved"/> (pixels, y up), keeping each centre at least
    /// <paramref name="edgeMargin"/> and its box inside the screen. A box with no free place left
    /// stays where it was put on the edge.
    /// </summary>
    public static void Spread(Span<Vector2> at, ReadOnlySpan<Vector2> halves, IReadOnlyList<UiRect> reserved, float width, float height, float edgeMargin)
    {
        for (int i = 0; i < at.Length; i++)
        {
            var half = halves[i];
            var edge = new Edge(Vector2.Max(new Vector2(edgeMargin), half + new Vector2(Gap)), new Vector2(width, height));
            float start = edge.ParameterOf(at[i]);
            var placed = Vector2.Clamp(at[i], edge.Min, edge.Max);
            for (float d = 0f; d <= edge.Perimeter * 0.5f; d += SearchStep)
            {
                var ahead = edge.PointAt(start + d);
                if (IsFree(ahead, half, at[..i], halves, reserved)) { placed = ahead; break; }
                var behind = edge.PointAt(start - d);
                if (IsFree(behind, half, at[..i], halves, reserved)) { placed = behind; break; }
            }
            at[i] = placed;
        }
    }

    private static bool IsFree(Vector2 p, Vector2 half, ReadOnlySpan<Vector2> placed, ReadOnlySpan<Vector2> halves, IReadOnlyList<UiRect> reserved)
    {
        for (int r = 0; r < reserved.Count; r++)
        {
            var area = reserved[r];
            if (p.X + half.X > area.X && p.X - half.X < area.XMax && p.Y + half.Y > area.Y && p.Y - half.Y < area.YMax) return false;
        }
        for (int j = 0; j < placed.Length; j++)
            if (MathF.Abs(p.X - placed[j].X) < half.X + halves[j].X + Gap && MathF.Abs(p.Y - placed[j].Y) < half.Y + halves[j].Y + Gap) return false;
        return true;
    }

    /// <summary>The loop a box's centre may run along: the screen's edge, moved in by the margin; walked anticlockwise from the bottom-left corner.</summary>
    private readonly struct Edge
    {
        public readonly Vector2 Min;
        public readonly Vector2 Max;

        public Edge(Vector2 inset, Vector2 screen)
        {
            Min = inset;
            Max = Vector2.Max(inset, screen - inset);
        }

        private float Width => Max.X - Min.X;
        private float Height => Max.Y - Min.Y;
        public float Perimeter => 2f * (Width + Height);

        public Vector2 PointAt(float t)
        {
            float perimeter = Perimeter;
            if (perimeter <= 0f) return Min;
            t %= perimeter;
            if (t < 0f) t += perimeter;
            if (t <= Width) return new Vector2(Min.X + t, Min.Y);
            t -= Width;
            if (t <= Height) return new Vector2(Max.X, Min.Y + t);
            t -= Height;
            if (t <= Width) return new Vector2(Max.X - t, Max.Y);
            t -= Width;
            return new Vector2(Min.X, Max.Y - t);
        }

        /// <summary>Where along the loop the point nearest to <paramref name="p"/> lies.</summary>
        public float ParameterOf(Vector2 p)
        {
            var q = Vector2.Clamp(p, Min, Max);
            float toBottom = q.Y - Min.Y, toRight = Max.X - q.X, toTop = Max.Y - q.Y, toLeft = q.X - Min.X;
            float nearest = MathF.Min(MathF.Min(toBottom, toTop), MathF.Min(toLeft, toRight));
            if (nearest == toBottom) return q.X - Min.X;
            if (nearest == toRight) return Width + (q.Y - Min.Y);
            if (nearest == toTop) return Width + Height + (Max.X - q.X);
            return 2f * Width + Height + (Max.Y - q.Y);
        }
    }
}
