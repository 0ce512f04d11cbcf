using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Round;

// A bot low on blocks looks only through the field's live blocks: they must be the blocks a walk of
// the scene finds, in the same order, whatever the pool and the deaths did to them.
public class LiveBlocksTests
{
    [Fact]
    public void The_live_blocks_follow_a_pile_taken_pooled_and_laid_again()
    {
        var round = new RoundDriver();
        round.StartPlaying();
        var field = round.Field;
        Assert.Equal(15, Listed(field).Count);
        AssertListedAsTheSceneHolds(field);
        var taken = field.Piles[3];
        var block = taken.GetComponentInChildren<Block>()!;
        taken.Transform.Position = new Vector3(0f, 0f, 1.6f);

        round.Run(new Vector2(0f, 1f), 0.6f);

        Assert.False(taken.GameObject.ActiveInHierarchy);
        Assert.DoesNotContain(block, Listed(field));
        AssertListedAsTheSceneHolds(field);

        // Each take lays the next pile of the rotation; the fourth from here is the pooled one.
        Assert.Equal(1, field.CurrentBlockID);
        for (int i = 0; i < 3; i++) field.Piles[i].GetComponentInChildren<Block>()!.RemoveBlock();

        Assert.True(block.GameObject.ActiveInHierarchy);
        Assert.Contains(block, Listed(field));
        Assert.Equal(12, Listed(field).Count);
        AssertListedAsTheSceneHolds(field);
    }

    [Fact]
    public void The_live_blocks_follow_reward_blocks_taken_and_sunk()
    {
        var round = new RoundDriver();
        round.StartPlaying();
        var field = round.Field;
        field.SpawnKillRewardBlock(new Vector3(2f, 1f, 9f));
        field.SpawnKillRewardBlock(new Vector3(-8f, 1f, 8f));
        var rewards = Scenes.FindAll<RewardBlock>();
        Assert.Equal(17, Listed(field).Count);
        AssertListedAsTheSceneHolds(field);

        rewards[0].RemoveBlock();
        round.Step();

        Assert.DoesNotContain(rewards[0], Listed(field));
        Assert.Contains(rewards[1], Listed(field));
        AssertListedAsTheSceneHolds(field);

        round.Host.AdvanceRealTime(5.1f);
        round.StepSeconds(2.1f);

        Assert.True(rewards[1].IsDestroyed);
        for (int i = 0; i < field.Live.Count; i++) Assert.False(field.Live[i].IsDestroyed);
        AssertListedAsTheSceneHolds(field);
    }

    private static List<Block> Listed(BlockContainer field)
    {
        var listed = new List<Block>();
        for (int i = 0; i < field.Live.Count; i++)
            if (!field.Live[i].IsDestroyed) listed.Add(field.Live[i]);
        return listed;
    }

    private static void AssertListedAsTheSceneHolds(BlockContainer field) => Assert.Equal(Scenes.FindAll<Block>(), Listed(field));
}
