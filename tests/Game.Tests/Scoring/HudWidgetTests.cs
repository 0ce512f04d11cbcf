/*
 * Checks the small HUD pieces one by one: flying pop-ups, the progress bar, the timer and the
 * frame rate display. HudFixture builds only the piece under test on a canvas and steps once,
 * after which the test finds the widget in the scene, calls it directly and reads its text, colour
 * or size. The private helpers at the end put together the pieces that the tests here wire by
 * hand.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Scoring;

public class HudWidgetTests
{
    [Fact]
    public void An_area_gain_pops_up_in_its_templates_colour_a_kill_in_the_victims_and_both_fly_away()
    {
        var hud = new HudFixture(canvas => PopUps(canvas));
        var container = HudFixture.Find<FlyPopUpContainer>();

        container.CreateAreaPercentPopUp(3.456f, Color.Red);
        container.CreateKillPoPup(Color.Green);

        var area = Assert.Single(PopUps<FlyAreaText>(container));
        var kill = Assert.Single(PopUps<FlyKillText>(container));
        Assert.Equal("+ 3.46%", area._text!.Text);
        // Alpha is forced to 1 so that only the hue is compared. The red passed in must not show,
        // because an area pop-up keeps its template's colour, while a kill takes the colour it is
        // given.
        Assert.NotEqual(Color.Red, area._text.Color with { A = 1f });
        Assert.Equal(Color.Green, kill._text!.Color);
        // The area text starts 100 units above the container and the kill text right on it, so the
        // two do not begin on top of each other.
        Assert.Equal(container.Transform.Position.Y + 100f, area.Transform.Position.Y, 3);
        Assert.Equal(container.Transform.Position, kill.Transform.Position);

        var killStart = kill.Transform.Position;
        hud.Host.Step(10);
        Assert.True(kill.Transform.Position.Y > killStart.Y);
        Assert.True(kill._text.Color.A < 1f);
        Assert.True(hud.Host.StepUntil(() => area.IsDestroyed && kill.IsDestroyed, maxFrames: 600));
    }

    [Fact]
    public void The_bar_starts_empty_and_fills_to_the_share_of_the_best()
    {
        // The fixture need not be kept: its constructor loads the scene, and the widget is then
        // found through the static search.
        new HudFixture(canvas => RoundInfoBuilder.Build(canvas));
        var bar = HudFixture.Find<ProgressBarRect>();
        Assert.Equal(0f, bar._fillRect!.Rect.Width, 3);

        // The first argument sets the width and the second the text: 10 of a best of 20 fills half
        // the bar but reads 10.00%.
        bar.UpdateValue(10f / 20f, 10f, Color.Blue);

        Assert.Equal(bar._startValue * 0.5f, bar._fillRect.Rect.Width, 3);
        Assert.Equal("10.00%", bar._text!.Text);
        Assert.Equal(Color.Blue, bar._text.Color);
    }

    /// <summary>
    /// The cases sit around the minute boundary: 119 is one minute and 59 seconds, and 120 rolls
    /// over to 02:00.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(7, "00:07")]
    [InlineData(60, "01:00")]
    [InlineData(119, "01:59")]
    [InlineData(120, "02:00")]
    public void The_timer_shows_minutes_and_seconds(int seconds, string expected)
    {
        new HudFixture(canvas => RoundInfoBuilder.Build(canvas));
        var widget = HudFixture.Find<TimerWidget>();

        widget.UpdateValue(seconds);

        Assert.Equal(expected, widget._text!.Text);
    }

    [Fact]
    public void The_frame_rate_target_is_set_and_the_display_shows_only_when_it_is_on()
    {
        var hidden = new HudFixture(_ => Fps(visible: false));
        Assert.Equal(60, Time.TargetFrameRate);
        hidden.Host.StepSeconds(1f);
        // The target rate is set even with the display off, but the text stays empty after a full
        // second.
        Assert.Equal("", HudFixture.Find<FPS>().display_Text!.Text);

        var shown = new HudFixture(_ => Fps(visible: true));
        // A frame of 0.02 s makes 50 frames a second. The 0.6 s wait gives the display time to
        // write its first reading.
        shown.Host.FrameTime = 0.02f;
        shown.Host.StepSeconds(0.6f);
        Assert.Equal("FPS: 50", HudFixture.Find<FPS>().display_Text!.Text);
    }

    private static void PopUps(SceneObject canvas)
    {
        var spawn = UiKit.Rect("Spawn", canvas, UiKit.Middle, new Vector2(0f, 60f), new Vector2(10f));
        var container = spawn.AddComponent<FlyPopUpContainer>();
        // Pop-ups are created under this parent, which is where the PopUps search below looks for
        // them.
        container._parent = spawn;
        container._areaPercentAdding = PopUpTemplates.AreaPercent();
        container._kill = PopUpTemplates.Kill();
    }

    private static void Fps(bool visible)
    {
        var label = new SceneObject("FpsText").AddComponent<TextLabel>();
        // Visibility is set before the FPS component is added, so the component finds the label
        // already on or off when it starts.
        label.GameObject.SetActive(visible);
        new SceneObject("Fps").AddComponent<FPS>().display_Text = label;
    }

    private static List<T> PopUps<T>(FlyPopUpContainer container) where T : class =>
        container._parent!.GetComponentsInChildren<T>();
}
