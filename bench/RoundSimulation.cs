using System.Globalization;

namespace TurfRun.Bench;

/// <summary>
/// The headless whole-round simulation:
///   dotnet run -c Release --project bench -- simulate --seed 1 --rounds 10 --seconds 120 [--bots 7] [--json rivals.json] [--jobs 8]
/// Plays one round per seed (seed, seed + 1, …) and prints, per round and over all rounds, the
/// frame times, the bytes allocated per frame by what happened in it (see FrameKind: steady frames
/// apart from the round's end and from frames that build territories, runners or blocks), the
/// garbage collections during play, captures, kills, deaths and the final shares, then the
/// rivals' figures (deaths by cause, captures, shares, the player's place, blocks carried), also
/// as JSON when asked. With --jobs the seeds are shared out over that many processes, side by
/// side, whose figures are merged into one summary (see SimulationJobs).
/// Exits with 1 when a rule of the round broke in any frame.
/// </summary>
public static class RoundSimulation
{
    public const string Command = "simulate";

    private const double FrameBudgetMs = 2.0;
    private const double LongRoundBudgetSeconds = 1.0;
    private const int LongRoundSeconds = 120;
    private const int ListedSeeds = 10;

    public static int Run(string[] args)
    {
        var options = SimulationOptions.Parse(args, Console.Error);
        if (options is null) return 2;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        if (options.Jobs > 1) return SimulationJobs.Run(options, Console.Out, Console.Error);

        Console.WriteLine(WarmUp.Describe(WarmUp.Play(options.Seed, options.Bots)));

        var rivals = new List<RivalRound>();
        var figures = new SimulationFigures();
        for (int r = 0; r < options.Rounds; r++)
        {
            var result = SimulatedRound.Play(options.Seed + r, options.Seconds, options.Bots, out var frameMs);
            Print(result);
            rivals.AddRange(result.Rivals);
            figures.Add(result, frameMs, LongRoundBudgetSeconds);
        }
        // A process of a shared-out run leaves its figures to the one that merges them.
        if (options.PartPath is null) PrintSummary(options, figures);

        // Each seed's own round is the one its first seconds play; later ones are what is left after a death.
        var ownRounds = rivals.Where(r => r.Index == 1).ToList();
        var summary = RivalsSummary.Of(ownRounds);
        RivalsTable.PrintSummary(Console.Out, summary);
        bool written = options.JsonPath is not { } path || RivalsJson.TryWrite(path, options, summary, rivals, Console.Error);
        if (options.PartPath is { } part) written &= SimulationJobs.TryWritePart(part, figures, Console.Error);
        return figures.Broken > 0 ? 1 : written ? 0 : 2;
    }

    /// <summary>The figures over all rounds and the targets they meet; <paramref name="processes"/> played them side by side.</summary>
    internal static void PrintSummary(SimulationOptions options, SimulationFigures f, int processes = 1)
    {
        var sorted = f.FrameMs.ToArray();
        Array.Sort(sorted);
        double p99 = Percentiles.Of(sorted, sorted.Length, 0.99);
        var gc = f.Gc;
        Console.WriteLine();
        string split = processes > 1 ? $" in {processes} processes" : "";
        Console.WriteLine($"All {f.Rounds} rounds{split}, {sorted.Length} frames: median {Percentiles.Of(sorted, sorted.Length, 0.5):F3} ms, p99 {p99:F3} ms, max {(sorted.Length > 0 ? sorted[^1] : 0):F3} ms");
        PrintKinds(f.ByKind);
        if (f.AllocatingSteady.Count > 0)
            Console.WriteLine($"  seeds with an allocating steady frame (the first one): {string.Join(", ", f.AllocatingSteady.Take(ListedSeeds).Select(a => $"{a.Seed} frame {a.Frame} {a.Bytes} B"))}{(f.AllocatingSteady.Count > ListedSeeds ? ", …" : "")}");
        Console.WriteLine($"  collections:      {gc}");
        Console.WriteLine($"  frames over {RoundResult.SlowFrameMs} ms: {f.SlowFrames} in {f.RoundsWithSlowFrames} of {f.Rounds} rounds, {f.SlowCompilingFrames} of them compiling code; {f.CompilingFrames} frames compiled code on the game's thread");
        if (f.SlowFrameList.Count > 0)
            Console.WriteLine($"    the slowest: {string.Join(", ", f.SlowFrameList.OrderByDescending(s => s.Ms).Take(ListedSeeds).Select(s => $"seed {s.Seed} frame {s.Frame} {s.Kind.ToString().ToLowerInvariant()} {s.Ms:F2} ms"))}");
        Console.WriteLine($"  slowest round, scaled to {LongRoundSeconds} s of play: {f.WorstRound:F3} s (seed {f.WorstSeed}); {f.RoundsOverBudget} of {f.Rounds} rounds at {LongRoundBudgetSeconds} s or more");
        Console.WriteLine($"  {options.Bots} bots: spawn placement {100 * f.PlacingSeconds / Math.Max(f.SimulatedSeconds, 1e-9):F1} % of the simulated time, {f.PlacesGivenUp} spawns found no room on the arena");
        Console.WriteLine($"Targets: p99 under {FrameBudgetMs} ms {Verdict(p99 < FrameBudgetMs)}; {LongRoundSeconds} s round under {LongRoundBudgetSeconds} s {Verdict(f.WorstRound < LongRoundBudgetSeconds)}; " +
                          $"0 B per steady frame {Verdict(f.Steady.Bytes == 0)}; no frame over {RoundResult.SlowFrameMs} ms {Verdict(f.SlowFrames == 0)}; no gen1/gen2 collection {Verdict(gc.YoungOnly)}; rules kept {Verdict(f.Broken == 0)}");
    }

    private static void PrintKinds(FrameAllocations[] byKind)
    {
        foreach (var kind in FrameKinds.All) Console.WriteLine($"  {FrameKinds.Heading(kind)} {byKind[(int)kind]}");
    }

    private static string Verdict(bool met) => met ? "met" : "MISSED";

    private static void Print(RoundResult r)
    {
        Console.WriteLine($"Seed {r.Seed}: {r.PlayedSeconds:F1} s played in {r.Endings.Count} round(s), {r.Frames} frames simulated in {r.SimulatedSeconds:F3} s ({r.WallSeconds:F3} s with checks)");
        Console.WriteLine($"  rounds: {string.Join("; ", r.Endings)}");
        Console.WriteLine($"  frame median {r.MedianMs:F3} ms, p99 {r.P99Ms:F3} ms, max {r.MaxMs:F3} ms; {r.SlowFrames} frames over {RoundResult.SlowFrameMs} ms ({r.SlowCompilingFrames} compiling code)");
        PrintKinds(r.ByKind);
        if (r.AllocatingSteadyFrames.Count > 0)
            Console.WriteLine($"  steady frames that allocated: {string.Join(", ", r.AllocatingSteadyFrames.Select(f => $"frame {f.Frame} {f.Bytes} B"))}");
        Console.WriteLine($"  collections:      {r.Gc}");
        Console.WriteLine($"  captures {r.Captures}, cuts {r.Cuts}, player kills {r.PlayerKills}, bot deaths {r.BotDeaths}, spawns {r.Spawns}, player deaths {r.PlayerDeaths}");
        Console.WriteLine($"  spawn placement {r.PlacementSeconds * 1000:F1} ms, {100 * r.PlacementSeconds / Math.Max(r.SimulatedSeconds, 1e-9):F1} % of the simulated time; spawns that found no room on the arena {r.PlacesGivenUp}");
        Console.WriteLine($"  final shares: {r.FinalShares}");
        foreach (var rivals in r.Rivals) RivalsTable.PrintRound(Console.Out, rivals);
        if (r.Broken is not null) Console.WriteLine($"  BROKEN: {r.Broken}");
    }
}
