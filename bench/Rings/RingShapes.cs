using System.Numerics;

namespace TurfRun.Rings;

/// <summary>Awkward territory outlines that the tests check and the benchmarks time alike.</summary>
internal static class RingShapes
{
    /// <summary>A comb: a base strip with teeth standing up from it, the ear clipper's hardest case.</summary>
    public static Vector2[] Comb(int teeth)
    {
        var points = new List<Vector2> { new(0, 0), new(2 * teeth, 0) };
        for (int k = teeth - 1; k >= 0; k--)
        {
            points.Add(new(2 * k + 2, 5));
            points.Add(new(2 * k + 1, 5));
            points.Add(new(2 * k + 1, 1));
            points.Add(new(2 * k, 1));
        }
        return [.. points];
    }

    /// <summary>A band two turns round, as a runner's long spiralling captures leave it.</summary>
    public static Vector2[] Spiral(int n)
    {
        var outer = new List<Vector2>();
        var inner = new List<Vector2>();
        for (int i = 0; i < n; i++)
        {
            float t = 4 * MathF.PI * i / (n - 1);
            float r = 2 + 0.6f * t;
            outer.Add(new(r * MathF.Cos(t), r * MathF.Sin(t)));
            inner.Add(new((r - 1.5f) * MathF.Cos(t), (r - 1.5f) * MathF.Sin(t)));
        }
        inner.Reverse();
        return [.. outer, .. inner];
    }

    /// <summary>
    /// A ring no point sees whole, as a territory grown along a path: a band of wandering width
    /// round most of a wandering circle, its outer side out and its inner side back, with a little
    /// jitter on both.
    /// </summary>
    public static Vector2[] Band(int vertices, float radius, int seed)
    {
        var rng = new Random(seed);
        double phase = rng.NextDouble() * 2 * Math.PI, widthPhase = rng.NextDouble() * 2 * Math.PI;
        int side = vertices / 2;
        var ring = new Vector2[2 * side];
        const double Sweep = 1.6 * Math.PI;
        for (int i = 0; i < side; i++)
        {
            double a = Sweep * i / (side - 1);
            double middle = radius * (1 + 0.15 * Math.Sin(3 * a + phase));
            double half = 0.15 * radius * (1 + 0.3 * Math.Sin(5 * a + widthPhase));
            double jitter = 0.2 * Sweep / side;
            double outer = middle + half + (rng.NextDouble() - 0.5) * jitter * radius;
            double inner = middle - half + (rng.NextDouble() - 0.5) * jitter * radius;
            ring[i] = new Vector2((float)(outer * Math.Cos(a)), (float)(outer * Math.Sin(a)));
            ring[2 * side - 1 - i] = new Vector2((float)(inner * Math.Cos(a)), (float)(inner * Math.Sin(a)));
        }
        return ring;
    }

    /// <summary>
    /// A long hall with a slot reaching down into it from the middle of its top side, its sides
    /// cut into points that zigzag a little about them (so none is dropped as straight). No point
    /// sees it whole, and the diagonal from the middle of its left wall to the top right crosses
    /// the slot although it starts inside the hall at both ends.
    /// </summary>
    public static Vector2[] SlottedHall(int pointsPerUnit)
    {
        Vector2[] corners =
        [
            new(0, 1), new(0, 0), new(10, 0), new(10, 2), new(5.1f, 2), new(5.1f, 0.5f), new(4.9f, 0.5f), new(4.9f, 2), new(0, 2),
        ];
        var points = new List<Vector2>();
        for (int c = 0; c < corners.Length; c++)
        {
            Vector2 from = corners[c], to = corners[(c + 1) % corners.Length];
            var along = to - from;
            var normal = Vector2.Normalize(new Vector2(-along.Y, along.X));
            int steps = Math.Max(2, (int)(along.Length() * pointsPerUnit));
            for (int k = 0; k < steps; k++)
                points.Add(from + along * k / steps + (k % 2 == 1 ? 0.002f * normal : Vector2.Zero));
        }
        return [.. points];
    }
}
