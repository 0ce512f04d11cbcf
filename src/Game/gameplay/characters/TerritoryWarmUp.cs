using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// Runs the territory code (the splice, the triangulation with its crossing search and even–odd
/// path, the flat mesh, the prism and the area) over made-up rings while the start-up scene
/// shows, so that the first captures of the first round run code the runtime has already compiled
/// and optimised instead of stopping a frame to compile it. Everything it calls keeps its scratch
/// per thread, so it can run beside the game's own thread.
/// </summary>
public static class TerritoryWarmUp
{
    // The runtime optimises a method after some thirty calls, twice over (first to learn, then for
    // good), so every path is run a good deal more often than that.
    private const int Laps = 80;
    private static readonly int[] RingSizes = [60, 400, 1500];

    private static Task? s_running;

    /// <summary>Starts the warm-up beside the caller, once per process.</summary>
    public static void Begin() => s_running ??= Task.Run(RunLogged);

    private static void RunLogged()
    {
        try
        {
            Run();
        }
        catch (Exception e)
        {
            // Only speed is lost: the game compiles the same code on its own when it first needs it.
            Log.Error($"Territory warm-up stopped: {e.Message}");
        }
    }

    public static void Run()
    {
        var random = new Random(7);
        for (int lap = 0; lap < Laps; lap++)
        {
            var ring = Wobbly(random, RingSizes[lap % RingSizes.Length]);
            var ground = TerritoryPolygon.DeformCharacterArea(ring, Excursion(ring, random));
            Build(ground);
            Build(FigureEight(60 + lap % 3 * 200));
            // Rarer rings, whose first meeting would otherwise stop a frame of play to compile
            // what they need, the scratch they grow included.
            if (lap % 8 == 0)
            {
                Build(Laps3(lap));
                Build(Flower(5 + lap % 3));
                Build(Horseshoe(800));
            }
        }
    }

    private static void Build(List<Vector3> ring)
    {
        var mesh = TerritoryMeshBuilder.GenerateMesh(ring);
        TerritoryArea.CalculateSurfaceArea(mesh);
        var flat = TerritoryPolygon.Vertices2D(ring);
        PrismExtruder.Extrude(flat, 0.05f);
        // As a cut tests a trail against a rival's territory.
        var bands = PolygonBands.ForThisThread;
        bands.Build(ring);
        for (int i = 0; i < flat.Length; i += 8) bands.Holds(flat[i] * 0.9f);
    }

    // A rough circle with bays and capes, like a territory grown over a few captures.
    private static List<Vector3> Wobbly(Random random, int points)
    {
        var ring = new List<Vector3>(points);
        double phase = random.NextDouble() * Math.PI * 2;
        for (int i = 0; i < points; i++)
        {
            double a = 2 * Math.PI * i / points;
            double r = 6 + 1.5 * Math.Sin(5 * a + phase) + 0.6 * Math.Sin(17 * a) + 0.2 * random.NextDouble();
            ring.Add(new Vector3((float)(r * Math.Cos(a)), 0f, (float)(r * Math.Sin(a))));
        }
        return ring;
    }

    // A run out of the ring and back, over about a sixth of its edge.
    private static List<Vector3> Excursion(List<Vector3> ring, Random random)
    {
        var trail = new List<Vector3>();
        double start = random.NextDouble() * Math.PI * 2;
        for (int i = 0; i < 40; i++)
        {
            double u = i / 39.0, a = start + u;
            double r = 9 + 3 * Math.Sin(Math.PI * u);
            trail.Add(new Vector3((float)(r * Math.Cos(a)), 0f, (float)(r * Math.Sin(a))));
        }
        trail[0] = ring[(int)(start / (2 * Math.PI) * ring.Count) % ring.Count];
        return trail;
    }

    // Three laps round the centre, each wobbling at its own rate, so the ring crosses itself over
    // a hundred times and the even–odd rule leaves lobes and holes between them.
    private static List<Vector3> Laps3(int seed)
    {
        const int PerLap = 150;
        int[] wobbles = [7, 11, 13];
        var ring = new List<Vector3>(3 * PerLap);
        for (int lap = 0; lap < wobbles.Length; lap++)
        {
            for (int i = 0; i < PerLap; i++)
            {
                double a = 2 * Math.PI * i / PerLap;
                double r = 6 + 1.2 * Math.Sin(wobbles[lap] * a + seed + lap);
                ring.Add(new Vector3((float)(r * Math.Cos(a)), 0f, (float)(r * Math.Sin(a))));
            }
        }
        return ring;
    }

    // Petals that all leave from and come back to the centre: a ring that touches itself there
    // again and again without crossing.
    private static List<Vector3> Flower(int petals)
    {
        const int PerPetal = 30;
        var ring = new List<Vector3>(petals * PerPetal);
        for (int petal = 0; petal < petals; petal++)
        {
            double middle = 2 * Math.PI * petal / petals, half = Math.PI / petals * 0.8;
            for (int i = 0; i < PerPetal; i++)
            {
                double u = (double)i / PerPetal, a = middle - half + 2 * half * u;
                double r = 5 * Math.Sin(Math.PI * u);
                ring.Add(new Vector3((float)(r * Math.Cos(a)), 0f, (float)(r * Math.Sin(a))));
            }
        }
        return ring;
    }

    // A thick band most of the way round a circle, which no point inside sees whole: large
    // territories grown along a path are cut into pieces before they are clipped.
    private static List<Vector3> Horseshoe(int points)
    {
        var ring = new List<Vector3>(points);
        int side = points / 2;
        for (int i = 0; i < points; i++)
        {
            bool outer = i < side;
            double u = outer ? (double)i / (side - 1) : 1 - (double)(i - side) / (points - side - 1);
            double a = 0.3 + u * (2 * Math.PI - 0.6), r = outer ? 6 : 4;
            ring.Add(new Vector3((float)(r * Math.Cos(a)), 0f, (float)(r * Math.Sin(a))));
        }
        return ring;
    }

    // A ring that crosses itself once in the middle, as a splice now and then leaves one.
    private static List<Vector3> FigureEight(int points)
    {
        var ring = new List<Vector3>(points);
        for (int i = 0; i < points; i++)
        {
            double a = 2 * Math.PI * i / points;
            ring.Add(new Vector3((float)(8 * Math.Sin(a)), 0f, (float)(4 * Math.Sin(2 * a) + 0.3 * Math.Cos(a))));
        }
        return ring;
    }
}
