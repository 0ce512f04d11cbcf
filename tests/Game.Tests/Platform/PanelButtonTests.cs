/*
 * Checks small components that sit on buttons and labels. A test builds a bare scene object, adds
 * the component to it, and steps the host once so that the component does its set-up work. The
 * result is then read from the log, the label or the object's active state.
 */
using TurfRun.Engine;
using TurfRun.Game.Tests.Round;

namespace TurfRun.Game.Tests.Platform;

public class PanelButtonTests
{
    [Theory]
    [InlineData("https://turfrun.example/more-games", "Open the page https://turfrun.example/more-games")]
    [InlineData("file:///etc/passwd", "Not a web address, not opened: \"file:///etc/passwd\"")]
    [InlineData("calc.exe", "Not a web address, not opened: \"calc.exe\"")]
    public void More_games_only_logs_its_web_address_without_a_url_handler(string address, string logged)
    {
        using var host = new TestBuild();
        using var log = new LogCapture();
        var obj = new SceneObject("MoreGame");
        obj.AddComponent<Button>();
        obj.AddComponent<MoreGame>().DeveloperPage = address;
        host.Host.Step();

        obj.GetComponent<Button>()!.OnClick.Invoke();

        Assert.Contains(logged, log.AllMessages);
    }

    [Fact]
    public void Written_line_breaks_become_real_ones()
    {
        using var host = new TestBuild();
        var obj = new SceneObject("Text", transform: new RectTransform());
        var label = obj.AddComponent<TextLabel>();
        // In memory this text holds a backslash and n after the first line, and two backslashes
        // and n after the second. Only the backslash directly before the n is consumed, so the
        // second line keeps one backslash in front of its line break.
        label.Text = "第一行\\n第二行\\\\n";
        obj.AddComponent<TextLineFeed>();

        host.Host.Step();

        Assert.Equal("第一行\n第二行\\\n", label.Text);
    }

    [Fact]
    public void The_contact_button_hides_itself_so_the_contact_panel_is_not_offered()
    {
        using var host = new TestBuild();
        var obj = new SceneObject("EmailButton");
        obj.AddComponent<Button>();
        obj.AddComponent<EmailButton>();
        // Recording starts before the first frame, so an event raised while the button sets itself
        // up would be caught too.
        using var events = new EventRecorder(ClientEventType.OpenEmailPanel);

        host.Host.Step();

        Assert.False(obj.ActiveSelf);
        Assert.Empty(events.Types);
    }
}
