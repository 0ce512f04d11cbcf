using System.Numerics;

namespace TurfRun.Bench;

/// <summary>
/// The area the even–odd rule calls inside a ring, worked out apart from the triangulator: in
/// slabs between the heights of the ring's vertices and crossings the inside's width changes
/// linearly, so its value at each slab's middle height gives the slab's area exactly. The
/// crossings are found pair by pair for rings up to <see cref="PairwiseLimit"/> vertices; larger
/// ones take the crossing points the triangulator found.
/// </summary>
internal static class EvenOddArea
{
    public const int PairwiseLimit = 6_000;

    public static double Of(ReadOnlySpan<Vector2> ring, ReadOnlySpan<Vector2> knownCrossings)
    {
        int n = ring.Length;
        var heights = new List<double>(n + knownCrossings.Length);
        foreach (var p in ring) heights.Add(p.Y);
        if (n <= PairwiseLimit)
        {
            for (int i = 0; i < n; i++)
                for (int j = i + 2; j < n; j++)
                    if ((i != 0 || j != n - 1) && CrossingHeight(ring[i], ring[(i + 1) % n], ring[j], ring[(j + 1) % n]) is { } y) heights.Add(y);
        }
        else
        {
            foreach (var p in knownCrossings) heights.Add(p.Y);
        }
        heights.Sort();

        // Edges by their lowest height, walked up through the slabs with the ones spanning each.
        var edges = new (double Low, double High, int From, int To)[n];
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            edges[i] = (Math.Min(ring[i].Y, ring[j].Y), Math.Max(ring[i].Y, ring[j].Y), i, j);
        }
        Array.Sort(edges, (a, b) => a.Low.CompareTo(b.Low));
        var active = new List<(double Low, double High, int From, int To)>();
        var xs = new List<double>();
        int next = 0;
        double area = 0;
        for (int k = 0; k + 1 < heights.Count; k++)
        {
            double y0 = heights[k], y1 = heights[k + 1];
            if (y1 <= y0) continue;
            double y = (y0 + y1) / 2;
            while (next < n && edges[next].Low <= y) active.Add(edges[next++]);
            active.RemoveAll(e => e.High < y);
            xs.Clear();
            foreach (var e in active)
            {
                var a = ring[e.From];
                var b = ring[e.To];
                if ((a.Y > y) != (b.Y > y)) xs.Add(a.X + ((double)b.X - a.X) * (y - a.Y) / ((double)b.Y - a.Y));
            }
            xs.Sort();
            for (int m = 0; m + 1 < xs.Count; m += 2) area += (xs[m + 1] - xs[m]) * (y1 - y0);
        }
        return area;
    }

    private static double? CrossingHeight(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        if (Math.Max(a.Y, b.Y) < Math.Min(c.Y, d.Y) || Math.Max(c.Y, d.Y) < Math.Min(a.Y, b.Y)
            || Math.Max(a.X, b.X) < Math.Min(c.X, d.X) || Math.Max(c.X, d.X) < Math.Min(a.X, b.X)) return null;
        double o1 = Cross(a, b, c), o2 = Cross(a, b, d), o3 = Cross(c, d, a), o4 = Cross(c, d, b);
        if ((o1 > 0) == (o2 > 0) || (o3 > 0) == (o4 > 0) || o1 == 0 || o2 == 0 || o3 == 0 || o4 == 0) return null;
        return a.Y + o3 / (o3 - o4) * ((double)b.Y - a.Y);
    }

    private static double Cross(Vector2 a, Vector2 b, Vector2 c) =>
        ((double)b.X - a.X) * ((double)c.Y - a.Y) - ((double)b.Y - a.Y) * ((double)c.X - a.X);
}
