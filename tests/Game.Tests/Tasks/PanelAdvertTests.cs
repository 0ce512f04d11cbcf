/*
 * Records the adverts that the task panel asks of the host while it opens and closes. The bridge
 * is set in the constructor, before any panel is built, and Dispose puts the empty one back.
 */
using TurfRun.Game.Tests.Platform;

namespace TurfRun.Game.Tests.Tasks;

public sealed class PanelAdvertTests : IDisposable
{
    private readonly List<string> _journal = new();

    public PanelAdvertTests() => SdkBridge.UseHost(new RecordingBridge(_journal));

    public void Dispose() => SdkBridge.UseHost(new EmptySdkBridge());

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
        Assert.Equal(["banner 0"], _journal);
        // Moves the real-time clock without running frames; the step after it gives the game a
        // frame in which to act on the elapsed time.
        panel.Round.Host.AdvanceRealTime(0.4f);
        panel.Round.Step();
        Assert.Equal(["banner 0", "interstitial"], _journal);

        panel.Close();

        Assert.Equal(["banner 0", "interstitial", "hide banner", "hide big native", "banner 0"], _journal);
    }
}
