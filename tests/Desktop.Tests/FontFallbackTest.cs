/*
 * Runs a copy of the game that lacks its assets/fonts folder for 400 frames, then checks the exit
 * code, the printed warnings and the last frame's pixels.
 */
namespace TurfRun.Desktop.Tests;

/// <summary>An install that lost its fonts still draws the HUD's digits, and says which files are missing.</summary>
public sealed class FontFallbackTest : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("turfrun-nofont-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Without_its_font_files_the_window_draws_text_with_the_built_in_font()
    {
        // Working on a copy leaves the built game, which other tests start, untouched.
        string executable = GameProcess.CopyInstallation(Path.Combine(_folder, "game"), Path.Combine("assets", "fonts"));
        string screenshot = Path.Combine(_folder, "last.png");

        using var game = GameProcess.StartInWindowFrom(executable,
            "--adverts", "none", "--autoplay", "--seed", "1", "--frames", "400", "--screenshot", screenshot, "--data-dir", Path.Combine(_folder, "data"));
        // The screenshot is read only after the game has ended.
        int exitCode = game.WaitForExit();

        Assert.True(exitCode == 0, $"exited with {exitCode}:\n{game.Output}");
        // The warning must name the full path inside the copy, on either output stream.
        foreach (string file in new[] { "Roboto-Medium.ttf", "DroidSansFallbackFull.ttf" })
            Assert.Contains($"Font file {Path.Combine(_folder, "game", "assets", "fonts", file)} is missing;", game.Output);
        var look = new ScreenshotLook(PngImage.Read(screenshot));
        // A clean exit alone would not show that any digits were drawn, hence the pixel count.
        Assert.True(look.StackCounterPixels() >= 60, $"The counter above the player's stack is not drawn ({screenshot}).");
    }
}
