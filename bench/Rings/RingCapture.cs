/*
 * Plays seeded rounds on autopilot and gathers the runners' territories as flat rings for a ring
 * file. Run reads the options, calls Capture once per round, then sorts both lists by length and
 * writes the longest after the synthetic rings. Capture steps one host frame by frame and looks at
 * each runner whose territory changed. The two lists and one Triangulator are shared by all
 * rounds, while the seen and biggest tables start afresh in each.
 */
using System.Globalization;
using System.Numerics;
using TurfRun.Engine;
using TurfRun.Game;

namespace TurfRun.Bench;

/// <summary>
/// Captures territory rings from seeded rounds for the triangulation comparison:
///   dotnet run -c Release --project bench -- capture-rings --seed 1 --rounds 20 --out rings.json
/// Plays the rounds as the simulation does and keeps the largest rings any runner's territory
/// reached (one per runner and round) and rings that crossed themselves, then writes them, with
/// the synthetic rings, to the file.
/// </summary>
public static class RingCapture
{
    public const string Command = "capture-rings";

    private const int Largest = 10;
    private const int MostCrossing = 10;
    private const int Seconds = 120;
    private const float FrameTime = 1f / 60f;
    private const float LongRoundBestPercent = 30f;

    public static int Run(string[] args)
    {
        int seed = 1, rounds = 20;
        string? output = null;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--seed" when int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out int s): seed = s; break;
                case "--rounds" when int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out int r) && r > 0: rounds = r; break;
                case "--out": output = args[i + 1]; break;
                // A known option whose value fails its guard also ends up here, such as --rounds
                // 0.
                default:
                    Console.Error.WriteLine($"{Command}: unknown or bad option '{args[i]}' (use --seed N, --rounds N, --out FILE).");
                    return 2;
            }
        }
        // An odd count means a last option without a value, which the loop above never looks at.
        if (output is null || args.Length % 2 != 0)
        {
            Console.Error.WriteLine($"{Command}: --out FILE is needed.");
            return 2;
        }

        var largest = new List<(Vector2[] Ring, string Source, string Name)>();
        var crossing = new List<(Vector2[] Ring, string Source, string Name)>();
        var triangulator = new Triangulator();
        // Seed 1 with 20 rounds plays seeds 1 to 20, so runs with nearby seeds share rounds.
        for (int r = 0; r < rounds; r++) Capture(seed + r, triangulator, largest, crossing);

        var rings = SyntheticRings.All();
        foreach (var (ring, source, name) in largest.OrderByDescending(x => x.Ring.Length).Take(Largest)) rings.Add(NamedRing.Of(name, source, ring));
        foreach (var (ring, source, name) in crossing.OrderByDescending(x => x.Ring.Length).Take(MostCrossing)) rings.Add(NamedRing.Of(name, source, ring));
        RingFile.Write(output, rings);
        Console.WriteLine($"{rings.Count} rings written to {output}: {Math.Min(largest.Count, Largest)} largest and {Math.Min(crossing.Count, MostCrossing)} crossing ones of {rounds} rounds, and the synthetic ones.");
        return 0;
    }

    private static void Capture(int seed, Triangulator triangulator, List<(Vector2[] Ring, string Source, string Name)> largest, List<(Vector2[] Ring, string Source, string Name)> crossing)
    {
        var store = Preferences.OpenInMemory();
        store.SetFloat(PrefsTool.BestAreaPercentKey, LongRoundBestPercent);
        using var host = GameBootstrap.CreateHost(new() { FrameTime = FrameTime, Store = store, Seed = seed });
        Autopilot.Enable(seed);
        try
        {
            GameBootstrap.Launch();
            if (!SimulatedRound.ReachPlay(host)) return;
            var seen = new Dictionary<Character, List<Vector3>>();
            var biggest = new Dictionary<Character, (Vector2[] Ring, string Source)>();
            // At most 120 * 60 = 7,200 frames, fewer when play ends sooner.
            for (int frame = 0; frame < Seconds * 60 && GameManager.gm is { IsPlaying: true }; frame++)
            {
                Autopilot.Fill(ref host.Input);
                host.Step();
                foreach (var runner in Runners())
                {
                    var ring = runner.AreaVertices;
                    // A change shows only as a new list object, so an unchanged territory costs
                    // one lookup and is not flattened or triangulated again.
                    if (seen.TryGetValue(runner, out var before) && ReferenceEquals(before, ring)) continue;
                    seen[runner] = ring;
                    var flat = TerritoryPolygon.Vertices2D(ring);
                    string source = $"seed {seed}, frame {frame}, {runner.Name}";
                    // Strictly longer, so the earliest of equally long rings stays.
                    if (!biggest.TryGetValue(runner, out var best) || best.Ring.Length < flat.Length)
                        biggest[runner] = (flat, source);
                    triangulator.Triangulate(flat);
                    // Points the triangulator had to add are taken as the sign of a ring that
                    // crosses itself; the same ring can also be the runner's biggest and then
                    // lands in both lists.
                    if (triangulator.AddedPoints.Length > 0) crossing.Add((flat, source, $"crossing, {runner.Name}, seed {seed}"));
                }
            }
            foreach (var (runner, (ring, source)) in biggest) largest.Add((ring, source, $"largest of {runner.Name}, seed {seed}"));
        }
        finally
        {
            // Autopilot is static and would otherwise stay on for whatever runs next; this also
            // runs on the early return and on exceptions, before the host is disposed.
            Autopilot.Disable();
        }
    }

    /// <summary>
    /// Looked up again each frame; a missing player or roster just yields fewer runners.
    /// </summary>
    private static IEnumerable<Character> Runners()
    {
        if (Scenes.FindFirst<PlayerMovement>() is { } player) yield return player;
        if (EnemyContainer.Instance is { } roster)
            foreach (var bot in roster.Enemies) yield return bot;
    }
}
