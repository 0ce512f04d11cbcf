using System.Numerics;
using BenchmarkDotNet.Attributes;
using TurfRun.Game;

namespace TurfRun.Bench;

/// <summary>Territory rings like those of a late round.</summary>
internal static class TerritoryRings
{
    /// <summary>
    /// A ring whose radius wanders like a running character's path: a sum of waves whose height
    /// falls with their frequency (down to a wave every 16 vertices), plus a little jitter.
    /// </summary>
    public static Vector2[] Wandering(int vertices, float radius, int seed)
    {
        var rng = new Random(seed);
        int waves = Math.Max(4, vertices / 16);
        var phase = new double[waves + 1];
        for (int k = 1; k <= waves; k++) phase[k] = rng.NextDouble() * 2 * Math.PI;
        var ring = new Vector2[vertices];
        double step = 2 * Math.PI / vertices;
        for (int i = 0; i < vertices; i++)
        {
            double a = step * i, f = 1;
            for (int k = 1; k <= waves; k++) f += 0.25 / k * Math.Sin(k * a + phase[k]);
            f += (rng.NextDouble() - 0.5) * 0.4 * step;
            double r = radius * Math.Max(0.2, f);
            ring[i] = new Vector2((float)(r * Math.Sin(a)), (float)(r * Math.Cos(a)));
        }
        return ring;
    }

    /// <summary>A worse case: a noisy circle jagged at every vertex, every other corner reflex.</summary>
    public static Vector2[] Jagged(int vertices, float radius, int seed)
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

    public static List<Vector3> To3D(Vector2[] ring) => ring.Select(p => new Vector3(p.X, 0, p.Y)).ToList();

    /// <summary>The jagged ring on the ground (x, 0, z), as a territory list.</summary>
    public static List<Vector3> Rough3D(int vertices, float radius, int seed) => To3D(Jagged(vertices, radius, seed));
}

/// <summary>
/// The triangulator on the synthetic rings and, when the environment names a ring file (written
/// by the capture-rings command) in TURFRUN_RINGS, on the rings captured from seeded rounds too.
/// </summary>
[MemoryDiagnoser]
public class TerritoryTriangulationBenchmarks
{
    private const string RingFileVariable = "TURFRUN_RINGS";

    private readonly Triangulator _triangulator = new();
    private readonly List<int> _triangles = [];
    private Vector2[] _ring = [];

    [ParamsSource(nameof(RingNames))]
    public string Ring { get; set; } = "";

    public static IEnumerable<string> RingNames() => AllRings().Select(r => r.Name);

    [GlobalSetup]
    public void Setup() => _ring = AllRings().First(r => r.Name == Ring).Points();

    [Benchmark(Description = "Triangulate into a reused list")]
    public int IntoList()
    {
        _triangulator.Triangulate(_ring, _triangles);
        return _triangles.Count;
    }

    [Benchmark(Description = "new Triangulator(points).Triangulate()")]
    public int FreshArray() => new Triangulator(_ring).Triangulate().Length;

    private static List<NamedRing> AllRings()
    {
        var rings = SyntheticRings.All();
        if (Environment.GetEnvironmentVariable(RingFileVariable) is { Length: > 0 } path && RingFile.TryRead(path, Console.Error) is { } captured)
            rings.AddRange(captured.Where(r => r.Source != SyntheticRings.Source));
        return rings;
    }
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
        _territory = TerritoryRings.To3D(TerritoryRings.Wandering(5_000, 18f, 2));
        _flat = TerritoryPolygon.Vertices2D(_territory);
        // A 300-point loop out of the territory and back, over about a sixth of its edge.
        for (int i = 0; i < 300; i++)
        {
            float u = i / 299f, a = 1f + 1.1f * u;
            var edge = _territory[(int)(a / (2 * MathF.PI) * _territory.Count)];
            float r = new Vector2(edge.X, edge.Z).Length() + 0.1f + 2.5f * MathF.Sin(MathF.PI * u);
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
