using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime;
using TurfRun.Engine;
using TurfRun.Game;

namespace TurfRun.Bench;

/// <summary>
/// What a capture that leaves a large territory costs in the round:
///   dotnet run -c Release --project bench -- rebuild-territory --vertices 20000
/// In a round under way, the player's territory becomes a ring of that many vertices (a wandering
/// ring filling most of the arena) and is rebuilt, as a capture does; then the frames go on. Prints
/// the rebuild (mesh, share, boundary boxes), the frame after it (the collider's new triangles) and
/// the one after that, each the best of several captures, and the very first capture apart.
/// The rebuild runs on every capture of every runner, so in a round its code has long been
/// compiled at full speed by the time a territory grows this large; untimed captures, each
/// followed by a frame's idle time, let the runtime's tiered compiler get there first: until ten
/// captures in a row compiled no method. The first capture shows what the same work costs before.
/// </summary>
public static class TerritoryRebuild
{
    public const string Command = "rebuild-territory";

    private const int Captures = 9;
    // Warm once this many captures in a row compiled nothing new; never longer than the limit.
    private const int QuietCaptures = 10;
    private const int MaxWarmUpCaptures = 400;
    private static readonly TimeSpan FrameIdle = TimeSpan.FromMilliseconds(10);

    public static int Run(string[] args)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        int vertices = 20_000;
        if (args.Length == 2 && args[0] == "--vertices" && int.TryParse(args[1], CultureInfo.InvariantCulture, out int v) && v >= 3) vertices = v;
        else if (args.Length != 0)
        {
            Console.Error.WriteLine($"{Command}: use --vertices N (at least 3).");
            return 2;
        }

        using var host = GameBootstrap.CreateHost(new() { FrameTime = 1f / 60f, Store = Preferences.OpenInMemory(), Seed = 1 });
        Autopilot.Enable(1);
        try
        {
            GameBootstrap.Launch();
            if (!SimulatedRound.ReachPlay(host)) return 1;
            var player = Scenes.FindFirst<PlayerMovement>()!;
            // Two rings in turn, so every capture changes the territory as a real one does.
            var rings = new[] { Ring(vertices, 1), Ring(vertices, 2) };
            var first = Capture(host, player, rings[0]);
            int warmUp = 1;
            for (int quiet = 0; quiet < QuietCaptures && warmUp < MaxWarmUpCaptures; warmUp++)
            {
                long compiled = JitInfo.GetCompiledMethodCount();
                Capture(host, player, rings[warmUp % 2]);
                Thread.Sleep(FrameIdle);
                quiet = JitInfo.GetCompiledMethodCount() == compiled ? quiet + 1 : 0;
            }
            var best = new CaptureTimes(double.MaxValue, double.MaxValue, double.MaxValue);
            for (int c = 0; c < Captures; c++)
            {
                var times = Capture(host, player, rings[c % 2]);
                best = new CaptureTimes(Math.Min(best.Rebuild, times.Rebuild), Math.Min(best.Next, times.Next), Math.Min(best.After, times.After));
            }
            Console.WriteLine($"{vertices} vertices, {AreaColliderSelection.BoundaryBoxCount(vertices)} boundary boxes, after {warmUp} warm-up captures: {best}");
            Console.WriteLine($"first capture, before the code is warm: {first}");
            return 0;
        }
        finally
        {
            Autopilot.Disable();
        }
    }

    // One capture: the rebuild, the two frames after it timed, then ten more to let the round settle.
    private static CaptureTimes Capture(GameHost host, PlayerMovement player, List<Vector3> ring)
    {
        player.AreaVertices = ring;
        long start = Stopwatch.GetTimestamp();
        player.UpdateArea();
        double rebuild = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        double next = TimedStep(host);
        double after = TimedStep(host);
        for (int i = 0; i < 10; i++) TimedStep(host);
        return new CaptureTimes(rebuild, next, after);
    }

    private readonly record struct CaptureTimes(double Rebuild, double Next, double After)
    {
        public override string ToString() =>
            $"rebuild {Rebuild:F2} ms, next frame {Next:F2} ms (together {Rebuild + Next:F2} ms), the frame after {After:F2} ms";
    }

    private static double TimedStep(GameHost host)
    {
        Autopilot.Fill(ref host.Input);
        long start = Stopwatch.GetTimestamp();
        host.Step();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static List<Vector3> Ring(int vertices, int seed) =>
        [.. TerritoryRings.Wandering(vertices, 15f, seed).Select(p => new Vector3(p.X, 0f, p.Y))];
}
