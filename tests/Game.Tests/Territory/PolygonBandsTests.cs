using System.Numerics;

namespace TurfRun.Game.Tests.Territory;

// The banded test stands in for the plain one where a rival is cut: it must give the same answer
// for every point, boundary points and points at a vertex's height (where bands meet) above all.
public class PolygonBandsTests
{
    public static TheoryData<string> Polygons() =>
    [
        "concave U", "comb", "spiral", "star", "collinear runs", "duplicated points", "spikes",
        "thin slot", "self-touching at a vertex", "a bot's territory", "sliver triangle",
        "bow tie", "twice round", "crossing comb", "flat", "with a NaN", "with an infinity",
    ];

    [Theory]
    [MemberData(nameof(Polygons))]
    public void Answers_as_the_plain_inside_test_everywhere(string name)
    {
        var polygon = Polygon(name);
        var bands = new PolygonBands();
        bands.Build(polygon);

        foreach (var point in Probes(polygon))
            Assert.True(TerritoryPolygon.IsPointInPolygon(point, polygon) == bands.Holds(point), $"({point.X}, {point.Y})");
    }

    [Fact]
    public void A_second_polygon_replaces_the_first()
    {
        var bands = new PolygonBands();
        bands.Build(Rings.Get("a bot's territory"));
        Vector2[] square = [new(100, 100), new(101, 100), new(101, 101), new(100, 101)];
        bands.Build(square);

        Assert.True(bands.Holds(new Vector2(100.5f, 100.5f)));
        Assert.False(bands.Holds(Rings.Get("a bot's territory")[0] * 0.99f));
    }

    private static Vector2[] Polygon(string name) => name switch
    {
        "flat" => [new(0, 1), new(2, 1), new(5, 1)],
        "with a NaN" => [new(0, 0), new(3, 0), new(float.NaN, 1.5f), new(4, float.NaN), new(3, 3), new(0, 3)],
        "with an infinity" => [new(0, 0), new(3, 0), new(3, float.PositiveInfinity), new(0, 3)],
        _ => Rings.Get(name),
    };

    // Random points over the box and around it, every vertex, the middle of every edge, and points
    // at every vertex's height.
    private static IEnumerable<Vector2> Probes(Vector2[] polygon)
    {
        var finite = polygon.Where(p => float.IsFinite(p.X) && float.IsFinite(p.Y)).ToArray();
        float minX = finite.Min(p => p.X), maxX = finite.Max(p => p.X), minY = finite.Min(p => p.Y), maxY = finite.Max(p => p.Y);
        float w = Math.Max(maxX - minX, 1e-3f), h = Math.Max(maxY - minY, 1e-3f);
        var rng = new Random(5);
        for (int k = 0; k < 2000; k++)
            yield return new Vector2(minX - 0.1f * w + 1.2f * w * rng.NextSingle(), minY - 0.1f * h + 1.2f * h * rng.NextSingle());
        for (int i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            yield return a;
            yield return (a + b) / 2;
            yield return new Vector2(minX + w * rng.NextSingle(), a.Y);
        }
    }
}
