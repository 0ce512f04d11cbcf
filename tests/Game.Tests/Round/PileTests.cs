/*
 * Plays the real gameplay scene through RoundDriver and checks how block piles and reward blocks
 * come onto the field and leave it. The first test reads the field right after the driver is
 * built, before a round starts. The others place a pile or spawn a reward block, then let the
 * player or the clock take it away. The field, the scene search and the time scale are reached
 * through statics, so a test must build its driver before it touches them.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Round;

public class PileTests
{
    [Fact]
    public void The_whole_pool_goes_on_the_field_in_order_within_the_inner_disc()
    {
        var round = new RoundDriver();
        var field = round.Field;
        float radius = MainMeshController.Instance!.RadiusGameArea;

        Assert.Equal(15, field.Piles.Count);
        Assert.Equal(15, field.GetActiveStacksCount());
        Assert.Equal(0, field.CurrentBlockID);
        foreach (var pile in field.Piles)
        {
            var p = pile.Transform.Position;
            Assert.Equal(field.Transform.Position.Y, p.Y);
            // Height is left out of the distance because the disc lies flat in x and z. The small
            // tolerance keeps float rounding from failing a pile laid right on the rim.
            Assert.True(new Vector2(p.X, p.Z).Length() <= 0.85f * radius + 1e-4f);
        }
    }

    [Fact]
    public void A_pile_taken_fills_the_stack_and_the_next_in_rotation_goes_elsewhere()
    {
        var round = new RoundDriver();
        round.StartPlaying();
        var field = round.Field;
        var taken = field.Piles[3];
        var next = field.Piles[0];
        // Vector3 is a value type, so this keeps the old place even after the pile has moved.
        var nextWasAt = next.Transform.Position;
        // Puts the pile on the +z line that the run below follows, since the y of a run direction
        // is world z.
        taken.Transform.Position = new Vector3(0f, 0f, 1.6f);
        int before = round.Stack.TargetBlockAmount;

        round.Run(new Vector2(0f, 1f), 0.6f);

        Assert.False(taken.GameObject.ActiveInHierarchy);
        Assert.Equal(before + BlockTemplates.PileBlockAmount * 2, round.Stack.TargetBlockAmount);
        // The index counts the rotation, not the pile taken: pile 3 was picked up, yet the index
        // goes from 0 to 1 and pile 0 is the one laid elsewhere.
        Assert.Equal(1, field.CurrentBlockID);
        Assert.True(next.GameObject.ActiveInHierarchy);
        Assert.NotEqual(nextWasAt, next.Transform.Position);
        Assert.True(next.GetComponentInChildren<Block>()!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_reward_block_taken_before_it_sinks_gives_its_unit_and_vanishes()
    {
        var round = new RoundDriver();
        round.StartPlaying();
        round.Field.SpawnKillRewardBlock(new Vector3(2f, 1f, 9f));
        var reward = Scenes.FindFirst<RewardBlock>()!;
        round.StepSeconds(0.6f);
        var lying = reward.Transform.Position;

        int gained = 0;
        // Steers afresh in one-frame runs, because the player's position changes with each step.
        // The gain is overwritten on each pass, so it ends as the change in the very step that
        // made the block inactive.
        for (int i = 0; i < 180 && reward.GameObject.ActiveInHierarchy; i++)
        {
            int before = round.Stack.TargetBlockAmount;
            round.Run(new Vector2(lying.X, lying.Z) - round.PlayerGround, round.Host.FrameTime);
            gained = round.Stack.TargetBlockAmount - before;
        }

        Assert.False(reward.GameObject.ActiveInHierarchy);
        Assert.Equal(2, gained);
    }

    [Fact]
    public void A_reward_block_left_lying_sinks_on_real_time_and_is_removed()
    {
        var round = new RoundDriver();
        round.Field.SpawnKillRewardBlock(new Vector3(8f, 1f, 8f));
        var reward = Scenes.FindFirst<RewardBlock>()!;
        round.Step();
        // Game time stands still while the real clock jumps 5.1 seconds, so only real time can
        // start the sinking. The scale is static and must be put back before the steps that wait
        // for the removal.
        Time.TimeScale = 0f;
        round.Host.AdvanceRealTime(5.1f);
        round.Step();
        Time.TimeScale = 1f;

        Assert.True(reward.GetComponent<BoxCollider>()!.IsTrigger);
        round.StepSeconds(2.1f);
        Assert.True(reward.IsDestroyed);
    }
}
