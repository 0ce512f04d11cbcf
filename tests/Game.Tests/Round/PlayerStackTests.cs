/*
 * Checks the player's block stack: the low-stock alarm, the counter above it and the pulsing alarm
 * colour. Two tests start from WithBuiltStack, where the counter already reads 20, and change the
 * stack through SetBlockOnGround and AddBlock. The pulse test takes a fresh driver instead,
 * because its frame counts run from the start of the scene.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Round;

public class PlayerStackTests
{
    /// <summary>
    /// From 20 blocks, laying 5 leaves 15 and no alarm, while laying 6 leaves 14 and starts it. In
    /// the last case 10 are left and the gain brings only a few, so the alarm ends although the
    /// stack is still below fifteen.
    /// </summary>
    [Theory]
    [InlineData(5, 0, false)]
    [InlineData(6, 0, true)]
    [InlineData(10, 0, true)]
    [InlineData(6, 1, false)]
    [InlineData(10, 1, false)]
    public void The_alarm_starts_below_fifteen_blocks_and_any_gain_ends_it(int laid, int gain, bool alarming)
    {
        var round = RoundDriver.WithBuiltStack();
        var stack = round.Stack;

        for (int i = 0; i < laid; i++) stack.SetBlockOnGround();
        if (gain > 0) stack.AddBlock(gain);

        Assert.Equal(alarming, stack.IsAlarming);
        var fade = stack._fadeMat!;
        var worn = stack.StackBlocks[0].GetComponentInChildren<MeshRenderer>()!.Material;
        // Compares instances, not colours: an alarmed block must wear the very material that
        // pulses.
        Assert.Equal(alarming, ReferenceEquals(worn, fade));
    }

    [Fact]
    public void The_counter_shows_the_blocks_present_above_the_next_block_place()
    {
        var round = RoundDriver.WithBuiltStack();
        var stack = round.Stack;
        var counter = stack.GetComponentInChildren<PlayerStackCounter>()!;
        Assert.Equal("20", counter._worldText!.Text);

        stack.SetBlockOnGround();
        Assert.Equal("19", counter._worldText!.Text);
        Assert.True(Vector3.Distance(19 * StackBuilder.GrowthStep + counter._offset, counter.Transform.LocalPosition) < 1e-4f);

        // A gain counts double, so 19 + 2 * 5 = 29. The counter follows the blocks as they appear:
        // 20 right after the call, 29 half a second later.
        stack.AddBlock(5);
        Assert.Equal("20", counter._worldText.Text);
        round.StepSeconds(0.5f);
        Assert.Equal(29, stack.StackAmount);
        Assert.Equal("29", counter._worldText.Text);
    }

    [Fact]
    public void The_alarm_material_pulses_from_the_block_colour_to_red_and_back_from_the_start()
    {
        var round = new RoundDriver();
        var stack = round.Stack;
        var fade = stack._fadeMat!;
        Assert.Equal(round.Player.Color with { A = 1f }, stack.BlockColor);

        // One leg takes 0.3 s; three full pulses after the start the colour is back where it began.
        round.Step(107);
        Assert.Equal(stack.BlockColor.R, fade.Color.R, 2);
        Assert.Equal(stack.BlockColor.B, fade.Color.B, 2);
        // With the step made by the driver's constructor, the 107 above make 108 frames, or 1.8 s
        // at 60 a second. These 18 add one more leg of 0.3 s, which ends on red.
        round.Step(18);
        Assert.Equal(StackBuilder.AlarmColor.R, fade.Color.R, 2);
        Assert.Equal(StackBuilder.AlarmColor.B, fade.Color.B, 2);
    }
}
