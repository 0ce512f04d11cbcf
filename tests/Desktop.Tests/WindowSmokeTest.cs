namespace TurfRun.Desktop.Tests;

/// <summary>
/// Runs the real window under a virtual screen with the autopilot playing, and reads the last frame
/// back: the arena's ground, the runner with its stack of blocks at the middle of the screen (the
/// camera follows it), and the HUD's counter floating above the stack.
/// </summary>
public class WindowSmokeTest
{
    // Inside the first round, before the autopilot's first death and the replay after it.
    private const int Frames = 500;
    private const int Width = 540;
    private const int Height = 960;

    [Fact]
    public void The_window_plays_a_round_and_draws_the_arena_the_player_its_stack_and_the_hud()
    {
        string folder = Directory.CreateTempSubdirectory("turfrun-smoke-").FullName;
        string screenshot = Path.Combine(folder, "last.png");

        // The round's own drawing, with no demo advert over it; the mock adverts have a test of their own.
        using var game = GameProcess.StartInWindow(
            "--adverts", "none", "--autoplay", "--seed", "1", "--frames", Frames.ToString(), "--window", $"{Width}x{Height}",
            "--screenshot", screenshot, "--data-dir", folder);
        int exitCode = game.WaitForExit();

        Assert.True(exitCode == 0, $"TurfRun exited with {exitCode}:\n{game.Output}");
        Assert.True(File.Exists(screenshot), $"No screenshot was written:\n{game.Output}");
        var image = PngImage.Read(screenshot);
        Assert.Equal((Width, Height), (image.Width, image.Height));
        var look = new ScreenshotLook(image);

        Assert.True(look.ShareOf(look.IsGround) > 0.25, $"The arena's ground covers only {look.ShareOf(look.IsGround):P0} of the screen ({screenshot}).");
        Assert.True(look.StackColumnShare() > 0.6, $"No runner with a stack of the player's blocks at the middle of the screen ({screenshot}).");
        Assert.True(look.StackCounterPixels() >= 60, $"The HUD's counter above the player's stack is not drawn ({screenshot}).");
        Directory.Delete(folder, recursive: true);
    }
}
