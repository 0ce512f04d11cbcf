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
            var search = new Search(new Edge(Vector2.Max(new Vector2(edgeMargin), halves[i] + new Vector2(Gap)), new Vector2(width, height)), halves[i], at[..i], halves, reserved);
            float start = search.Edge.ParameterOf(at[i]);
            int last = 0;
            while ((last + 1) * SearchStep <= search.Edge.Perimeter * 0.5f) last++;
            // Step by step, ahead is asked before behind: behind wins only when strictly nearer.
            int ahead = search.FirstFreeStep(start, 1f, last, out var aheadPoint);
            int behind = search.FirstFreeStep(start, -1f, Math.Min(last, ahead - 1), out var behindPoint);
            at[i] = behind <= last && behind < ahead ? behindPoint : ahead <= last ? aheadPoint : Vector2.Clamp(at[i], search.Edge.Min, search.Edge.Max);
        }
    }

    /// <summary>One box's walk along the edge past the boxes placed before it and the reserved areas.</summary>
    private readonly ref struct Search(Edge edge, Vector2 half, ReadOnlySpan<Vector2> placed, ReadOnlySpan<Vector2> halves, IReadOnlyList<UiRect> reserved)
    {
        public readonly Edge Edge = edge;
        private readonly Vector2 _half = half;
        private readonly ReadOnlySpan<Vector2> _placed = placed;
        private readonly ReadOnlySpan<Vector2> _halves = halves;
        private readonly IReadOnlyList<UiRect> _reserved = reserved;

        /// <summary>
        /// The first step, at most <paramref name="last"/>, whose point is free going the way of
        /// <paramref name="sign"/>; past <paramref name="last"/> when none is. A blocked point tells
        /// how much further along its side the same blocker still covers: the whole steps inside
        /// that stretch, less one for rounding, are blocked too and are not asked.
        /// </summary>
        public int FirstFreeStep(float start, float sign, int last, out Vector2 point)
        {
            for (int k = 0; k <= last; k++)
            {
                point = Edge.PointAt(start + sign * (k * SearchStep), out var forward, out float toEnd, out float fromStart);
                float covered = CoveredAhead(point, sign * forward);
                if (covered < 0f) return k;
                int skip = (int)(MathF.Min(covered, sign > 0f ? toEnd : fromStart) / SearchStep) - 1;
                if (skip > 0) k += skip;
            }
            point = default;
            return last + 1;
        }

        /// <summary>How far the first thing the box at <paramref name="p"/> covers goes on along <paramref name="way"/>; negative when it covers nothing.</summary>
        private float CoveredAhead(Vector2 p, Vector2 way)
        {
            for (int r = 0; r < _reserved.Count; r++)
            {
                var area = _reserved[r];
                if (p.X + _half.X > area.X && p.X - _half.X < area.XMax && p.Y + _half.Y > area.Y && p.Y - _half.Y < area.YMax)
                    return Beyond(p, way, new Vector2(area.X, area.Y) - _half, new Vector2(area.XMax, area.YMax) + _half);
            }
            for (int j = 0; j < _placed.Length; j++)
            {
                var reach = _half + _halves[j] + new Vector2(Gap);
                var q = _placed[j];
                if (MathF.Abs(p.X - q.X) < reach.X && MathF.Abs(p.Y - q.Y) < reach.Y) return Beyond(p, way, q - reach, q + reach);
            }
            return -1f;
        }

        // The distance from p, along an axis-aligned unit way, to where it leaves the box [min, max].
        private static float Beyond(Vector2 p, Vector2 way, Vector2 min, Vector2 max) =>
            way.X > 0f ? max.X - p.X : way.X < 0f ? p.X - min.X : way.Y > 0f ? max.Y - p.Y : way.Y < 0f ? p.Y - min.Y : 0f;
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

        /// <summary>The point at <paramref name="t"/>, the way the loop runs there, and how far its side goes on each way from it.</summary>
        public Vector2 PointAt(float t, out Vector2 forward, out float toEnd, out float fromStart)
        {
            float perimeter = Perimeter;
            forward = Vector2.Zero;
            toEnd = fromStart = 0f;
            if (perimeter <= 0f) return Min;
            t %= perimeter;
            if (t < 0f) t += perimeter;
            fromStart = t;
            if (t <= Width) return Along(new Vector2(Min.X + t, Min.Y), Vector2.UnitX, Width - t, out forward, out toEnd);
            fromStart = t -= Width;
            if (t <= Height) return Along(new Vector2(Max.X, Min.Y + t), Vector2.UnitY, Height - t, out forward, out toEnd);
            fromStart = t -= Height;
            if (t <= Width) return Along(new Vector2(Max.X - t, Max.Y), -Vector2.UnitX, Width - t, out forward, out toEnd);
            fromStart = t -= Width;
            return Along(new Vector2(Min.X, Max.Y - t), -Vector2.UnitY, Height - t, out forward, out toEnd);
        }

        private static Vector2 Along(Vector2 point, Vector2 way, float left, out Vector2 forward, out float toEnd)
        {
            forward = way;
            toEnd = left;
            return point;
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
