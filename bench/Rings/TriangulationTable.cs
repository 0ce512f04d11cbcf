using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using TurfRun.Game;
using TurfRun.Rings;

namespace TurfRun.Bench;

/// <summary>
/// Times the triangulator on every ring of a ring file and checks its cover:
///   dotnet run -c Release --project bench -- triangulate-rings --rings rings.json
/// Per ring: vertices, microseconds per triangulation (warmed up, then the best of seven batches
/// of about 20 ms each), triangles, and the triangles' area over the even–odd area of the ring.
/// Then the captured rings, and a few synthetic families over several seeds, each timed in turn.
/// </summary>
public static class TriangulationTable
{
    public const string Command = "triangulate-rings";

    private const int Batches = 7;
    private const double BatchMs = 20;
    private const double WarmUpMs = 200;
    private const int WarmUpCalls = 40;
    private const int InTurnSeeds = 16;

    public static int Run(string[] args)
    {
        if (args.Length != 2 || args[0] != "--rings")
        {
            Console.Error.WriteLine($"{Command}: use --rings FILE (a file written by capture-rings).");
            return 2;
        }
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        if (RingFile.TryRead(args[1], Console.Error) is not { } rings) return 2;
        var triangulator = new Triangulator();
        var triangles = new List<int>();
        // Every ring a few dozen times first, so the runtime has finished optimising the code before the first ring is timed.
        foreach (var ring in rings)
        {
            var points = ring.Points();
            for (int i = 0; i < WarmUpCalls; i++) triangulator.Triangulate(points, triangles);
        }
        Console.WriteLine($"| ring | vertices | µs | triangles | covered / even–odd |");
        Console.WriteLine($"|---|---:|---:|---:|---:|");
        foreach (var ring in rings)
        {
            var points = ring.Points();
            double micros = Time(() => triangulator.Triangulate(points, triangles));
            triangulator.Triangulate(points, triangles);
            var added = triangulator.AddedPoints.ToArray();
            double covered = Covered(points, added, triangles);
            double inside = ring.Area;
            Console.WriteLine($"| {ring.Name} | {points.Length} | {micros:F1} | {triangles.Count / 3} | {covered / inside:F7} |");
        }
        TimeInTurn(rings.Where(r => r.Source != SyntheticRings.Source).Select(r => r.Points()).ToList(), "captured rings", triangulator, triangles);
        return 0;
    }

    // One ring timed over and over lets the processor learn its branches by heart, up to a few
    // thousand vertices, which no game ever sees: a round triangulates each ring once. So the same
    // families are also timed in turn, each ring between different ones, as a round meets them.
    private static void TimeInTurn(List<Vector2[]> captured, string capturedName, Triangulator triangulator, List<int> triangles)
    {
        var sets = new List<(string Name, List<Vector2[]> Rings)>();
        if (captured.Count > 1) sets.Add((capturedName, captured));
        foreach (int n in new[] { 500, 5_000, 50_000 })
            sets.Add(($"wandering {n}, {InTurnSeeds} seeds", Seeds(seed => TerritoryRings.Wandering(n, 20f, seed))));
        sets.Add(($"jagged 5000, {InTurnSeeds} seeds", Seeds(seed => TerritoryRings.Jagged(5_000, 20f, seed))));
        sets.Add(($"band 5000, {InTurnSeeds} seeds", Seeds(seed => RingShapes.Band(5_000, 20f, seed))));
        Console.WriteLine();
        Console.WriteLine("| in turn | rings | vertices, mean | µs per ring |");
        Console.WriteLine("|---|---:|---:|---:|");
        foreach (var (name, set) in sets)
        {
            double micros = Time(() =>
            {
                foreach (var points in set) triangulator.Triangulate(points, triangles);
            }) / set.Count;
            Console.WriteLine($"| {name} | {set.Count} | {set.Average(r => r.Length):F0} | {micros:F1} |");
        }
    }

    private static List<Vector2[]> Seeds(Func<int, Vector2[]> ring) => Enumerable.Range(1, InTurnSeeds).Select(ring).ToList();

    /// <summary>Microseconds per call: warmed up, then the best of seven batches.</summary>
    public static double Time(Action run)
    {
        var watch = Stopwatch.StartNew();
        int calls = 0;
        while (watch.Elapsed.TotalMilliseconds < WarmUpMs || calls < 10)
        {
            run();
            calls++;
        }
        double perCall = watch.Elapsed.TotalMilliseconds / calls;
        int perBatch = Math.Max(1, (int)(BatchMs / perCall));
        double best = double.MaxValue;
        for (int b = 0; b < Batches; b++)
        {
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < perBatch; i++) run();
            best = Math.Min(best, Stopwatch.GetElapsedTime(start).TotalMilliseconds * 1000 / perBatch);
        }
        return best;
    }

    private static double Covered(Vector2[] points, Vector2[] added, List<int> triangles)
    {
        Vector2 At(int i) => i < points.Length ? points[i] : added[i - points.Length];
        double sum = 0;
        for (int i = 0; i + 2 < triangles.Count; i += 3)
        {
            Vector2 a = At(triangles[i]), b = At(triangles[i + 1]), c = At(triangles[i + 2]);
            sum += Math.Abs(((double)b.X - a.X) * ((double)c.Y - a.Y) - ((double)b.Y - a.Y) * ((double)c.X - a.X)) / 2;
        }
        return sum;
    }
}
