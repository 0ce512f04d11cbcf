/*
 * Checks both ways of closing the task panel and the advert requests made around opening and
 * closing. The requests are compared as a whole ordered list, so an extra or misplaced one fails;
 * clearing the journal marks where each comparison begins.
 */
using TurfRun.Engine;
using TurfRun.Game.Tests.Platform;

namespace TurfRun.Game.Tests.Tasks;

public sealed class PanelOpenCloseTests : IDisposable
{
    private readonly List<string> _journal = new();

    public PanelOpenCloseTests() => SdkBridge.UseHost(new RecordingBridge(_journal));

    public void Dispose() => SdkBridge.UseHost(new EmptySdkBridge());

    [Theory]
    [InlineData("close button")]
    [InlineData("Escape")]
    public void The_panel_closes_with_its_button_or_Escape_and_asks_the_facade_for_a_banner(string how)
    {
        var panel = new TaskPanel("LogIn=1");
        panel.Open();
        // One second lets the interstitial that follows the opening be asked for before the
        // journal is cleared; otherwise it could turn up among the closing requests.
        panel.Round.StepSeconds(1f);
        _journal.Clear();

        if (how == "Escape") PressEscape(panel);
        else panel.Round.Click(panel.Home.BtnCloseAchievement!);

        Assert.False(panel.Shows);
        Assert.True(panel.Round.HomeShows);
        Assert.Equal(["hide banner", "hide big native", "banner 0"], _journal);
        // Nothing else is open: a second Escape leaves the home screen as it is.
        PressEscape(panel);
        Assert.True(panel.Round.HomeShows);
    }

    /// <summary>
    /// The key is held for one frame and released for another, so that a second call is a new press
    /// and not the same one continuing.
    /// </summary>
    private static void PressEscape(TaskPanel panel)
    {
        panel.Round.Host.Input.KeysHeld.Add(Key.Escape);
        panel.Round.Step();
        panel.Round.Host.Input.KeysHeld.Remove(Key.Escape);
        panel.Round.Step();
    }

    [Fact]
    public void Opening_asks_the_host_for_a_banner_then_an_interstitial_in_real_time_and_closing_asks_the_facade()
    {
        var panel = new TaskPanel("LogIn=1");
        // Past the home screen's own adverts and those of the buff panel that opens beneath it.
        panel.Round.StepSeconds(3f);
        _journal.Clear();

        panel.Open();
        Assert.Equal(["banner 0"], _journal);
        panel.Round.StepSeconds(0.5f);
        // Half a second of frames is too short for the interstitial; the 0.4 seconds of real time
        // added next make it due.
        Assert.Equal(["banner 0"], _journal);
        panel.Round.Host.AdvanceRealTime(0.4f);
        panel.Round.Step();
        Assert.Equal(["banner 0", "interstitial"], _journal);

        panel.Close();

        Assert.Equal(["banner 0", "interstitial", "hide banner", "hide big native", "banner 0"], _journal);
    }
}
