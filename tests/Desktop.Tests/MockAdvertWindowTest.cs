namespace TurfRun.Desktop.Tests;

/// <summary>
/// The desktop's advert host in the real window: the home screen asks for an interstitial, which
/// comes up as the demo advert over the whole screen, with its tag; with no adverts nothing comes.
/// </summary>
public sealed class MockAdvertWindowTest : IDisposable
{
    // Past the start-up scene's two seconds and the interstitial's 0.8 s.
    private const int Frames = 240;

    private readonly string _folder = Directory.CreateTempSubdirectory("turfrun-adverts-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("mock", true)]
    [InlineData("none", false)]
    public void The_home_screens_interstitial_shows_as_a_demo_advert_over_the_screen(string adverts, bool shown)
    {
        string screenshot = Path.Combine(_folder, adverts + ".png");

        using var game = GameProcess.StartInWindow(
            "--adverts", adverts, "--seed", "1", "--frames", Frames.ToString(), "--window", "540x960",
            "--screenshot", screenshot, "--data-dir", Path.Combine(_folder, adverts));
        int exitCode = game.WaitForExit();

        Assert.True(exitCode == 0, $"exited with {exitCode}:\n{game.Output}");
        var look = new ScreenshotLook(PngImage.Read(screenshot));
        Assert.Equal(shown, look.AdvertBackdropAtTop() > 0.5);
        Assert.Equal(shown, look.InterstitialTagPixels() > 500);
    }
}
