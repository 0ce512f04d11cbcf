/*
 * Plays through opening the task panel in a real window and judges the result from the final
 * screenshot. Layout first builds the same screen in a host inside the test process to learn where
 * the button and pictures lie; the test then clicks there and reads those same rectangles from the
 * image. This works because both use the same window size, so layout units and screenshot pixels
 * match. Share and Brightness reduce a rectangle to one number through Pixels.
 */
using TurfRun.Engine;
using TurfRun.Game;

namespace TurfRun.Desktop.Tests;

/// <summary>
/// The task panel in the real window: the tasks button opens it, and each row's picture is the
/// runner model rendered offscreen in the player's colour; a locked row's picture is dimmed.
/// </summary>
public sealed class TaskPanelWindowTest : IDisposable
{
    private const int Width = 540, Height = 960;

    private readonly string _folder = Directory.CreateTempSubdirectory("turfrun-tasks-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_rows_show_the_runner_rendered_in_each_skin_and_dim_the_locked_ones()
    {
        // Two log-in days complete Task1 only; Task3 stays locked.
        string data = Path.Combine(_folder, "data");
        // The saved progress must be on disk before the game starts, since it decides which rows
        // are open.
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, Preferences.FileName), """{ "LogIn": { "int": 2 }, "FirstIn": { "int": 1 } }""");
        var (button, open, locked) = Layout();
        string screenshot = Path.Combine(_folder, "panel.png");

        using var game = GameProcess.StartInWindow("--adverts", "none", "--window", $"{Width}x{Height}", "--frames", "700",
            "--screenshot", screenshot, "--data-dir", data);
        Assert.True(game.WaitForLine(FirstIn.LoadingLine), game.Output);
        // The loading line appears before the home screen can be relied on to take a click, so the
        // test pauses first.
        Thread.Sleep(1500);
        game.ClickAt((int)button.Center.X, (int)button.Center.Y);
        Assert.True(game.WaitForLine("打开", TimeSpan.FromSeconds(10)), "The tasks button did not open the panel:\n" + game.Output);
        // The screenshot is read only after the process has ended, when the file is complete. The
        // 700 frames have to outlast the pause and the click.
        int exitCode = game.WaitForExit();

        Assert.True(exitCode == 0, $"exited with {exitCode}:\n{game.Output}");
        var image = PngImage.Read(screenshot);
        var look = new ScreenshotLook(image);
        double body = Share(image, open, look.IsPlayerColour);
        Assert.True(body > 0.15, $"Only {body:P0} of the open row's picture is the runner's colour.");
        // The locked picture needs a lower share, as dimming may push some pixels out of the
        // colour test. Without this check an empty dark picture would pass the brightness
        // comparison below.
        Assert.True(Share(image, locked, look.IsPlayerColour) > 0.1, "The locked row's picture has no runner in it.");
        // Compared with the open row in the same image, so the limit does not depend on absolute
        // light levels.
        Assert.True(Brightness(image, locked) < Brightness(image, open) * 0.75, "The locked row's picture is not dimmed.");
    }

    // Where the window lays the tasks button and the pictures of Task1 and Task3 once the panel is open.
    private static (UiRect Button, UiRect Open, UiRect Locked) Layout()
    {
        using var host = GameBootstrap.CreateHost(new() { ScreenWidth = Width, ScreenHeight = Height });
        GameBootstrap.Launch();
        host.Step();
        var home = Scenes.FindFirst<StartPage>()!;
        var button = ((RectTransform)home.BtnOpenAchievement!.Transform).ScreenRect;
        // The panel is switched on directly rather than by a click, and the step after it lets the
        // layout settle before the picture rectangles are read.
        home.ObjAchievement!.SetActive(true);
        host.Step();
        UiRect Picture(int task) => ((RectTransform)home.ObjAchievement.Transform.Find($"Card/ListArea/List/Content/Task{task}/Picture")!).ScreenRect;
        return (button, Picture(1), Picture(3));
    }

    private static double Share(PngImage image, UiRect area, Func<byte, byte, byte, bool> test)
    {
        int hits = 0, all = 0;
        foreach (var (r, g, b) in Pixels(image, area))
        {
            all++;
            if (test(r, g, b)) hits++;
        }
        // The floor of 1 makes an empty area give 0 instead of 0 / 0, which would be NaN.
        return (double)hits / Math.Max(1, all);
    }

    /// <summary>
    /// Unlike Share, this throws on an empty area, because Average has no value for an empty
    /// sequence.
    /// </summary>
    private static double Brightness(PngImage image, UiRect area) => Pixels(image, area).Average(p => (p.R + p.G + p.B) / 3.0);

    private static IEnumerable<(byte R, byte G, byte B)> Pixels(PngImage image, UiRect area)
    {
        // Edges are cut to whole pixels and the far edge is left out: an area from 10.6 to 20.4
        // reads columns 10 to 19.
        for (int y = (int)area.Y; y < (int)area.YMax; y++)
            for (int x = (int)area.X; x < (int)area.XMax; x++)
                yield return image[x, y];
    }
}
