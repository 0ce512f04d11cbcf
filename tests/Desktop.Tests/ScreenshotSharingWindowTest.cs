namespace TurfRun.Desktop.Tests;

/// <summary>F12 in the real window: the shared picture lands in the data folder and nothing lands where the game was started.</summary>
public sealed class ScreenshotSharingWindowTest : IDisposable
{
    private readonly string _startedIn = Directory.CreateTempSubdirectory("turfrun-share-").FullName;

    public void Dispose() => Directory.Delete(_startedIn, recursive: true);

    [Fact]
    public void F12_leaves_the_folder_the_game_was_started_from_alone()
    {
        // Relative paths, as a player types them: they mean the folder the game was started in.
        using var game = GameProcess.StartInWindowAt(_startedIn, "--adverts", "none", "--frames", "400",
            "--data-dir", "data", "--screenshot", "last.png");
        Assert.True(game.WaitForLine("First frame drawn"), game.Output);
        // Held over a few frames: a press shorter than a frame never reaches the key state.
        Assert.Equal(0, game.RunOnScreen("xdotool", "keydown", "F12").ExitCode);
        Thread.Sleep(300);
        Assert.Equal(0, game.RunOnScreen("xdotool", "keyup", "F12").ExitCode);
        Assert.True(game.WaitForLine("Screenshot shared to", TimeSpan.FromSeconds(20)), game.Output);
        Assert.Equal(0, game.WaitForExit());

        Assert.True(File.Exists(Path.Combine(_startedIn, "data", "Pictures", "sharedScreenshot.jpg")), game.Output);
        Assert.True(File.Exists(Path.Combine(_startedIn, "last.png")), game.Output);
        Assert.Equal(["data", "last.png"], Directory.EnumerateFileSystemEntries(_startedIn).Select(Path.GetFileName).Order());
    }
}
