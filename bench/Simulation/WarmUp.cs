using System.Runtime;
using TurfRun.Game;

namespace TurfRun.Bench;

/// <summary>
/// Rounds nobody reads, played before the measured ones until the runtime has settled on the code
/// it runs: until a whole round compiles nothing on the game's thread. A simulated round takes well
/// under a second, and the runtime times its move to optimised code by the clock, so the first
/// rounds of a process run partly on quickly compiled code and stop mid-frame to recompile long
/// loops while they run. A game at sixty frames a second is past that early in its first round; the
/// first round here is what a freshly started game meets, reported on its own.
/// </summary>
internal static class WarmUp
{
    private const int Seconds = 120;
    private const int MinRounds = 2;
    private const int MaxRounds = 8;

    public sealed record Figures(int Rounds, long FirstCompiled, long LastCompiled, double FirstMaxMs, int FirstSlowFrames, int FirstSlowCompiling);

    public static Figures Play(int seed, int bots)
    {
        long firstCompiled = 0, lastCompiled = 0;
        RoundResult? first = null;
        int rounds = 0;
        // What the start-up scene sets going beside the game before the first round.
        TerritoryWarmUp.Run();
        while (rounds < MaxRounds && (rounds < MinRounds || lastCompiled > 0))
        {
            rounds++;
            long before = JitInfo.GetCompiledMethodCount(currentThread: true);
            var result = SimulatedRound.Play(seed - rounds, Seconds, bots, out _);
            lastCompiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;
            if (first is null)
            {
                first = result;
                firstCompiled = lastCompiled;
            }
        }
        return new Figures(rounds, firstCompiled, lastCompiled, first?.MaxMs ?? 0, first?.SlowFrames ?? 0, first?.SlowCompilingFrames ?? 0);
    }

    public static string Describe(Figures f) =>
        $"Warm-up: {f.Rounds} round(s) of {Seconds} s; the game's thread compiled {f.FirstCompiled} methods in the first, {f.LastCompiled} in the last. " +
        $"The first (a freshly started game): max frame {f.FirstMaxMs:F3} ms, {f.FirstSlowFrames} frames over {RoundResult.SlowFrameMs} ms ({f.FirstSlowCompiling} compiling code)";
}
