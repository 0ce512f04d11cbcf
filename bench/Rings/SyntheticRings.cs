using System.Numerics;

namespace TurfRun.Bench;

/// <summary>The synthetic rings every triangulation comparison runs on, beside the captured ones.</summary>
internal static class SyntheticRings
{
    public const string Source = "synthetic";

    public static List<NamedRing> All()
    {
        var rings = new List<NamedRing>();
        foreach (int n in new[] { 500, 1_000, 5_000, 20_000, 50_000 })
            rings.Add(NamedRing.Of($"wandering {n}", Source, TerritoryRings.Wandering(n, 20f, 1)));
        rings.Add(NamedRing.Of("jagged 5000", Source, TerritoryRings.Jagged(5_000, 20f, 1)));
        rings.Add(NamedRing.Of("comb 200 teeth", Source, Comb(200)));
        rings.Add(NamedRing.Of("spiral 800", Source, Spiral(400)));
        return rings;
    }

    private static Vector2[] Comb(int teeth)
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

    // A band two turns round, as a runner's long spiralling captures leave it.
    private static Vector2[] Spiral(int n)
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
}
