/*
 * Checks the panel that offers a speed or block buff between the start button and the round.
 * Switching the panel off and on counts as a new showing, which draws an offer and sets the tick
 * box. Events are recorded only after the panel is open, so each list holds just what the tested
 * step sent.
 */
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Round;

public class BuffPanelTests
{
    [Fact]
    public void Both_offers_come_up_about_half_the_time()
    {
        var round = OpenPanel();
        var panel = round.BuffPanel;
        int speed = 0;
        const int showings = 400;
        for (int i = 0; i < showings; i++)
        {
            panel.GameObject.SetActive(false);
            panel.GameObject.SetActive(true);
            if (panel.intBuffType == BuffPanel.SpeedBuff) speed++;
            Assert.Equal(panel.items[panel.intBuffType].des, panel.txtDes!.Text);
        }
        // An even chance gives 200 of 400 with a standard deviation of 10, so the range allows
        // four deviations either way.
        Assert.InRange(speed, 160, 240);
    }

    /// <summary>
    /// Code 1 sends the buff before StartGame and closes the panel, while code 0 sends nothing and
    /// leaves it open.
    /// </summary>
    [Theory]
    [InlineData(BuffPanel.SpeedBuff, "1", new[] { ClientEventType.AddSpeed, ClientEventType.StartGame })]
    [InlineData(BuffPanel.BlockBuff, "1", new[] { ClientEventType.AddBlocks, ClientEventType.StartGame })]
    [InlineData(BuffPanel.SpeedBuff, "0", new ClientEventType[0])]
    [InlineData(BuffPanel.BlockBuff, "0", new ClientEventType[0])]
    public void A_rewarded_advert_grants_the_offer_on_show_before_the_round_starts(int offer, string code, ClientEventType[] expected)
    {
        var round = OpenPanel();
        var panel = round.BuffPanel;
        // Overrides the offer drawn at opening, so the case doesn't depend on chance.
        panel.intBuffType = offer;
        using var events = new EventRecorder(ClientEventType.AddSpeed, ClientEventType.AddBlocks, ClientEventType.StartGame);

        panel.OnRewardResult(code);

        Assert.Equal(expected, events.Types);
        Assert.Equal(code != "1", round.BuffPanelShows);
        if (offer == BuffPanel.BlockBuff && code == "1") Assert.Equal([30], events.Received[0].Param);
    }

    [Fact]
    public void Closing_starts_the_round_without_a_buff_and_every_stack_takes_a_block_buff()
    {
        var round = OpenPanel();
        using var events = new EventRecorder(ClientEventType.AddSpeed, ClientEventType.AddBlocks, ClientEventType.StartGame);
        int target = round.Stack.TargetBlockAmount;

        round.CloseBuffPanel();

        Assert.Equal([ClientEventType.StartGame], events.Types);
        Assert.Equal(target, round.Stack.TargetBlockAmount);
        GlobalObject<EventManager>.Instance.DispatchClientEvent(ClientEventType.AddBlocks, [30]);
        // The stack takes two blocks for each one granted, so 30 raises the target by 60.
        Assert.Equal(target + 60, round.Stack.TargetBlockAmount);
    }

    [Fact]
    public void The_tick_box_starts_unticked_three_times_then_ticked_and_swaps_the_buttons()
    {
        var round = OpenPanel();
        var panel = round.BuffPanel;
        var tickBox = panel.GetComponent<ToogleHelper>()!;
        var shownTicked = new List<bool>();
        // OpenPanel made the first showing, so three more in the loop make the fourth, the first
        // to start ticked.
        shownTicked.Add(tickBox.GetIsSelected());
        for (int i = 0; i < 3; i++)
        {
            panel.GameObject.SetActive(false);
            panel.GameObject.SetActive(true);
            shownTicked.Add(tickBox.GetIsSelected());
        }

        Assert.Equal([false, false, false, true], shownTicked);
        // Ticked shows the claim button and unticked the close button.
        Assert.True(panel.BtnClaim!.IsActiveAndEnabled);
        Assert.False(panel.BtnClose!.IsActiveAndEnabled);
        round.Click(tickBox.BtnToggle!);
        Assert.False(panel.BtnClaim.IsActiveAndEnabled);
        Assert.True(panel.BtnClose.IsActiveAndEnabled);
        Assert.False(tickBox.ObjSign!.ActiveInHierarchy);
    }

    /// <summary>
    /// Returns a round waiting at the open panel, not yet playing. The extra step gives the panel
    /// one full frame before a test touches it.
    /// </summary>
    private static RoundDriver OpenPanel()
    {
        var round = new RoundDriver();
        round.Click(round.StartButton);
        Assert.True(round.StepUntil(() => round.BuffPanelShows, 3f));
        round.Step();
        return round;
    }
}
