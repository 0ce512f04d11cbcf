using TurfRun.Engine;
using TurfRun.Game;

namespace TurfRun.Desktop.Tests;

/// <summary>The real-name form in the real window: part of the number pasted, the rest typed, a typo erased, Enter to confirm.</summary>
public sealed class RealNameWindowTest : IDisposable
{
    private const int Width = 540, Height = 960;

    private readonly string _folder = Directory.CreateTempSubdirectory("turfrun-realname-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_number_pasted_typed_erased_and_entered_on_the_keyboard_is_checked()
    {
        var (gear, realName) = Layout();
        using var game = GameProcess.StartInWindow("--adverts", "none", "--window", $"{Width}x{Height}", "--frames", "1800",
            "--data-dir", Path.Combine(_folder, "data"));
        Assert.True(game.WaitForLine(FirstIn.LoadingLine), game.Output);
        Thread.Sleep(1500);
        // Without adverts the only panels that show are the settings panel and then the form.
        game.ClickAt((int)gear.Center.X, (int)gear.Center.Y);
        Assert.True(WaitForShown(game, 1), "The gear did not open the settings panel:\n" + game.Output);
        game.ClickAt((int)realName.Center.X, (int)realName.Center.Y);
        Assert.True(WaitForShown(game, 2), "The real-name entry did not open the form:\n" + game.Output);

        Assert.True(CopyToClipboard(game, "110105194912"), "xclip could not fill the clipboard");
        Assert.Equal(0, game.RunOnScreen("xdotool", "key", "ctrl+v").ExitCode);
        // xdotool presses and releases each key at once, between two frames, as a fast typist does.
        Assert.Equal(0, game.RunOnScreen("xdotool", "type", "--delay", "40", "310029").ExitCode);
        Assert.Equal(0, game.RunOnScreen("xdotool", "key", "BackSpace", "x", "Return").ExitCode);

        Assert.True(game.WaitForLine("身份证合法，已经通过验证", TimeSpan.FromSeconds(20)), "The typed number was not checked as valid:\n" + game.Output);
        Assert.Contains("最后一位数是X", game.Output);
    }

    // xclip serves the clipboard from a process of its own until another program takes it or the
    // screen ends. It takes the clipboard a moment after it is started, so the text is read back
    // before the game is asked to paste: a paste that came first would find it empty.
    private static bool CopyToClipboard(GameProcess game, string text)
    {
        if (game.RunOnScreen("sh", "-c", $"printf %s '{text}' | xclip -selection clipboard >/dev/null 2>&1 &").ExitCode != 0) return false;
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        while (DateTime.UtcNow < deadline)
        {
            if (game.RunOnScreen("sh", "-c", "xclip -selection clipboard -o 2>/dev/null").Output == text) return true;
            Thread.Sleep(100);
        }
        return false;
    }

    private static bool WaitForShown(GameProcess game, int panels)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        while (DateTime.UtcNow < deadline)
        {
            if (game.Output.Split('\n').Count(l => l.TrimEnd().EndsWith("INFO  show", StringComparison.Ordinal)) >= panels) return true;
            Thread.Sleep(50);
        }
        return false;
    }

    // Where the window lays the gear and, once the settings panel is open, its real-name entry.
    private static (UiRect Gear, UiRect RealName) Layout()
    {
        using var host = GameBootstrap.CreateHost(new() { ScreenWidth = Width, ScreenHeight = Height });
        GameBootstrap.Launch();
        host.Step();
        var gear = ((RectTransform)Scenes.FindFirst<BtnSetting>()!.Transform).ScreenRect;
        GlobalObject<EventManager>.Instance.DispatchClientEvent(ClientEventType.OpenSettingPanel, EventManager.EmptyParams);
        host.Step();
        var entry = Scenes.FindFirst<RealNameButton>()!;
        return (gear, ((RectTransform)entry.Transform).ScreenRect);
    }
}
