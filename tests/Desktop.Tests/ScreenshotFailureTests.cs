/*
 * Runs the game as a separate process and tells two kinds of screenshot failure apart by exit
 * code. A path that can be seen to be bad at the start gives 2, before any game data is written; a
 * path that goes bad while the game runs gives 1 and a logged message. xUnit makes a new instance
 * for each case, so each one works in its own temporary folder.
 */
namespace TurfRun.Desktop.Tests;

/// <summary>A screenshot that cannot be written is a failure the exit code tells, never a success.</summary>
public sealed class ScreenshotFailureTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("turfrun-shot-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("a folder", "", "is a folder")]
    [InlineData("a missing folder", "missing/shot.png", "the folder does not exist")]
    [InlineData("under a file", "plain-file/shot.png", "it is a file, not a folder")]
    [InlineData("not a PNG", "shot.jpg", "give a path ending in .png")]
    public void A_screenshot_path_that_cannot_be_written_is_refused_before_the_window_opens(string what, string relative, string problem)
    {
        // Stands in the way as a file for the row whose path treats it as a folder.
        File.WriteAllText(Path.Combine(_folder, "plain-file"), "not a folder");
        string path = Path.Combine(_folder, relative);

        using var game = GameProcess.StartWithoutScreen("--frames", "1", "--screenshot", path, "--data-dir", Path.Combine(_folder, "data"));
        int exitCode = game.WaitForExit();

        Assert.True(exitCode == 2, $"{what}: exited with {exitCode}:\n{game.Output}");
        // The reason has to be on the first line of standard error, not somewhere further down.
        Assert.Contains(problem, game.StandardError.Split('\n')[0]);
        // The data folder is named on the command line but not created by the test, so its absence
        // shows that the game never got as far as setting it up.
        Assert.False(Directory.Exists(Path.Combine(_folder, "data")), $"{what}: the game started");
    }

    [Fact]
    public void A_screenshot_that_fails_at_the_end_is_logged_and_exits_with_1()
    {
        string shots = Path.Combine(_folder, "shots");
        Directory.CreateDirectory(shots);

        using var game = GameProcess.StartInWindow("--frames", "600", "--screenshot", Path.Combine(shots, "last.png"), "--data-dir", Path.Combine(_folder, "data"));
        // The folder must still exist while the path is checked at the start. Deleting it only
        // after the first frame leaves the failure to the write at the end.
        Assert.True(game.WaitForLine("First frame drawn"), game.Output);
        Directory.Delete(shots);
        int exitCode = game.WaitForExit();

        Assert.True(exitCode == 1, $"exited with {exitCode}:\n{game.Output}");
        Assert.Contains($"Screenshot could not be written to {Path.Combine(shots, "last.png")}.", game.Output);
        Assert.DoesNotContain("Screenshot written", game.Output);
    }
}
