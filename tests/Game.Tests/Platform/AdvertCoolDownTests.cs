/*
 * Checks when advert requests to the facade get through to the bridge. Each test builds a
 * FacadeFixture for a market, makes requests, moves time on with Host.StepSeconds and then counts
 * or compares the entries that the recording bridge wrote to the journal. Two delays are at work:
 * the cool-down between requests, which depends on the market, and the short wait before a
 * deferred interstitial shows.
 */
namespace TurfRun.Game.Tests.Platform;

public class AdvertCoolDownTests
{
    /// <summary>
    /// DouYin has a cool-down of 15 seconds, so 14.9 and 15.1 lie on either side of it. The other
    /// two markets accept a second banner one frame later, yet a repeat within the same frame is
    /// still refused.
    /// </summary>
    public static TheoryData<Market, float, bool> BannerSpacing => new()
    {
        // market, frame time between two requests (0: the same frame), second request reaches the bridge
        { Market.XiaoMi, 0f, false },
        { Market.XiaoMi, 1f / 60f, true },
        { Market.Oppo, 1f / 60f, true },
        { Market.DouYin, 14.9f, false },
        { Market.DouYin, 15.1f, true },
    };

    [Theory]
    [MemberData(nameof(BannerSpacing))]
    public void A_banner_waits_for_its_markets_cool_down(Market market, float secondsBetween, bool secondShown)
    {
        using var f = new FacadeFixture(market);

        f.Sdk.ShowBanner("0");
        // A spacing of 0 skips the step altogether, which keeps both requests in one frame.
        if (secondsBetween > 0f) f.Host.StepSeconds(secondsBetween);
        f.Sdk.ShowBanner("0");

        Assert.Equal(secondShown ? 2 : 1, f.Bridge.Count("banner 0"));
    }

    [Fact]
    public void A_banner_clears_the_banner_and_the_large_native_advert_first()
    {
        using var f = new FacadeFixture();

        f.Sdk.ShowBanner("0");

        // Compares the whole journal, so the order counts too: both hide requests must come before
        // the new banner.
        Assert.Equal(["hide banner", "hide big native", "banner 0"], f.Journal);
    }

    [Theory]
    [InlineData(Market.DouYin, 14.9f, false)]
    [InlineData(Market.DouYin, 15.1f, true)]
    [InlineData(Market.XiaoMi, 1f, true)]
    public void A_deferred_interstitial_waits_for_its_markets_cool_down(Market market, float secondsBetween, bool secondAccepted)
    {
        using var f = new FacadeFixture(market);

        f.Sdk.ShowInters();
        f.Host.StepSeconds(secondsBetween);
        f.Sdk.ShowInters();
        // An accepted request shows after its own delay of about 0.8 seconds, so the count is
        // taken 2 seconds later. For DouYin that gives one interstitial at a spacing of 14.9 and
        // two at 15.1.
        f.Host.StepSeconds(2f);

        Assert.Equal(secondAccepted ? 2 : 1, f.Bridge.Count("interstitial"));
    }

    [Theory]
    [InlineData(0.75f, 0)]
    [InlineData(0.85f, 1)]
    public void A_deferred_interstitial_shows_after_eight_tenths_of_a_second_of_real_time(float seconds, int shown)
    {
        using var f = new FacadeFixture();

        f.Sdk.ShowInters();
        f.Host.StepSeconds(seconds);

        Assert.Equal(shown, f.Bridge.Count("interstitial"));
    }

    [Fact]
    public void A_deferred_interstitial_runs_on_real_time_while_the_cool_down_stands_still()
    {
        using var f = new FacadeFixture(Market.DouYin);
        // A scale of 0 stops game time. After 20 real seconds the interstitial has shown, but the
        // 15-second cool-down has not moved and mCanShowInters is still false.
        Engine.Time.TimeScale = 0f;

        f.Sdk.ShowInters();
        f.Host.StepSeconds(20f);

        Assert.Equal(1, f.Bridge.Count("interstitial"));
        Assert.False(f.Sdk.mCanShowInters);
        Engine.Time.TimeScale = 1f;
    }

    [Fact]
    public void A_deferred_interstitial_that_finds_none_ready_is_dropped_and_the_next_request_is_taken()
    {
        using var f = new FacadeFixture();
        // Nothing is ready when the delay ends within the first second. Becoming ready afterwards
        // must not revive that request, and IsShow is back at false, so a fresh request goes
        // through.
        f.Bridge.Ready = false;

        f.Sdk.ShowInters();
        f.Host.StepSeconds(1f);
        f.Bridge.Ready = true;
        f.Host.StepSeconds(1f);

        Assert.Equal(0, f.Bridge.Count("interstitial"));
        Assert.False(f.Sdk.IsShow);
        f.Sdk.ShowInters();
        f.Host.StepSeconds(1f);
        Assert.Equal(1, f.Bridge.Count("interstitial"));
    }

    [Fact]
    public void An_immediate_interstitial_leaves_the_cool_down_open()
    {
        using var f = new FacadeFixture(Market.DouYin);

        f.Sdk.ShowInters2();
        f.Sdk.ShowInters();

        // No time has passed, so the one interstitial is the immediate one. IsShow being true
        // tells that the deferred request was accepted and is waiting.
        Assert.Equal(1, f.Bridge.Count("interstitial"));
        Assert.True(f.Sdk.IsShow);
        // Within the cool-down an immediate one is refused too.
        f.Sdk.ShowInters2();
        Assert.Equal(1, f.Bridge.Count("interstitial"));
    }

    /// <summary>
    /// When no advert is ready the journal stays empty: the hide requests are held back as well, so
    /// what is on screen is not cleared for nothing.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "hide big native", "hide banner", "big native" })]
    [InlineData(false, new string[0])]
    public void The_large_native_advert_shows_only_when_ready_and_clears_the_screen_first(bool ready, string[] expected)
    {
        using var f = new FacadeFixture();
        f.Bridge.Ready = ready;

        f.Sdk.ShowBigNative();

        Assert.Equal(expected, f.Journal);
    }
}
