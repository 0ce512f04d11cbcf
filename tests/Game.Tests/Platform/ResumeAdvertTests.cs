/*
 * Pins which advert follows a return from the background in different markets, and the ten-second
 * rule that turns a splash into an interstitial. Returns are simulated by reporting a pause and
 * then its end; the adverts asked for are read from the fixture's journal. Time passes only where
 * a test advances the clock.
 */
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Platform;

public class ResumeAdvertTests
{
    [Theory]
    // market, a rewarded video first, what each of three returns from the background shows
    [InlineData(Market.XiaoMi, false, new[] { "interstitial", "interstitial", "interstitial" })]
    [InlineData(Market.XiaoMi, true, new[] { "", "interstitial", "interstitial" })]
    [InlineData(Market.DouYin, true, new[] { "", "interstitial", "interstitial" })]
    // Oppo and Vivo: the first return only arms the flag; a splash within 10 s of the last one
    // becomes an immediate interstitial.
    [InlineData(Market.Oppo, false, new[] { "", "splash", "interstitial" })]
    [InlineData(Market.Vivo, true, new[] { "", "splash", "interstitial" })]
    [InlineData(Market.Other, false, new[] { "", "", "" })]
    public void Each_market_shows_its_resume_advert_but_not_on_the_way_back_from_a_rewarded_video(Market market, bool videoFirst, string[] shown)
    {
        using var f = new FacadeFixture(market);
        if (videoFirst) f.Sdk.ShowReward();

        var seen = new List<string>();
        foreach (var _ in shown)
        {
            // Clearing here limits the entries to one return and also drops those of the rewarded
            // video shown first. An empty string in the expected list therefore means that the
            // return asked for nothing.
            f.Journal.Clear();
            Engine.Platform.ReportPause(true);
            Engine.Platform.ReportPause(false);
            seen.Add(string.Join(",", f.Journal));
        }

        Assert.Equal(shown, seen);
    }

    /// <summary>
    /// The window excludes its upper bound: at 9 s the splash is replaced, at exactly 10 s it shows
    /// again.
    /// </summary>
    [Theory]
    [InlineData(9, "interstitial")]
    [InlineData(10, "splash")]
    public void A_splash_advert_within_ten_seconds_of_the_last_one_becomes_an_immediate_interstitial(int secondsLater, string shown)
    {
        using var f = new FacadeFixture(Market.Oppo);
        f.Sdk.ShowSplash();
        f.Clock.Advance(TimeSpan.FromSeconds(secondsLater));
        f.Journal.Clear();

        f.Sdk.ShowSplash();

        Assert.Equal([shown], f.Journal);
    }

    [Fact]
    public void An_immediate_interstitial_in_place_of_a_splash_keeps_the_time_of_the_last_splash()
    {
        using var f = new FacadeFixture(Market.Oppo);
        f.Sdk.ShowSplash();
        f.Clock.Advance(TimeSpan.FromSeconds(6));
        f.Sdk.ShowSplash();
        // Now 6 + 4 = 10 s have passed since the real splash. Had the interstitial at 6 s renewed
        // the time, only 4 s would count and another interstitial would follow.
        f.Clock.Advance(TimeSpan.FromSeconds(4));
        f.Journal.Clear();

        f.Sdk.ShowSplash();

        Assert.Equal(["splash"], f.Journal);
    }
}
