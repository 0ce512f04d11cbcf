/*
 * Plays rounds through the screen and checks which adverts and analytics events they ask for at
 * each moment. A RecordingBridge, installed as the advert host, writes each request into a journal
 * that the tests filter, compare and clear between moments. The host has to be installed before
 * the round is built, which AdvertRound does in its constructor and the timed-out round does by
 * hand.
 */
using TurfRun.Game.Tests.Scoring;

namespace TurfRun.Game.Tests.Platform;

public class AdvertMomentTests
{
    /// <summary>
    /// The requests that put an advert on screen. Filtering by them drops hide requests and
    /// analytics events from the comparison.
    /// </summary>
    private static readonly string[] Shown = ["banner 0", "interstitial", "big native"];

    [Fact]
    public void A_round_lost_and_retried_asks_for_its_adverts_at_each_moment()
    {
        var journal = new List<string>();
        using var adverts = new AdvertRound(new RecordingBridge(journal));
        var round = adverts.Round;
        var seen = new List<string>();
        // Lets the moment run for the given seconds, notes its adverts and clears the journal, so
        // the next moment counts its own requests alone. The entries are sorted, so their order
        // within a moment is not checked.
        void Moment(string name, float wait)
        {
            round.StepSeconds(wait);
            seen.Add(name + ": " + string.Join(", ", journal.Where(Shown.Contains).Order()));
            journal.Clear();
        }

        // On the first load the stacks fill while the home screen shows, so the buff panel opens
        // beneath it with its own banner and interstitial.
        Moment("home", 3f);
        round.Click(round.StartButton);
        Assert.True(round.StepUntil(() => round.BuffPanelShows, 3f));
        round.CloseBuffPanel();
        Moment("buff panel closed", 1f);
        Assert.True(round.StepUntil(() => round.Player.IsAlive, 3f));
        round.Player.Die();
        Moment("death", 1f);
        Assert.True(round.StepUntil(() => round.NextButtonShows, 4f));
        // Drops what was asked for while waiting for the button, so that "retry" lists just what
        // follows the click.
        journal.Clear();
        round.Click(round.RetryButton);
        Moment("retry", 0f);

        Assert.Equal(
        [
            "home: banner 0, banner 0, interstitial, interstitial",
            "buff panel closed: banner 0",
            "death: big native, interstitial",
            "retry: banner 0",
        ], seen);
    }

    [Fact]
    public void A_round_that_runs_out_of_time_asks_for_a_banner_then_an_interstitial()
    {
        var journal = new List<string>();
        // PlayedRound builds its own round, so the host is installed directly here, and the
        // finally block does what disposing an AdvertRound would do.
        AdvertRound.Use(new RecordingBridge(journal));
        try
        {
            var played = new PlayedRound();
            played.Round.StartPlaying();
            // Past the interstitial that the buff panel asked for.
            float playing = Engine.Time.TimeSinceStart;
            // One second outlasts the delay of about 0.8 seconds before a deferred interstitial
            // shows, so the clearing below removes it from the count.
            played.StayHomeUntil(() => Engine.Time.TimeSinceStart > playing + 1f, maxSeconds: 2f);
            journal.Clear();

            played.StayHomeUntil(() => !played.Round.Manager.IsPlaying, maxSeconds: 62f);
            played.Round.StepSeconds(1f);

            // A living player shows that the round ended by its clock and not by a death, which
            // would also have asked for the large native advert.
            Assert.True(played.Round.Player.IsAlive);
            // Not sorted, unlike the entries in the test above: the banner must come first.
            Assert.Equal(["banner 0", "interstitial"], journal.Where(Shown.Contains));
        }
        finally
        {
            SdkBridge.UseHost(new EmptySdkBridge());
        }
    }

    [Fact]
    public void The_window_coming_back_from_the_background_shows_the_resume_interstitial()
    {
        var journal = new List<string>();
        using var adverts = new AdvertRound(new RecordingBridge(journal));
        // Lets the home screen's own adverts pass before the journal is cleared.
        adverts.Round.StepSeconds(3f);
        journal.Clear();

        Engine.Platform.ReportPause(true);
        Engine.Platform.ReportPause(false);

        // No frame is stepped after the pause ends, so this interstitial comes at once and not
        // after the usual delay. The journal is compared unfiltered, so nothing else may be asked
        // for.
        Assert.Equal(["interstitial"], journal);
    }

    [Fact]
    public void The_start_and_home_buttons_report_their_clicks_to_the_analytics()
    {
        var journal = new List<string>();
        using var adverts = new AdvertRound(new RecordingBridge(journal));
        var round = adverts.Round;
        round.StepSeconds(3f);

        round.Click(round.StartButton);
        Assert.True(round.StepUntil(() => round.BuffPanelShows, 3f));
        round.CloseBuffPanel();
        Assert.True(round.StepUntil(() => round.Player.IsAlive, 3f));
        round.Player.Die();
        Assert.True(round.StepUntil(() => round.NextButtonShows, 4f));
        round.Click(round.HomeButton);

        Assert.Equal(["event MainUI_Start_Click", "event MainUI_show"], journal.Where(j => j.StartsWith("event ", StringComparison.Ordinal)));
    }
}
