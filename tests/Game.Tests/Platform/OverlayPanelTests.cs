/*
 * Drives the overlay panels and the settings button from the outside: a test raises a client
 * event, steps the host's time, and reads which panel shows. Panel buttons are pressed by invoking
 * their OnClick directly, and Escape goes through the fixture. What the panels ask of the platform
 * is read from the fixture's bridge, either as a count of requests or as reward codes collected by
 * a callback the test installs. The fixture must be built with overlays switched on.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Platform;

public class OverlayPanelTests
{
    /// <summary>
    /// The checks fall at 1.95 s and 2.05 s after the first tip. If the second tip restarted the
    /// two seconds, the panel would stay up until about 3 s and the last assertion would fail.
    /// </summary>
    [Fact]
    public void A_second_tip_replaces_the_text_at_once_and_the_tip_still_closes_two_seconds_after_it_opened()
    {
        using var f = new FacadeFixture(overlays: true);
        var tip = f.Panel<UiCanvas_Tip>();

        f.Raise(ClientEventType.ShowTip, "第一条");
        f.Host.StepSeconds(1f);
        f.Raise(ClientEventType.ShowTip, "第二条");
        Assert.Equal("第二条", tip.txtTip!.Text);
        f.Host.StepSeconds(0.95f);
        Assert.True(f.Shows<UiCanvas_Tip>());
        f.Host.StepSeconds(0.1f);

        Assert.False(f.Shows<UiCanvas_Tip>());
    }

    /// <summary>
    /// A portrait screen gets the 720 x 1280 reference and a landscape one 1280 x 720. The square
    /// row pins the tie: equal sides count as landscape.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 720f, 1280f)]
    [InlineData(1920, 1080, 1280f, 720f)]
    [InlineData(1000, 1000, 1280f, 720f)]
    public void The_tip_and_the_not_enough_panel_lay_out_by_the_screens_shape(int width, int height, float referenceWidth, float referenceHeight)
    {
        using var f = new FacadeFixture(overlays: true, screenWidth: width, screenHeight: height);

        f.Raise(ClientEventType.ShowTip, "提示");
        f.Raise(ClientEventType.ShowNotEnoughMoneyPanel);

        var expected = new Vector2(referenceWidth, referenceHeight);
        Assert.Equal(expected, f.Panel<UiCanvas_Tip>().canvasScaler!.ReferenceResolution);
        Assert.Equal(expected, f.Panel<UiCanvas_CodeNotEnough>().canvasScaler!.ReferenceResolution);
    }

    [Fact]
    public void The_not_enough_panel_asks_for_one_rewarded_advert_however_often_it_was_opened()
    {
        using var f = new FacadeFixture(overlays: true);
        var panel = f.Panel<UiCanvas_CodeNotEnough>();
        // The panel is closed after the first two openings only, so it is still open for the
        // advert button. A click handler added again at each opening would make the single click
        // below ask for three videos.
        for (int i = 0; i < 3; i++)
        {
            f.Raise(ClientEventType.ShowNotEnoughMoneyPanel);
            Assert.True(f.Shows<UiCanvas_CodeNotEnough>());
            if (i < 2) panel.CloseBtn!.OnClick.Invoke();
        }

        panel.AdBtn!.OnClick.Invoke();

        Assert.Equal(1, f.Bridge.Count("video"));
        Assert.True(f.Shows<UiCanvas_CodeNotEnough>());
        // Its callback grants nothing and leaves the panel as it is.
        f.Bridge.OnRewardVideoResult!("1");
        Assert.True(f.Shows<UiCanvas_CodeNotEnough>());
    }

    [Fact]
    public void A_mock_banner_opens_and_hides_on_its_events_and_a_hide_while_hidden_changes_nothing()
    {
        using var f = new FacadeFixture(overlays: true);

        // Hiding comes first on purpose, while no banner has been opened yet.
        f.Raise(ClientEventType.HiddenBanner);
        Assert.False(f.Shows<UiCanvas_Banner>());
        f.Raise(ClientEventType.OpenBanner);
        Assert.True(f.Shows<UiCanvas_Banner>());
        f.Raise(ClientEventType.HiddenBanner);
        Assert.False(f.Shows<UiCanvas_Banner>());
    }

    [Fact]
    public void The_mock_rewarded_video_completes_one_reward_per_showing()
    {
        using var f = new FacadeFixture(overlays: true);
        var codes = new List<string>();
        f.Bridge.OnRewardVideoResult = codes.Add;
        var panel = f.Panel<UiCanvas_RewardVideo>();

        // The 3.1 s let the video finish before it is closed. Handlers piling up from one showing
        // to the next would give 1 + 2 + 3 = 6 codes instead of three.
        for (int i = 0; i < 3; i++)
        {
            f.Raise(ClientEventType.OpenRewardVideo);
            f.Host.StepSeconds(3.1f);
            panel.CloseButton!.OnClick.Invoke();
        }

        Assert.Equal(["1", "1", "1"], codes);
        Assert.False(f.Shows<UiCanvas_RewardVideo>());
    }

    /// <summary>
    /// The panels are opened as banner, interstitial, video and must close in the reverse order.
    /// The first Escape comes while the video still plays, so it closes neither the video nor the
    /// panel beneath; after 3.1 s the same key closes the video and delivers its code. The fifth
    /// press finds no overlay left and must not turn into an exit request.
    /// </summary>
    [Fact]
    public void Escape_closes_the_topmost_panel_only_and_waits_for_a_playing_video()
    {
        using var f = new FacadeFixture(overlays: true);
        var codes = new List<string>();
        f.Bridge.OnRewardVideoResult = codes.Add;
        f.Raise(ClientEventType.OpenBanner);
        f.Raise(ClientEventType.OpenInters);
        f.Raise(ClientEventType.OpenRewardVideo);

        f.PressEscape();
        Assert.True(f.Shows<UiCanvas_RewardVideo>());
        Assert.True(f.Shows<UiCanvas_Inters>());
        f.Host.StepSeconds(3.1f);
        f.PressEscape();
        Assert.Equal(["1"], codes);
        Assert.False(f.Shows<UiCanvas_RewardVideo>());
        Assert.True(f.Shows<UiCanvas_Inters>());
        f.PressEscape();
        Assert.False(f.Shows<UiCanvas_Inters>());
        Assert.True(f.Shows<UiCanvas_Banner>());
        f.PressEscape();
        Assert.False(f.Shows<UiCanvas_Banner>());
        f.PressEscape();

        Assert.Equal(0, f.Bridge.Count("exit"));
    }

    [Fact]
    public void The_settings_button_asks_for_the_settings_panel_and_hides_or_shows_on_request()
    {
        using var f = new FacadeFixture(overlays: true);
        var obj = new SceneObject("BtnSetting");
        obj.AddComponent<Button>();
        obj.AddComponent<BtnSetting>();
        using var events = new Round.EventRecorder(ClientEventType.OpenSettingPanel);
        // Gives the new components a frame to set themselves up before the button is pressed.
        f.Host.Step();

        obj.GetComponent<Button>()!.OnClick.Invoke();
        f.Raise(ClientEventType.HidenSetingBtn);
        Assert.False(obj.ActiveSelf);
        // This event has to reach the component while its object is inactive; a listener dropped
        // on deactivation would leave the button hidden.
        f.Raise(ClientEventType.ShowSettingBtn);

        Assert.True(obj.ActiveSelf);
        Assert.Equal([ClientEventType.OpenSettingPanel], events.Types);
    }
}
