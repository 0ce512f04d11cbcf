/*
 * Covers the play-time limit for minors and the two countdowns, for auto-attack and for adverts.
 * Two kinds of time are involved: played time is read from the fixture's clock, which a test
 * advances by hand, while the periodic checks and the countdowns run on the frames that the host
 * steps. Results are read from the fixture's journal and from the texts sent with the countdown
 * events.
 */
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Platform;

public class PlayTimeAndCountdownTests
{
    /// <summary>
    /// The 10.1 s of frames are enough for one check and do not move the clock, so the first row is
    /// still at 3599 s when it is checked.
    /// </summary>
    [Theory]
    [InlineData(3599, 0)]
    [InlineData(3600, 1)]
    public void A_minor_hears_of_the_play_time_limit_at_the_first_check_at_or_after_an_hour(int playedSeconds, int raised)
    {
        using var f = new FacadeFixture();
        // Stored before Init, so that the flag is in place when the SDK starts.
        Preferences.Current.SetString(PrefsTool.NonageKey, "true");
        f.Sdk.Init();
        Assert.True(PrefsTool.IsOpenHealthSystem);

        f.Clock.Advance(TimeSpan.FromSeconds(playedSeconds));
        f.Host.StepSeconds(10.1f);

        Assert.Equal(raised, f.Journal.Count(j => j == "OpenNonAge"));
    }

    [Fact]
    public void Once_the_limit_is_reached_every_later_check_raises_it_again()
    {
        using var f = new FacadeFixture();
        Preferences.Current.SetString(PrefsTool.NonageKey, "true");
        f.Sdk.Init();
        f.Clock.Advance(TimeSpan.FromSeconds(3600));

        // Checks come about every 10 s, so 30.5 s hold three of them, and reaching the limit does
        // not stop them.
        f.Host.StepSeconds(30.5f);

        Assert.Equal(3, f.Journal.Count(j => j == "OpenNonAge"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("false")]
    public void Without_a_stored_nonage_of_true_there_is_no_limit(string nonage)
    {
        using var f = new FacadeFixture();
        Preferences.Current.SetString(PrefsTool.NonageKey, nonage);
        f.Sdk.Init();
        f.Clock.Advance(TimeSpan.FromHours(5));

        f.Host.StepSeconds(11f);

        Assert.False(PrefsTool.IsOpenHealthSystem);
        Assert.DoesNotContain("OpenNonAge", f.Journal);
    }

    /// <summary>
    /// One grant is worth ten minutes and the first frame takes a second off at once: 09:59. Seven
    /// grants would add up to 70 minutes but are held at 60, hence 59:59.
    /// </summary>
    [Theory]
    [InlineData(1, "09:59")]
    [InlineData(7, "59:59")]
    public void An_auto_attack_grant_ticks_from_the_next_frame_and_never_beyond_an_hour(int grants, string firstText)
    {
        using var f = new FacadeFixture();
        for (int i = 0; i < grants; i++) PrefsTool.SetAutoTimer();

        f.Host.Step();

        Assert.Equal([firstText], f.Texts(ClientEventType.RefeshAutoTimer));
    }

    [Fact]
    public void The_auto_attack_countdown_ends_at_zero_with_a_stop()
    {
        using var f = new FacadeFixture(frameTime: 0.1f);
        using var log = new LogCapture();
        PrefsTool.SetAutoTimer();

        // Ten seconds longer than the 600 s granted, so a countdown that ran on past zero would
        // show up as more than 600 texts.
        f.Host.StepSeconds(610f);

        var texts = f.Texts(ClientEventType.RefeshAutoTimer);
        Assert.Equal(600, texts.Count);
        Assert.Equal("00:00", texts[^1]);
        Assert.Equal("StopAutoAttack", f.Journal[^1]);
        Assert.Contains("停止自动攻击", log.AllMessages);
        f.Host.StepSeconds(5f);
        Assert.Equal(600, f.Texts(ClientEventType.RefeshAutoTimer).Count);
    }

    [Theory]
    // Frames of 3/32 s for 9 s. The auto-attack countdown takes its first second at once and
    // carries each overshoot, so it ticks at the first frame and then at every whole second: 10
    // in all. The advert countdown drops its overshoot, so each second takes 11 frames: 8 ticks.
    [InlineData(true, 10, "09:50")]
    [InlineData(false, 8, "00:02")]
    public void The_auto_attack_countdown_carries_its_overshoot_and_the_advert_countdown_drops_it(bool autoAttack, int ticks, string lastText)
    {
        // 3/32 is exact in binary, so adding up frames brings no rounding error. Ten frames make
        // 0.9375 s, just short of a second, and the eleventh makes 1.03125 s; 96 frames hold eight
        // full runs of eleven, which leaves 10 - 8 = 2 on the advert countdown.
        using var f = new FacadeFixture(frameTime: 3f / 32f);
        if (autoAttack) PrefsTool.SetAutoTimer();
        else PrefsTool.ADTime = 10;

        f.Host.Step(96);

        var texts = f.Texts(autoAttack ? ClientEventType.RefeshAutoTimer : ClientEventType.SetTimer);
        Assert.Equal(ticks, texts.Count);
        Assert.Equal(lastText, texts[^1]);
    }
}
