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
    // A band two turns round, as a runner's long spiralling captures leave it.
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
}
