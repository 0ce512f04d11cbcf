/*
 * Checks what carries over from one round to the next. The tests play a round, finish it with
 * EndRound, then click Retry or Home and read the screen and the stored preferences. The
 * best-share test keeps its store in a temporary folder, so that a second driver opened on the
 * same folder can stand for a restarted game.
 */
using System.Globalization;
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Round;

public sealed class ReplayTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so the random name gives each its own folder and
    /// no earlier best can leak in. Nothing is created here, which is why Dispose checks that the
    /// folder exists.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "turfrun-replay-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Retry_starts_the_next_round_at_once_and_counts_it()
    {
        var round = new RoundDriver();
        round.StartPlaying();
        EndRound(round);

        round.Click(round.RetryButton);
        round.Step();

        Assert.False(round.HomeShows);
        // The count starts at one when nothing is stored, so one retry stores 2. Going home leaves
        // the key unset.
        Assert.Equal(2, Preferences.Current.GetInt("CurrentLevel"));
        Assert.False(round.Manager.IsPlaying);
        Assert.True(round.StepUntil(() => round.BuffPanelShows, 3f));
        round.CloseBuffPanel();
        Assert.True(round.Manager.IsPlaying);
    }

    [Fact]
    public void Home_shows_the_home_screen_again_without_counting_a_replay()
    {
        var round = new RoundDriver();
        round.StartPlaying();
        EndRound(round);

        round.Click(round.HomeButton);
        round.StepSeconds(2f);

        Assert.True(round.HomeShows);
        Assert.False(round.Manager.IsPlaying);
        Assert.False(Preferences.Current.HasKey("CurrentLevel"));
    }

    [Fact]
    public void The_best_share_survives_a_replay_and_a_restart()
    {
        var round = new RoundDriver(Preferences.Open(_folder));
        round.StartPlaying();
        // Runs out, across and back, then to the centre, so that the trail closes a loop and
        // captures ground.
        round.Run(new Vector2(0f, 1f), 1.4f);
        round.Run(new Vector2(1f, 0f), 1.0f);
        round.Run(new Vector2(0f, -1f), 1.0f);
        round.RunTo(Vector2.Zero, 3f);
        float best = round.Player.BestAreaPercent;
        Assert.True(best > 2f);
        string shown = string.Format(CultureInfo.InvariantCulture, "{0:N2}%", best);

        EndRound(round);
        round.Click(round.RetryButton);
        round.Step();
        Assert.Equal(best, round.Player.BestAreaPercent);
        EndRound(round);
        round.Click(round.HomeButton);
        round.Step();
        Assert.Equal(shown, round.Home.TxtBest!.Text);

        var restarted = new RoundDriver(Preferences.Open(_folder));
        Assert.True(restarted.HomeShows);
        Assert.Equal(shown, restarted.Home.TxtBest!.Text);
        // The best is kept in percent, while the bar takes a fraction from 0 to 1.
        Assert.Equal(best * 0.01f, restarted.Home.ImgFill!.FillAmount, 5);
    }

    /// <summary>
    /// Waits for a living player first, because a round entered by Retry has only just been loaded.
    /// The last second lets the next button grow to full size, so that later clicks find its Retry
    /// and Home buttons in their final place.
    /// </summary>
    private static void EndRound(RoundDriver round)
    {
        Assert.True(round.StepUntil(() => round.Player.IsAlive, 3f));
        round.Player.Die();
        Assert.True(round.StepUntil(() => round.NextButtonShows, 4f));
        round.StepSeconds(1f);
    }
}
