using TurfRun.Desktop.Devices;
using TurfRun.Engine;
using TurfRun.Game;

namespace TurfRun.Desktop.Tests;

public sealed class QuickClickTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("turfrun-click-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Each row: the transitions reported before each frame ('P' press over the window, 'O' press
    // outside it, 'R' release; '.' none), the device's state at each frame, and what the game sees.
    [Theory]
    [InlineData("PR . .", "_ _ _", "H _ _")]
    [InlineData("PRPR . . .", "_ _ _ _", "H _ H _")]
    [InlineData("P . R .", "H H _ _", "H H _ _")]
    [InlineData("OR . .", "_ _ _", "_ _ _")]
    [InlineData(". . .", "_ H _", "_ H _")]
    public void Each_transition_gets_a_frame_of_its_own(string reported, string device, string seen)
    {
        var clicks = new PointerTransitions();
        var frames = reported.Split(' ');
        var held = device.Split(' ');
        var result = new List<string>();
        for (int frame = 0; frame < held.Length; frame++)
        {
            foreach (char transition in frame < frames.Length ? frames[frame] : "")
            {
                if (transition is 'P' or 'O') clicks.Press(overWindow: transition == 'P');
                else if (transition == 'R') clicks.Release();
            }
            result.Add(clicks.HeldThisFrame(held[frame] == "H") ? "H" : "_");
        }

        Assert.Equal(seen, string.Join(' ', result));
    }

    [Fact]
    public void A_click_shorter_than_a_frame_presses_the_start_button()
    {
        var (x, y) = StartButtonCentre(540, 960);
        using var game = GameProcess.StartInWindow("--window", "540x960", "--frames", "900", "--data-dir", Path.Combine(_folder, "data"));
        Assert.True(game.WaitForLine(FirstIn.LoadingLine), game.Output);

        // xdotool sends the press and the release at once: both arrive between two frames.
        game.ClickAt(x, y);

        Assert.True(game.WaitForLine("开始游戏", TimeSpan.FromSeconds(10)), "The start button did not take the click:\n" + game.Output);
    }

    // Where the home screen's start button sits in a window of that size: the layout the window draws.
    private static (int X, int Y) StartButtonCentre(int width, int height)
    {
        using var host = GameBootstrap.CreateHost(new() { ScreenWidth = width, ScreenHeight = height });
        GameBootstrap.Launch();
        host.Step();
        var centre = ((RectTransform)Scenes.FindFirst<BtnStart>()!.Btn!.Transform).ScreenRect.Center;
        return ((int)centre.X, (int)centre.Y);
    }
}
