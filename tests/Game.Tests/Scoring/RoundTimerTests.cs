/*
 * Covers the round clock: its length, when it runs and what it leaves behind at a death. Each case
 * plays the real scene through PlayedRound and reads the timer text. Frames are stepped at 60 a
 * second, which lets a playing time be set to the exact frame.
 */
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Scoring;

public class RoundTimerTests
{
    [Theory]
    [InlineData(0f, "01:00")]
    [InlineData(29.99f, "01:00")]
    [InlineData(30f, "02:00")]
    [InlineData(45.5f, "02:00")]
    public void The_first_display_shows_the_round_length_the_best_share_earned(float best, string expected)
    {
        var store = Preferences.OpenInMemory();
        if (best > 0f) store.SetFloat(PrefsTool.BestAreaPercentKey, best);
        var played = new PlayedRound(store);
        // The text is still the builder's placeholder here; the length appears once frames are
        // stepped. A best of 29.99 gives one minute, and from 30 on it is two.
        Assert.Equal(RoundInfoBuilder.TimerPlaceholder, played.TimerText);

        played.Round.StepSeconds(1f);

        Assert.Equal(expected, played.TimerText);
    }

    [Fact]
    public void The_time_stands_still_until_the_round_plays()
    {
        var played = new PlayedRound();
        played.Round.StepSeconds(5f);
        Assert.True(played.Round.HomeShows);
        Assert.Equal("01:00", played.TimerText);

        played.Round.StartPlaying();
        // The limit of 3.5 seconds leaves slack over the two seconds that the clock has to count.
        played.StayHomeUntil(() => played.TimerText == "00:58", maxSeconds: 3.5f);
    }

    [Fact]
    public void Dying_after_25_playing_seconds_adds_25_to_the_seconds_survived_and_the_time_stops()
    {
        using var log = new LogCapture();
        var played = new PlayedRound();
        played.Round.StartPlaying();
        // The frame that started the round plays too: 25 seconds are 1500 frames from it on.
        int started = Time.FrameCount;
        played.StayHomeUntil(() => Time.FrameCount - started == 25 * 60 - 1, maxSeconds: 26f);

        played.Round.Player.Die();

        Assert.Equal(25, PrefsTool.GetSurvivalTime());
        // The display catches up with the last second counted, then stays.
        played.Round.StepSeconds(1f);
        string stopped = played.TimerText;
        Assert.Equal("00:35", stopped);
        // Seventy seconds exceed the 35 left, so a clock that still ran would reach zero and show
        // the time-out text.
        played.Round.StepSeconds(70f);
        Assert.Equal(stopped, played.TimerText);
        Assert.False(played.TimeOutShows);
        Assert.Single(log.Messages(LogLevel.Info), "GameOver");
        Assert.Equal(25, PrefsTool.GetSurvivalTime());
    }
}
