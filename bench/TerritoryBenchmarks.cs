using System.Numerics;
using BenchmarkDotNet.Attributes;
using TurfRun.Game;

namespace TurfRun.Bench;

/// <summary>Rough territory rings like those of a late round: a noisy circle, jagged at every vertex.</summary>
internal static class TerritoryRings
{
    public static Vector2[] Rough(int vertices, float radius, int seed)
    {
        var rng = new Random(seed);
        var ring = new Vector2[vertices];
        for (int i = 0; i < vertices; i++)
        {
            float a = 2 * MathF.PI * i / vertices;
            float r = radius * (1 + 0.15f * MathF.Sin(7 * a) + 0.05f * MathF.Sin(23 * a)) + (float)(rng.NextDouble() - 0.5) * 0.3f;
            ring[i] = new Vector2(r * MathF.Sin(a), r * MathF.Cos(a));
        }
        return ring;
    }

    public static List<Vector3> Rough3D(int vertices, float radius, int seed) =>
        Rough(vertices, radius, seed).Select(p => new Vector3(p.X, 0, p.Y)).ToList();
}

[MemoryDiagnoser]
public class TerritoryTriangulationBenchmarks
{
    private readonly Triangulator _triangulator = new();
    private readonly List<int> _triangles = [];
    private Vector2[] _ring = [];

    [Params(500, 5_000, 20_000)]
    public int Vertices { get; set; }

    [GlobalSetup]
    public void Setup() => _ring = TerritoryRings.Rough(Vertices, 20f, 1);

    [Benchmark(Description = "Triangulate into a reused list")]
    public int IntoList()
    {
        _triangulator.Triangulate(_ring, _triangles);
        return _triangles.Count;
    }

    [Benchmark(Description = "new Triangulator(points).Triangulate()")]
    public int FreshArray() => new Triangulator(_ring).Triangulate().Length;
}

[MemoryDiagnoser]
public class TerritoryPolygonBenchmarks
{
    private List<Vector3> _territory = [];
    private List<Vector3> _trail = [];
    private Vector2[] _flat = [];
    private Vector2[] _buffer = new Vector2[16];
    private Vector2 _probe;

    [GlobalSetup]
    public void Setup()
    {
        _territory = TerritoryRings.Rough3D(5_000, 18f, 2);
        _flat = TerritoryPolygon.Vertices2D(_territory);
        // A 300-point loop out of the territory and back, over about a sixth of its edge.
        for (int i = 0; i < 300; i++)
        {
            float u = i / 299f, a = 1f + 1.1f * u, r = 21.5f + 2.5f * MathF.Sin(MathF.PI * u);
            _trail.Add(new Vector3(r * MathF.Sin(a), 0, r * MathF.Cos(a)));
        }
        _probe = new Vector2(3.3f, -4.1f);
    }

    [Benchmark(Description = "DeformCharacterArea 5000 + 300")]
    public int Deform() => TerritoryPolygon.DeformCharacterArea(_territory, _trail).Count;

    [Benchmark(Description = "IsPointInPolygon 5000")]
    public bool Inside() => TerritoryPolygon.IsPointInPolygon(_probe, _flat);

    [Benchmark(Description = "Vertices2D into a buffer + IsPointInPolygon 5000")]
    public bool InsideFromRing() => TerritoryPolygon.IsPointInPolygon(_probe, TerritoryPolygon.Vertices2D(_territory, ref _buffer));

    [Benchmark(Description = "GenerateMesh 5000 + CalculateSurfaceArea")]
    public float Mesh() => TerritoryArea.CalculateSurfaceArea(TerritoryMeshBuilder.GenerateMesh(_territory));
}
