/*
 * Follows a rewarded video from the request to its result: the conditions for showing it, the
 * completion callback, and the toast shown when no advert is ready. The bridge's flags set the
 * conditions, and the journal gives the order of events and requests.
 */
namespace TurfRun.Game.Tests.Platform;

public class RewardedVideoTests
{
    /// <summary>
    /// Without a network nothing happens, not even a toast; with a network but no advert only the
    /// toast appears. When both are there, the game is paused before the video is requested.
    /// </summary>
    [Theory]
    [InlineData(false, true, new string[0], false)]
    [InlineData(true, false, new string[0], true)]
    [InlineData(true, true, new[] { "ReturnGame", "PauseGame", "video" }, false)]
    public void A_rewarded_video_needs_the_network_and_an_advert(bool network, bool ready, string[] expected, bool toast)
    {
        using var f = new FacadeFixture();
        f.Bridge.Network = network;
        f.Bridge.Ready = ready;

        f.Sdk.ShowReward();
        f.Host.Step();

        Assert.Equal(expected, f.Journal);
        Assert.Equal(toast, f.Toast.panel!.ActiveSelf);
        if (toast) Assert.Equal("没有广告,请稍后再点击!", f.Toast.toastText!.Text);
    }

    [Fact]
    public void The_reward_completes_through_the_installed_callback_with_the_earned_code()
    {
        using var f = new FacadeFixture();
        var codes = new List<string>();

        // Completes once before the test's callback is installed; that result must not be kept and
        // delivered later, so only one code arrives.
        f.Sdk.RewardVideoCallBack();
        f.Bridge.OnRewardVideoResult = codes.Add;
        f.Sdk.RewardVideoCallBack();

        Assert.Equal(["1"], codes);
    }

    [Fact]
    public void The_toast_fades_out_about_two_seconds_after_its_last_message()
    {
        using var f = new FacadeFixture();
        f.Bridge.Ready = false;

        f.Sdk.ShowReward();
        f.Host.StepSeconds(1.5f);
        // Restarts the toast's two seconds. At 3.0 s it is only 1.5 s old and still up; at 3.6 s
        // it is 2.1 s old and gone.
        f.Sdk.ShowReward();
        f.Host.StepSeconds(1.5f);
        Assert.True(f.Toast.panel!.ActiveSelf);
        f.Host.StepSeconds(0.6f);

        Assert.False(f.Toast.panel.ActiveSelf);
    }
}
