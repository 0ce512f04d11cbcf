/*
 * Play opens an in-memory store and a host, launches the game and has the autopilot reach play,
 * after which Measure steps the host frame by frame and fills the RoundResult. Around each step
 * RoundWatch compares the runners before and after to name the frame's kind, while RivalsWatch
 * keeps figures for each round. A player's death closes one round and starts another within the
 * same play time, so the frame count runs on across rounds. Game state is reached through statics
 * such as GameManager.gm and EnemyContainer.Instance, not through the host.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using TurfRun.Engine;
using TurfRun.Game;

namespace TurfRun.Bench;

/// <summary>
/// One whole round of the real gameplay scene in the headless host: the autopilot presses start
/// and plays the player, the roster's seven bots play themselves, frames last 1/60 s. Every frame
/// is timed, its allocations counted and the round's rules checked.
/// </summary>
internal static class SimulatedRound
{
    private const float FrameTime = 1f / 60f;
    private const int FramesPerSecond = 60;
    /// <summary>
    /// A limit of 3600 frames, one minute of game time, after which ReachPlay gives up.
    /// </summary>
    private const int MaxStartFrames = 60 * FramesPerSecond;
    // The timer ends the round; this only bounds a round that would never end.
    private const int SpareFrames = 10 * FramesPerSecond;
    private const float LongRoundBestPercent = 30f;
    /// <summary>
    /// RoundWatch also keeps 64 slots. With a larger array here, runners beyond its slots would
    /// look new in every frame, be counted as spawns and be skipped by the invariants.
    /// </summary>
    private const int MaxRunners = 64;
    private const int ListedSteadyFrames = 8;

    public static RoundResult Play(int seed, int seconds, int bots, out double[] frameMs)
    {
        var result = new RoundResult { Seed = seed };
        // For 120 seconds this makes 120 * 60 + 600 = 7800 slots. Only the first result.Frames of
        // them hold times; the rest stay zero.
        frameMs = new double[seconds * FramesPerSecond + SpareFrames];
        var store = Preferences.OpenInMemory();
        if (seconds > 60) store.SetFloat(PrefsTool.BestAreaPercentKey, LongRoundBestPercent);
        using var host = GameBootstrap.CreateHost(new() { FrameTime = FrameTime, Store = store, Seed = seed });
        Autopilot.Enable(seed);
        try
        {
            // Set ahead of Launch, so that what the launch builds can see this count.
            RivalsBuilder.BotCount = bots;
            GameBootstrap.Launch();
            if (!ReachPlay(host))
            {
                result.Broken = "the round never started";
                return result;
            }
            Measure(host, result, frameMs);
        }
        catch (Exception e)
        {
            // Frames moves on only after a completed step, so a throw inside the 101st step
            // reports 100. The totals and percentiles that Measure fills after its loop then keep
            // their defaults.
            result.Broken = $"exception in frame {result.Frames}: {e}";
        }
        finally
        {
            Autopilot.Disable();
        }
        return result;
    }

    // The autopilot presses start and closes the buff panel as a player would.
    internal static bool ReachPlay(GameHost host)
    {
        // A game already playing takes no step. The state is read once more after the loop,
        // because the loop also ends when the frames run out.
        for (int i = 0; i < MaxStartFrames && GameManager.gm is not { IsPlaying: true }; i++)
        {
            Autopilot.Fill(ref host.Input);
            host.Step();
        }
        return GameManager.gm is { IsPlaying: true };
    }

    private static void Measure(GameHost host, RoundResult result, double[] frameMs)
    {
        var round = GameManager.gm!;
        var player = FindPlayer();
        var runners = new Character[MaxRunners];
        var watch = new RoundWatch();
        var rivals = new RivalsWatch();
        rivals.Begin(result.Seed, player);
        double ticksToMs = 1000.0 / Stopwatch.Frequency;
        long simulatedTicks = 0;
        long wallStart = Stopwatch.GetTimestamp();
        // The play time without the spare frames: 7200 of the 7800 slots for 120 seconds.
        int limit = frameMs.Length - SpareFrames;

        int frame = 0;
        // The seed's own round plays on to its timer's end, which comes a few frames after its seconds.
        while (frame < limit || (result.Endings.Count == 0 && round.IsPlaying && frame < frameMs.Length))
        {
            if (!round.IsPlaying)
            {
                EndRound(result, player, frame, rivals);
                // A living player means the round ended without a death, so measuring stops; only
                // a death leads on to another round.
                if (player.IsAlive) break;
                // Like a player, the autopilot presses retry and plays on until the play time is used up.
                if (!ReachPlay(host))
                {
                    result.Broken = "the next round never started";
                    break;
                }
                player = FindPlayer();
                rivals.Begin(result.Seed, player);
                // The frames ReachPlay stepped are neither timed nor counted against the play
                // time.
                continue;
            }

            Autopilot.Fill(ref host.Input);
            int count = watch.Runners(player, runners);
            // The snapshot has to be taken before the step: After compares against it, and
            // CountSpawns and the invariants use it to tell which runners are new.
            watch.Before(runners, count);

            result.Gc.BeforeFrame();
            // Held across the step so that both readings of its running totals come from the same
            // roster.
            var roster = EnemyContainer.Instance;
            long placingBefore = roster?.PlacementTicks ?? 0;
            int givenUpBefore = roster?.PlacesWithoutRoom ?? 0;
            long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            long compiledBefore = JitInfo.GetCompiledMethodCount(currentThread: true);
            // The clock is read last before the step and first after it, which keeps the cost of
            // the other counters out of the frame's time.
            long start = Stopwatch.GetTimestamp();
            host.Step();
            long ticks = Stopwatch.GetTimestamp() - start;
            long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            bool compiled = JitInfo.GetCompiledMethodCount(currentThread: true) > compiledBefore;
            if (roster is not null)
            {
                result.PlacementSeconds += (roster.PlacementTicks - placingBefore) / (double)Stopwatch.Frequency;
                result.PlacesGivenUp += roster.PlacesWithoutRoom - givenUpBefore;
            }
            result.Gc.AfterFrame();

            simulatedTicks += ticks;
            // Slots count from zero, but frame is already raised when it is reported below: frame
            // 1 has its time in slot 0.
            frameMs[frame++] = ticks * ticksToMs;
            result.Frames = frame;
            var kind = watch.After();
            rivals.Frame(player, FrameTime);
            // Gathered again because the step may have changed the roster; bots missing from the
            // snapshot are this frame's spawns.
            count = watch.Runners(player, runners);
            if (watch.CountSpawns(runners, count) > 0) kind = RoundWatch.Max(kind, FrameKind.Spawn);
            // The round's end lays out the final board and the buttons that follow it.
            if (!round.IsPlaying) kind = FrameKind.RoundEnd;
            result.For(kind).Add(bytes, ticks * ticksToMs);
            result.NoteFrame(frame, ticks * ticksToMs, compiled, kind);
            if (kind == FrameKind.Steady && bytes > 0 && result.AllocatingSteadyFrames.Count < ListedSteadyFrames)
                result.AllocatingSteadyFrames.Add((frame, bytes));
            // Checked after the frame is filed, so the frame that breaks a rule is still in the
            // figures.
            if (RoundInvariants.Check(runners, count, watch) is { } broken)
            {
                result.Broken = $"frame {frame}: {broken}";
                break;
            }
        }
        // Every round begun gets its ending, also one whose last frame was the loop's last.
        if (result.Endings.Count < rivals.Rounds.Count) EndRound(result, player, frame, rivals);
        result.Rivals.AddRange(rivals.Rounds);

        // Wall time spans the whole loop, with retries and bookkeeping, while the simulated time
        // sums only the measured host steps.
        result.WallSeconds = (Stopwatch.GetTimestamp() - wallStart) / (double)Stopwatch.Frequency;
        result.SimulatedSeconds = simulatedTicks / (double)Stopwatch.Frequency;
        result.PlayedSeconds = frame / (double)FramesPerSecond;
        result.Captures = watch.Captures;
        result.Cuts = watch.Cuts;
        result.BotDeaths = watch.BotDeaths;
        result.Spawns = watch.Spawns;
        result.FinalShares = FinalShares();
        var sorted = Percentiles.Sorted(frameMs, result.Frames);
        result.MedianMs = Percentiles.Of(sorted, sorted.Length, 0.5);
        result.P99Ms = Percentiles.Of(sorted, sorted.Length, 0.99);
        result.MaxMs = sorted.Length > 0 ? sorted[^1] : 0;
    }

    private static PlayerMovement FindPlayer() =>
        Scenes.FindFirst<PlayerMovement>() ?? throw new InvalidOperationException("The gameplay scene has no player.");

    /// <summary>
    /// Called once for each RivalsWatch.Begin; Measure compares the two counts to find a round
    /// still without an ending. The time in the text runs from the start of measuring, not of this
    /// round: frame 750 gives 12.5 s.
    /// </summary>
    private static void EndRound(RoundResult result, PlayerMovement player, int frame, RivalsWatch rivals)
    {
        rivals.End(player, timeUp: player.IsAlive && GameManager.gm is not { IsPlaying: true });
        result.PlayerKills += player.KilledEnemiesCount;
        string at = (frame / (double)FramesPerSecond).ToString("F1", CultureInfo.InvariantCulture);
        result.Endings.Add(!player.IsAlive ? $"died at {at} s ({DeathText()})" : GameManager.gm is { IsPlaying: true } ? $"still playing at {at} s" : $"time up at {at} s");
        if (!player.IsAlive) result.PlayerDeaths++;
    }

    private static string DeathText() => Scenes.FindFirst<GameOverText>()?._text?.Text ?? "";

    private static string FinalShares()
    {
        if (LeaderBoard.Instance is not { } board) return "no board";
        return string.Join(", ", board.GetFinalScores().Select(s => $"{s.Name} {s.Points:F1}%"));
    }
}
