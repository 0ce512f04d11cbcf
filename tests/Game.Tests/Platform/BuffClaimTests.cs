/*
 * Checks claiming a buff from its panel, both through the mock rewarded video and when the host
 * has no adverts. AdvertRound brings the round from the home screen to an open buff panel with a
 * chosen offer. The tests note speed and block target before the claim, because the expected
 * results are worked out from them.
 */
namespace TurfRun.Game.Tests.Platform;

public class BuffClaimTests
{
    [Theory]
    [InlineData(BuffPanel.SpeedBuff)]
    [InlineData(BuffPanel.BlockBuff)]
    public void A_buff_claimed_through_the_mock_rewarded_video_starts_the_round_with_the_buff(int offer)
    {
        using var adverts = new AdvertRound(new DesktopSdkBridge(AdvertMode.Mock));
        var round = adverts.Round;
        var panel = adverts.OpenBuffPanel(offer, interstitials: true);
        int blocks = round.Stack.TargetBlockAmount;
        float speed = round.Player.speed;

        round.Click(panel.BtnClaim!);
        Assert.True(adverts.Shows<UiCanvas_RewardVideo>());
        var close = adverts.Panel<UiCanvas_RewardVideo>().CloseButton!;
        // The video has to play before it can be closed.
        round.Click(close);
        Assert.True(adverts.Shows<UiCanvas_RewardVideo>());
        // Closing too early is refused: the video stays open and the round does not start. After 3
        // more seconds the same button works and the buff is granted.
        Assert.False(round.Manager.IsPlaying);
        round.StepSeconds(3f);
        round.Click(close);

        Assert.False(adverts.Shows<UiCanvas_RewardVideo>());
        Assert.False(round.BuffPanelShows);
        Assert.True(round.Manager.IsPlaying);
        // The speed buff sets the speed to 1.5, while the block buff leaves it as it was before
        // the claim.
        Assert.Equal(offer == BuffPanel.SpeedBuff ? 1.5f : speed, round.Player.speed);
        // The stack takes the 30 blocks with its block modifier of 2.
        Assert.Equal(offer == BuffPanel.BlockBuff ? blocks + 60 : blocks, round.Stack.TargetBlockAmount);
    }

    /// <summary>
    /// Both modes leave the panel open, the speed unchanged and the round not started. They differ
    /// in the toast: None tells the player that there is no advert, Offline stays silent.
    /// </summary>
    [Theory]
    [InlineData(AdvertMode.None, true)]
    [InlineData(AdvertMode.Offline, false)]
    public void Without_adverts_a_claim_starts_nothing_and_only_an_empty_host_says_so(AdvertMode mode, bool toast)
    {
        using var adverts = new AdvertRound(new DesktopSdkBridge(mode));
        var round = adverts.Round;
        var panel = adverts.OpenBuffPanel(BuffPanel.SpeedBuff, interstitials: false);
        float speed = round.Player.speed;
        // Longer than the delay of a deferred interstitial, so one that was going to open would be
        // showing by now.
        round.StepSeconds(1f);
        Assert.False(adverts.Shows<UiCanvas_Inters>());

        round.Click(panel.BtnClaim!);
        round.Step();

        Assert.False(adverts.Shows<UiCanvas_RewardVideo>());
        Assert.True(round.BuffPanelShows);
        Assert.False(round.Manager.IsPlaying);
        Assert.Equal(speed, round.Player.speed);
        Assert.Equal(toast, adverts.Toast.panel!.ActiveSelf);
        if (toast) Assert.Equal(SDKManager.NoAdvertToast, adverts.Toast.toastText!.Text);
    }
}
