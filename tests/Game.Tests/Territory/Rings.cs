using System.Numerics;
using TurfRun.Rings;

namespace TurfRun.Game.Tests.Territory;

/// <summary>Awkward rings for the triangulator, each by name, and checks of a triangulation.</summary>
internal static class Rings
{
    public static readonly string[] Names =
    [
        "square clockwise", "square counter-clockwise", "concave U", "comb", "spiral", "spiral turned a quarter round", "star",
        "collinear runs", "duplicated points", "closing point repeated", "spikes",
        "thin slot", "thin corridor", "tip almost touching an edge",
        "self-touching at a vertex", "self-touching on an edge", "start ring", "splice sequence",
        "noisy circle 5000", "noisy circle 20000", "straight runs 4000", "far from origin", "sliver triangle", "a bot's territory",
        "lopsided star", "peak over a dent", "pinched hourglass", "band round a circle", "slotted hall", "bands touching at a vertex",
        "bow tie", "pentagram", "twice round", "figure eight", "crossing comb",
    ];

    public static Vector2[] Get(string name) => name switch
    {
        "square clockwise" => [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
        "square counter-clockwise" => [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
        "concave U" => [new(0, 0), new(3, 0), new(3, 3), new(2, 3), new(2, 1), new(1, 1), new(1, 3), new(0, 3)],
        "comb" => RingShapes.Comb(60),
        "spiral" => RingShapes.Spiral(400),
        // Taller than wide where the spiral is wider than tall: the ear test's cells are numbered
        // along the longer side.
        "spiral turned a quarter round" => [.. RingShapes.Spiral(400).Select(p => new Vector2(-p.Y, p.X))],
        "star" => Star(100, 1f, 0.2f),
        "collinear runs" => CollinearSquare(50),
        "duplicated points" => Duplicated(Circle(300, 5f, 0, 0)),
        "closing point repeated" => [.. Circle(120, 2f, 0, 0), new(0, 2f)],
        "spikes" => Spikes(),
        "thin slot" => ThinSlot(),
        "thin corridor" => ThinCorridor(),
        "tip almost touching an edge" =>
            [new(0, 0), new(4, 0), new(4, 4), new(2.5f, 4), new(2, 0.00001f), new(1.5f, 4), new(0, 4)],
        "self-touching at a vertex" =>
            [new(0, 0), new(1, 0), new(1, 1), new(0, 1), new(0, 0), new(-1, 0), new(-1, -1), new(0, -1)],
        "self-touching on an edge" =>
            [new(0, 0), new(4, 0), new(4, 4), new(2.5f, 4), new(2, 0), new(1.5f, 4), new(0, 4)],
        "start ring" => Flat(StartRing()),
        "splice sequence" => Flat(SpliceSequence()),
        "noisy circle 5000" => NoisyCircle(5000, 10f, 1),
        "noisy circle 20000" => NoisyCircle(20000, 20f, 2),
        "straight runs 4000" => StraightRuns(4000),
        "far from origin" => Circle(200, 0.5f, 24f, -23.5f),
        "sliver triangle" => [new(0, 0), new(10, 0.0001f), new(20, 0)],
        "a bot's territory" => Captured("bot-territory.json"),
        "lopsided star" => LopsidedStar(400),
        // Seen whole from inside, yet the peak's corner is no ear: its triangle holds the dent.
        "peak over a dent" => [new(0, 5), new(-3, -1), new(0, -0.5f), new(3, -1)],
        "pinched hourglass" => PinchedHourglass(0.001f),
        // Large and seen whole from no point: cut into pieces that are.
        "band round a circle" => RingShapes.Band(5000, 20f, 1),
        "slotted hall" => RingShapes.SlottedHall(30),
        "bands touching at a vertex" => TouchingBands(),
        "bow tie" => [new(0, 0), new(2, 2), new(2, 0), new(0, 2)],
        "pentagram" => Pentagram(3f),
        "twice round" => [.. Circle(90, 5f, 0, 0), .. Circle(90, 3f, 0.5f, 0)],
        "figure eight" => [.. Circle(60, 2f, -2f, 0), .. Circle(60, 2f, 2.1f, 0).Reverse()],
        "crossing comb" => CrossingComb(40),
        _ => throw new ArgumentException(name),
    };

    /// <summary>The named rings that cross themselves.</summary>
    public static readonly string[] Crossing = ["bow tie", "pentagram", "twice round", "figure eight", "crossing comb"];

    public static Vector2[] Flat(List<Vector3> ring) => TerritoryPolygon.Vertices2D(ring);

    public static List<Vector3> StartRing(float cx = 0, float cz = 0)
    {
        var ring = new List<Vector3>();
        TerritoryPolygon.FillVertices(ring, new Vector3(cx, 0.5f, cz), 45, 3f);
        return ring;
    }

    /// <summary>A ring made by real captures: the start ring grown by loops that leave and re-enter it.</summary>
    public static List<Vector3> SpliceSequence()
    {
        var ring = StartRing();
        for (int k = 0; k < 8; k++)
        {
            float a0 = k * 0.8f, a1 = a0 + 1.2f, bulge = 1.5f + 0.3f * k;
            float r0 = RadiusTowards(ring, a0) + 0.05f, r1 = RadiusTowards(ring, a1) + 0.05f;
            var trail = new List<Vector3>();
            for (int i = 0; i <= 30; i++)
            {
                float u = i / 30f, a = a0 + (a1 - a0) * u;
                float r = r0 + (r1 - r0) * u + bulge * MathF.Sin(MathF.PI * u);
                trail.Add(new Vector3(r * MathF.Sin(a), 0, r * MathF.Cos(a)));
            }
            ring = TerritoryPolygon.DeformCharacterArea(ring, trail);
        }
        return ring;
    }

    // The distance from the origin of the ring vertex whose bearing is nearest to the angle (from +z towards +x).
    private static float RadiusTowards(List<Vector3> ring, float angle)
    {
        float best = float.MaxValue, radius = 0;
        foreach (var p in ring)
        {
            float d = MathF.Abs(MathF.IEEERemainder(MathF.Atan2(p.X, p.Z) - angle, 2 * MathF.PI));
            if (d < best) { best = d; radius = new Vector2(p.X, p.Z).Length(); }
        }
        return radius;
    }

    // Two bands, the second turned half round so that it opens the other way, joined into one ring
    // at a point both pass through: from the first's last point into the second and back out of
    // the second into the first. Each of the two nodes there has an inside that reaches over the
    // other's edges, so an ear at one of them can cover the wedge outside between the other's.
    private static Vector2[] TouchingBands()
    {
        var first = RingShapes.Band(2800, 14f, 4);
        var second = RingShapes.Band(2200, 8f, 14).Select(p => -p).ToArray();
        var shift = first[0] - second[0];
        return [.. first, first[0], .. second.Skip(1).Select(p => p + shift)];
    }

    public static Vector2[] Circle(int n, float r, float cx, float cy)
    {
        var points = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float a = 2 * MathF.PI * i / n;
            points[i] = new Vector2(cx + r * MathF.Sin(a), cy + r * MathF.Cos(a));
        }
        return points;
    }

    public static Vector2[] NoisyCircle(int n, float r, int seed)
    {
        var rng = new Random(seed);
        var points = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float a = 2 * MathF.PI * i / n;
            float radius = r * (1 + 0.15f * MathF.Sin(7 * a) + 0.05f * MathF.Sin(23 * a)) + (float)(rng.NextDouble() - 0.5) * 0.2f;
            points[i] = new Vector2(radius * MathF.Sin(a), radius * MathF.Cos(a));
        }
        return points;
    }

    // A square standing on a corner, its sides cut into many points: in floats they zigzag a few
    // units in the last place about the straight line.
    private static Vector2[] StraightRuns(int n)
    {
        Vector2[] corners = [new(0, 20), new(20, 0), new(0, -20), new(-20, 0)];
        var points = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float u = 4f * i / n;
            int k = (int)u;
            points[i] = Vector2.Lerp(corners[k], corners[(k + 1) % 4], u - k);
        }
        return points;
    }

    // A ring captured from a seeded round: a bot's largest territory, its long straight runs full of
    // points a few units in the last place off the line through their neighbours.
    private static Vector2[] Captured(string file)
    {
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Territory", file)));
        var x = json.RootElement.GetProperty("x").EnumerateArray().Select(v => v.GetSingle()).ToArray();
        var y = json.RootElement.GetProperty("y").EnumerateArray().Select(v => v.GetSingle()).ToArray();
        return [.. x.Zip(y, (a, b) => new Vector2(a, b))];
    }

    private static Vector2[] Pentagram(float r)
    {
        var points = new Vector2[5];
        for (int i = 0; i < 5; i++)
        {
            float a = 2 * MathF.PI * (2 * i) / 5;
            points[i] = new Vector2(r * MathF.Sin(a), r * MathF.Cos(a));
        }
        return points;
    }

    // A comb whose teeth widen upwards and cross their neighbours (tops at two heights, so no two
    // edges run along one line).
    private static Vector2[] CrossingComb(int teeth)
    {
        var points = new List<Vector2> { new(0, 0), new(2 * teeth, 0) };
        for (int k = teeth - 1; k >= 0; k--)
        {
            float top = 5 + 0.5f * (k % 2);
            points.Add(new(2 * k + 2, 1));
            points.Add(new(2 * k + 3.3f, top));
            points.Add(new(2 * k - 0.3f, top));
            points.Add(new(2 * k + 1, 1));
        }
        return [.. points];
    }

    private static Vector2[] Star(int spikes, float r1, float r2)
    {
        var points = new Vector2[2 * spikes];
        for (int i = 0; i < points.Length; i++)
        {
            float a = MathF.PI * i / spikes;
            float r = i % 2 == 0 ? r1 : r2;
            points[i] = new Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
        }
        return points;
    }

    // Deep waves round the origin with one long lobe: it sees the whole ring from the origin, but
    // neither from its centroid nor from the middle of its box, both pulled out into the lobe.
    private static Vector2[] LopsidedStar(int n)
    {
        var points = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float a = 2 * MathF.PI * i / n;
            float r = i < n / 40 ? 8f : 1f + 0.5f * MathF.Sin(37 * a);
            points[i] = new Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
        }
        return points;
    }

    // A square pinched from both sides near its top, down to a waist `waist` wide: only a sliver
    // about the waist sees the whole ring, and neither its centroid nor the middle of its box does.
    private static Vector2[] PinchedHourglass(float waist)
    {
        Vector2[] corners = [new(-1, -1), new(1, -1), new(waist / 2, 0.9f), new(1, 1), new(-1, 1), new(-waist / 2, 0.9f)];
        var points = new List<Vector2>();
        for (int c = 0; c < corners.Length; c++)
            for (int i = 0; i < 30; i++)
                points.Add(Vector2.Lerp(corners[c], corners[(c + 1) % corners.Length], i / 30f));
        return [.. points];
    }

    private static Vector2[] CollinearSquare(int perSide)
    {
        var points = new List<Vector2>();
        Vector2[] corners = [new(0, 0), new(0, 4), new(4, 4), new(4, 0)];
        for (int c = 0; c < 4; c++)
            for (int i = 0; i < perSide; i++)
                points.Add(Vector2.Lerp(corners[c], corners[(c + 1) % 4], i / (float)perSide));
        return [.. points];
    }

    private static Vector2[] Duplicated(Vector2[] ring)
    {
        var points = new List<Vector2>();
        for (int i = 0; i < ring.Length; i++)
            for (int k = 0; k <= i % 3; k++) points.Add(ring[i]);
        return [.. points];
    }

    // A circle with exact back-tracking spikes (out and back along one line) and thin needles.
    private static Vector2[] Spikes()
    {
        var circle = Circle(240, 3f, 0, 0);
        var points = new List<Vector2>();
        for (int i = 0; i < circle.Length; i++)
        {
            points.Add(circle[i]);
            if (i % 20 == 0) { points.Add(circle[i] * 2); points.Add(circle[i]); }
            if (i % 20 == 10) points.Add(circle[i] * 1.7f + new Vector2(0.0001f, 0));
        }
        return [.. points];
    }

    // A square with a slot 1e-4 wide cut in from its left side, and two squares joined by a
    // corridor 1e-4 wide: edges running side by side almost touching.
    private static Vector2[] ThinSlot() =>
    [
        new(0, 0), new(4, 0), new(4, 4), new(0, 4), new(0, 2.00005f), new(3, 2.00005f), new(3, 1.99995f), new(0, 1.99995f),
    ];

    private static Vector2[] ThinCorridor() =>
    [
        new(0, 0), new(2, 0), new(2, 0.99995f), new(5, 0.99995f), new(5, 0), new(7, 0), new(7, 2), new(5, 2),
        new(5, 1.00005f), new(2, 1.00005f), new(2, 2), new(0, 2),
    ];

    /// <summary>Whether no two non-adjacent edges of the ring meet (O(n²), for tests).</summary>
    public static bool IsSimple(ReadOnlySpan<Vector2> ring)
    {
        int n = ring.Length;
        for (int i = 0; i < n; i++)
            for (int j = i + 2; j < n; j++)
            {
                if (i == 0 && j == n - 1) continue;
                if (SegmentsMeet(ring[i], ring[(i + 1) % n], ring[j], ring[(j + 1) % n])) return false;
            }
        return true;
    }

    private static bool SegmentsMeet(Vector2 p1, Vector2 q1, Vector2 p2, Vector2 q2)
    {
        static int Orient(Vector2 a, Vector2 b, Vector2 c) =>
            Math.Sign(((double)b.X - a.X) * ((double)c.Y - a.Y) - ((double)b.Y - a.Y) * ((double)c.X - a.X));
        static bool Within(Vector2 a, Vector2 b, Vector2 p) =>
            p.X >= Math.Min(a.X, b.X) && p.X <= Math.Max(a.X, b.X) && p.Y >= Math.Min(a.Y, b.Y) && p.Y <= Math.Max(a.Y, b.Y);
        int o1 = Orient(p1, q1, p2), o2 = Orient(p1, q1, q2), o3 = Orient(p2, q2, p1), o4 = Orient(p2, q2, q1);
        if (o1 != o2 && o3 != o4) return true;
        return (o1 == 0 && Within(p1, q1, p2)) || (o2 == 0 && Within(p1, q1, q2)) || (o3 == 0 && Within(p2, q2, p1)) || (o4 == 0 && Within(p2, q2, q1));
    }

    /// <summary>
    /// The area of what the even–odd rule calls inside, in slabs between the heights of the ring's
    /// vertices and crossings (found pair by pair): within a slab the inside's width changes
    /// linearly, so its value at the slab's middle height gives the slab's area exactly.
    /// </summary>
    public static double EvenOddArea(ReadOnlySpan<Vector2> ring)
    {
        int n = ring.Length;
        var heights = new List<double>(2 * n);
        foreach (var p in ring) heights.Add(p.Y);
        for (int i = 0; i < n; i++)
            for (int j = i + 2; j < n; j++)
            {
                if (i == 0 && j == n - 1) continue;
                if (CrossingHeight(ring[i], ring[(i + 1) % n], ring[j], ring[(j + 1) % n]) is { } y) heights.Add(y);
            }
        heights.Sort();
        var xs = new List<double>();
        double area = 0;
        for (int k = 0; k + 1 < heights.Count; k++)
        {
            double y0 = heights[k], y1 = heights[k + 1];
            if (y1 <= y0) continue;
            double y = (y0 + y1) / 2;
            xs.Clear();
            for (int i = 0, j = n - 1; i < n; j = i++)
            {
                double xi = ring[i].X, yi = ring[i].Y, xj = ring[j].X, yj = ring[j].Y;
                if ((yi > y) != (yj > y)) xs.Add(xi + (xj - xi) * (y - yi) / (yj - yi));
            }
            xs.Sort();
            for (int m = 0; m + 1 < xs.Count; m += 2) area += (xs[m + 1] - xs[m]) * (y1 - y0);
        }
        return area;
    }

    private static double? CrossingHeight(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        double o1 = Cross(a, b, c), o2 = Cross(a, b, d), o3 = Cross(c, d, a), o4 = Cross(c, d, b);
        if (o1 == 0 || o2 == 0 || o3 == 0 || o4 == 0 || (o1 > 0) == (o2 > 0) || (o3 > 0) == (o4 > 0)) return null;
        double t = o3 / (o3 - o4);
        return a.Y + t * ((double)b.Y - a.Y);
    }

    private static double Cross(Vector2 a, Vector2 b, Vector2 c) => ((double)b.X - a.X) * ((double)c.Y - a.Y) - ((double)b.Y - a.Y) * ((double)c.X - a.X);

    /// <summary>The ring's points followed by the points its triangles add where it crosses itself, and the triangles.</summary>
    public static (Vector2[] Points, int[] Triangles) Triangulate(Vector2[] ring)
    {
        var triangulator = new Triangulator(ring);
        var triangles = triangulator.Triangulate();
        return ([.. ring, .. triangulator.AddedPoints], triangles);
    }

    public static double SignedArea(ReadOnlySpan<Vector2> ring)
    {
        double sum = 0;
        for (int i = 0, j = ring.Length - 1; i < ring.Length; j = i++)
            sum += (double)ring[j].X * ring[i].Y - (double)ring[i].X * ring[j].Y;
        return sum / 2;
    }

    /// <summary>Twice the signed area of a triangle as the world sees it: positive when its normal points up.</summary>
    public static double UpwardCross(Vector2 a, Vector2 b, Vector2 c)
    {
        // cross((b − a), (c − a)).Y for world points (x, h, y).
        double ax = (double)b.X - a.X, az = (double)b.Y - a.Y, bx = (double)c.X - a.X, bz = (double)c.Y - a.Y;
        return az * bx - ax * bz;
    }

    public static double TriangleArea(ReadOnlySpan<Vector2> points, int[] triangles)
    {
        double sum = 0;
        for (int i = 0; i < triangles.Length; i += 3)
            sum += Math.Abs(UpwardCross(points[triangles[i]], points[triangles[i + 1]], points[triangles[i + 2]])) / 2;
        return sum;
    }

    /// <summary>
    /// Asserts a sound triangulation: indices valid, nothing facing down, and the triangles' area
    /// that of the even–odd inside (computed here for rings up to a few thousand vertices; larger
    /// ones are simple and use the shoelace area).
    /// </summary>
    public static void AssertSound(Vector2[] ring, Vector2[] points, int[] triangles, double relativeTolerance = 1e-6)
    {
        Assert.Equal(0, triangles.Length % 3);
        foreach (int index in triangles) Assert.InRange(index, 0, points.Length - 1);
        for (int i = 0; i < triangles.Length; i += 3)
            Assert.True(UpwardCross(points[triangles[i]], points[triangles[i + 1]], points[triangles[i + 2]]) >= 0,
                $"triangle {i / 3} faces down");
        double expected = ring.Length <= 3000 ? EvenOddArea(ring) : Math.Abs(SignedArea(ring));
        double actual = TriangleArea(points, triangles);
        Assert.True(Math.Abs(actual - expected) <= relativeTolerance * Math.Max(expected, 1e-3),
            $"triangles cover {actual}, the even–odd inside is {expected}");
    }

    /// <summary>
    /// Samples points: every one inside the ring (even–odd) lies in exactly one triangle and every
    /// one outside in none — no missing ground, no overlap, no triangle outside.
    /// </summary>
    public static void AssertCovers(Vector2[] ring, Vector2[] points, int[] triangles, int samples, int seed)
    {
        var rng = new Random(seed);
        float minX = ring.Min(p => p.X), maxX = ring.Max(p => p.X), minY = ring.Min(p => p.Y), maxY = ring.Max(p => p.Y);
        for (int k = 0; k < samples; k++)
        {
            double x = minX + rng.NextDouble() * (maxX - minX), y = minY + rng.NextDouble() * (maxY - minY);
            bool inside = InsideEvenOdd(ring, x, y);
            int covering = 0;
            for (int i = 0; i < triangles.Length; i += 3)
                if (StrictlyInTriangle(points[triangles[i]], points[triangles[i + 1]], points[triangles[i + 2]], x, y)) covering++;
            Assert.True(covering == (inside ? 1 : 0), $"point ({x}, {y}) inside={inside} is covered {covering} times");
        }
    }

    private static bool InsideEvenOdd(Vector2[] ring, double x, double y)
    {
        bool inside = false;
        for (int i = 0, j = ring.Length - 1; i < ring.Length; j = i++)
        {
            double xi = ring[i].X, yi = ring[i].Y, xj = ring[j].X, yj = ring[j].Y;
            if ((yi > y) != (yj > y) && x < (xj - xi) * (y - yi) / (yj - yi) + xi) inside = !inside;
        }
        return inside;
    }

    private static bool StrictlyInTriangle(Vector2 a, Vector2 b, Vector2 c, double x, double y)
    {
        double d1 = ((double)b.X - a.X) * (y - a.Y) - ((double)b.Y - a.Y) * (x - a.X);
        double d2 = ((double)c.X - b.X) * (y - b.Y) - ((double)c.Y - b.Y) * (x - b.X);
        double d3 = ((double)a.X - c.X) * (y - c.Y) - ((double)a.Y - c.Y) * (x - c.X);
        return (d1 > 0 && d2 > 0 && d3 > 0) || (d1 < 0 && d2 < 0 && d3 < 0);
    }
}
