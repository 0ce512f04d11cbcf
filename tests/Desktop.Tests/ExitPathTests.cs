using System.Globalization;
using System.Text.RegularExpressions;
using TurfRun.Engine;
using TurfRun.Game;

namespace TurfRun.Desktop.Tests;

/// <summary>
/// Every way out of the real game, played by the autopilot until its first round is over: the
/// round's best share is in the store afterwards, and a clean way out ends the log and exits 0.
/// </summary>
public sealed class ExitPathTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("turfrun-exit-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string DataDir => Path.Combine(_folder, "data");

    [Theory]
    [InlineData("window closed", 0)]
    [InlineData("frames counted out", 0)]
    [InlineData("SIGTERM", 0)]
    [InlineData("SIGINT", 0)]
    [InlineData("SIGHUP", 0)]
    [InlineData("display lost", 0)]
    [InlineData("SIGKILL", 137)]
    public void Leaving_after_a_round_keeps_its_best_share(string way, int expectedExit)
    {
        // The autopilot's first round is a 60-s one and ends by some 3900 frames in, at the latest when
        // its time is up; the counted-out run stops a while later.
        string frames = way == "frames counted out" ? "4500" : "100000";
        using var game = GameProcess.StartInWindow("--autoplay", "--seed", "1", "--frames", frames, "--window", "540x960", "--data-dir", DataDir);
        Assert.True(game.WaitForLine("Round over; the best share is"), game.Output);
        string best = Regex.Match(game.Output, @"Round over; the best share is ([0-9.]+)%").Groups[1].Value;

        Leave(game, way);
        int exitCode = game.WaitForExit();

        Assert.True(exitCode == expectedExit, $"{way}: exited with {exitCode}:\n{game.Output}");
        // A later round of the counted-out run may have raised it.
        float stored = Preferences.Open(DataDir).GetFloat(PrefsTool.BestAreaPercentKey);
        Assert.True(stored >= float.Parse(best, CultureInfo.InvariantCulture) - 0.005f, $"{way}: the store holds {stored}, the round's best was {best}");
        // Even a round without a capture has a best share to keep: the start territory's.
        Assert.True(float.Parse(best, CultureInfo.InvariantCulture) > 1f, $"the round's best share is only {best}");
        if (expectedExit == 0) Assert.Equal("TurfRun closed.", LastLogMessage());
    }

    [Fact]
    public void A_second_game_on_the_same_folder_says_so_and_leaves_the_first_alone()
    {
        using var first = GameProcess.StartInWindow("--autoplay", "--seed", "1", "--frames", "100000", "--data-dir", DataDir);
        Assert.True(first.WaitForLine("开始游戏"), first.Output);
        string logBefore = File.ReadAllText(Path.Combine(DataDir, Log.FileName));
        var filesBefore = Directory.GetFiles(DataDir).Order().ToArray();

        using var second = GameProcess.StartInWindow("--frames", "10", "--data-dir", DataDir);
        int secondExit = second.WaitForExit();

        Assert.True(secondExit == 3, $"the second game exited with {secondExit}:\n{second.Output}");
        Assert.Equal([$"TurfRun is already running on the data folder {DataDir}; only one game at a time can use it."],
            second.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(filesBefore, Directory.GetFiles(DataDir).Order().ToArray());
        Assert.StartsWith(logBefore, File.ReadAllText(Path.Combine(DataDir, Log.FileName)));

        first.Signal("TERM");
        Assert.Equal(0, first.WaitForExit());
        Assert.Equal("TurfRun closed.", LastLogMessage());
    }

    private static void Leave(GameProcess game, string way)
    {
        switch (way)
        {
            case "window closed":
                var (found, window) = game.RunOnScreen("xdotool", "search", "--name", "^TurfRun$");
                Assert.Equal(0, found);
                WindowCloseRequest.Send(game.DisplayName, ulong.Parse(window.Split('\n')[0], CultureInfo.InvariantCulture));
                break;
            case "frames counted out":
                break;
            case "display lost":
                game.KillDisplay();
                break;
            default:
                game.Signal(way["SIG".Length..]);
                break;
        }
    }

    private string LastLogMessage()
    {
        string last = File.ReadAllLines(Path.Combine(DataDir, Log.FileName)).Last(l => l.Length > 0);
        // "2025-01-01 10:00:00.000 INFO  message"
        return Regex.Replace(last, @"^\S+ \S+ \S+\s+", "");
    }
}
