/*
 * Builds a fixed list of generated rings, with the same sizes and seeds on each call, which
 * RingCapture writes ahead of the captured ones.
 */
using System.Numerics;
using TurfRun.Rings;

namespace TurfRun.Bench;

/// <summary>The synthetic rings every triangulation comparison runs on, beside the captured ones.</summary>
internal static class SyntheticRings
{
    /// <summary>
    /// TriangulationTable compares against this to leave these rings out of its captured set.
    /// </summary>
    public const string Source = "synthetic";

    public static List<NamedRing> All()
    {
        var rings = new List<NamedRing>();
        foreach (int n in new[] { 500, 1_000, 5_000, 20_000, 50_000 })
            rings.Add(NamedRing.Of($"wandering {n}", Source, TerritoryRings.Wandering(n, 20f, 1)));
        rings.Add(NamedRing.Of("jagged 5000", Source, TerritoryRings.Jagged(5_000, 20f, 1)));
        rings.Add(NamedRing.Of("band 5000", Source, RingShapes.Band(5_000, 20f, 1)));
        rings.Add(NamedRing.Of("comb 200 teeth", Source, RingShapes.Comb(200)));
        // Spiral takes the points per side, so 400 gives 800 vertices.
        rings.Add(NamedRing.Of("spiral 800", Source, RingShapes.Spiral(400)));
        return rings;
    }
}
