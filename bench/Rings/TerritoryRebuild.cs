using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using TurfRun.Engine;
using TurfRun.Game;

namespace TurfRun.Bench;

/// <summary>
/// What a capture that leaves a large territory costs in the round:
///   dotnet run -c Release --project bench -- rebuild-territory --vertices 20000
/// In a round under way, the player's territory becomes a ring of that many vertices (a wandering
/// ring filling most of the arena) and is rebuilt, as a capture does; then the frames go on. Prints
/// the rebuild (mesh, share, boundary boxes), the frame after it (the collider's new triangles) and
/// the one after that, each the best of several captures.
/// </summary>
public static class TerritoryRebuild
{
    public const string Command = "rebuild-territory";

    private const int Captures = 9;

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
            double rebuild = double.MaxValue, next = double.MaxValue, after = double.MaxValue;
            for (int c = 0; c < Captures; c++)
            {
                player.AreaVertices = rings[c % 2];
                long start = Stopwatch.GetTimestamp();
                player.UpdateArea();
                rebuild = Math.Min(rebuild, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                next = Math.Min(next, TimedStep(host));
                after = Math.Min(after, TimedStep(host));
                for (int i = 0; i < 10; i++) TimedStep(host);
            }
            Console.WriteLine($"{vertices} vertices, {AreaColliderSelection.BoundaryBoxCount(vertices)} boundary boxes: rebuild {rebuild:F2} ms, next frame {next:F2} ms (together {rebuild + next:F2} ms), the frame after {after:F2} ms");
            return 0;
        }
        finally
        {
            Autopilot.Disable();
        }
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
