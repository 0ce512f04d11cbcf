using System.Globalization;

namespace TurfRun.Bench;

/// <summary>
/// The headless whole-round simulation:
///   dotnet run -c Release --project bench -- simulate --seed 1 --rounds 10 --seconds 120 [--json rivals.json]
/// Plays one round per seed (seed, seed + 1, …) and prints, per round and over all rounds, the
/// frame times, the bytes allocated per frame (steady frames apart from frames that build
/// territories or blocks), the garbage collections during play, captures, kills, deaths and the
/// final shares, then the rivals' figures (deaths by cause, captures, shares, the player's place,
/// blocks carried), also as JSON when asked.
/// Exits with 1 when a rule of the round broke in any frame.
/// </summary>
public static class RoundSimulation
{
    public const string Command = "simulate";

    private const double FrameBudgetMs = 2.0;
    private const double LongRoundBudgetSeconds = 1.0;
    private const int LongRoundSeconds = 120;
    private const int WarmUpSeconds = 120;
    private const int WarmUpRounds = 2;

    public static int Run(string[] args)
    {
        var options = SimulationOptions.Parse(args, Console.Error);
        if (options is null) return 2;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        // Rounds nobody reads first, long enough for the runtime to finish optimising the hot code,
        // so the first measured round runs what the others run.
        for (int w = 1; w <= WarmUpRounds; w++) SimulatedRound.Play(options.Seed - w, WarmUpSeconds, options.Bots, out _);

        var rivals = new List<RivalRound>();
        var all = new List<double>();
        var steady = new FrameAllocations();
        var blocks = new FrameAllocations();
        var territory = new FrameAllocations();
        var gc = new GcFigures();
        double worstRound = 0, placing = 0, simulated = 0;
        int givenUp = 0;
        int broken = 0;
        for (int r = 0; r < options.Rounds; r++)
        {
            var result = SimulatedRound.Play(options.Seed + r, options.Seconds, options.Bots, out var frameMs);
            Print(result);
            rivals.AddRange(result.Rivals);
            all.AddRange(frameMs.AsSpan(0, result.Frames).ToArray());
            steady.Add(result.Steady);
            blocks.Add(result.Blocks);
            territory.Add(result.Territory);
            gc.Add(result.Gc);
            worstRound = Math.Max(worstRound, result.SimulatedSeconds * LongRoundSeconds / Math.Max(result.PlayedSeconds, 1e-9));
            if (result.Broken is not null) broken++;
            placing += result.PlacementSeconds;
            simulated += result.SimulatedSeconds;
            givenUp += result.PlacesGivenUp;
        }

        var sorted = all.ToArray();
        Array.Sort(sorted);
        double p99 = Percentiles.Of(sorted, sorted.Length, 0.99);
        Console.WriteLine();
        Console.WriteLine($"All {options.Rounds} rounds, {sorted.Length} frames: median {Percentiles.Of(sorted, sorted.Length, 0.5):F3} ms, p99 {p99:F3} ms, max {(sorted.Length > 0 ? sorted[^1] : 0):F3} ms");
        Console.WriteLine($"  steady frames:    {steady}");
        Console.WriteLine($"  block frames:     {blocks}");
        Console.WriteLine($"  territory frames: {territory}");
        Console.WriteLine($"  collections:      {gc}");
        Console.WriteLine($"  slowest round, scaled to {LongRoundSeconds} s of play: {worstRound:F3} s");
        Console.WriteLine($"  {options.Bots} bots: spawn placement {100 * placing / Math.Max(simulated, 1e-9):F1} % of the simulated time, {givenUp} spawns found no room on the arena");
        Console.WriteLine($"Targets: p99 under {FrameBudgetMs} ms {Verdict(p99 < FrameBudgetMs)}; {LongRoundSeconds} s round under {LongRoundBudgetSeconds} s {Verdict(worstRound < LongRoundBudgetSeconds)}; " +
                          $"0 B per steady frame {Verdict(steady.Bytes == 0)}; no gen1/gen2 collection {Verdict(gc.YoungOnly)}; rules kept {Verdict(broken == 0)}");

        // Each seed's own round is the one its first seconds play; later ones are what is left after a death.
        var ownRounds = rivals.Where(r => r.Index == 1).ToList();
        var summary = RivalsSummary.Of(ownRounds);
        RivalsTable.PrintSummary(Console.Out, summary);
        bool written = options.JsonPath is not { } path || RivalsJson.TryWrite(path, options, summary, rivals, Console.Error);
        return broken > 0 ? 1 : written ? 0 : 2;
    }

    private static string Verdict(bool met) => met ? "met" : "MISSED";

    private static void Print(RoundResult r)
    {
        Console.WriteLine($"Seed {r.Seed}: {r.PlayedSeconds:F1} s played in {r.Endings.Count} round(s), {r.Frames} frames simulated in {r.SimulatedSeconds:F3} s ({r.WallSeconds:F3} s with checks)");
        Console.WriteLine($"  rounds: {string.Join("; ", r.Endings)}");
        Console.WriteLine($"  frame median {r.MedianMs:F3} ms, p99 {r.P99Ms:F3} ms, max {r.MaxMs:F3} ms");
        Console.WriteLine($"  steady frames:    {r.Steady}");
        Console.WriteLine($"  block frames:     {r.Blocks}");
        Console.WriteLine($"  territory frames: {r.Territory}");
        Console.WriteLine($"  collections:      {r.Gc}");
        Console.WriteLine($"  captures {r.Captures}, cuts {r.Cuts}, player kills {r.PlayerKills}, bot deaths {r.BotDeaths}, spawns {r.Spawns}, player deaths {r.PlayerDeaths}");
        Console.WriteLine($"  spawn placement {r.PlacementSeconds * 1000:F1} ms, {100 * r.PlacementSeconds / Math.Max(r.SimulatedSeconds, 1e-9):F1} % of the simulated time; spawns that found no room on the arena {r.PlacesGivenUp}");
        Console.WriteLine($"  final shares: {r.FinalShares}");
        foreach (var rivals in r.Rivals) RivalsTable.PrintRound(Console.Out, rivals);
        if (r.Broken is not null) Console.WriteLine($"  BROKEN: {r.Broken}");
    }
}
