/*
 * Checks that blocks taken off the stack or gathered from the ground are hidden and used again
 * instead of being created anew. Laying a block takes one off the stack and shows another on the
 * ground, so the two kinds have separate spares. A reused block must start its fade afresh, which
 * the tests see by its renderer not yet wearing the player's material. Counting the block objects,
 * hidden ones included, shows that none were added.
 */
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Round;

public class BlockReuseTests
{
    // A block's fade into its owner's colour takes 2 s; then it wears the owner's material.
    private const float FadeSeconds = 2.5f;

    [Fact]
    public void A_block_laid_after_the_last_ones_were_gathered_is_one_of_them_shown_and_fading_again()
    {
        var round = RoundDriver.WithBuiltStack();
        var stack = round.Stack;
        for (int i = 0; i < 3; i++) stack.SetBlockOnGround();
        // A copy is needed because gathering empties GroundBlocks.
        var laid = stack.GroundBlocks.ToArray();
        round.StepSeconds(FadeSeconds);
        stack.ClearSpawnedBlocks();
        Assert.All(laid, b => Assert.False(b.ActiveInHierarchy));

        stack.SetBlockOnGround();
        var again = Assert.Single(stack.GroundBlocks);
        Assert.Contains(again, laid);
        Assert.True(again.ActiveInHierarchy);
        var renderer = again.GetComponentInChildren<MeshRenderer>()!;
        Assert.NotSame(round.Player.SelfMaterial, renderer.Material);
        round.StepSeconds(FadeSeconds);
        Assert.Same(round.Player.SelfMaterial, renderer.Material);

        // Loops that lay four blocks and gather four make no more block objects after the first.
        Loop(round);
        // Counted after one loop, because only three laid blocks existed before it and the fourth
        // may need a new object.
        int blocks = AllBlocks();
        for (int i = 0; i < 5; i++) Loop(round);
        Assert.Equal(blocks, AllBlocks());
    }

    private static void Loop(RoundDriver round)
    {
        for (int i = 0; i < 4; i++) round.Stack.SetBlockOnGround();
        round.Stack.ClearSpawnedBlocks();
        // AddBlock stacks two blocks for each one asked, so this replaces the four just laid.
        round.Stack.AddBlock(2);
        round.StepSeconds(0.5f);
    }

    [Fact]
    public void A_block_stacked_after_one_was_taken_off_is_that_block_back_on_top_and_fading_again()
    {
        var round = RoundDriver.WithBuiltStack();
        var stack = round.Stack;
        int count = stack.StackAmount;
        var top = stack.StackBlocks[^1];
        var place = top.Transform.LocalPosition;
        // The first fade must be over, or the later check could not tell a new fade from the old
        // one.
        round.StepSeconds(FadeSeconds);

        stack.RemoveBlock();
        Assert.False(top.ActiveInHierarchy);
        stack.AddBlock(1);
        Assert.True(round.StepUntil(() => stack.StackAmount > count, 1f));

        // With 20 blocks, removing one leaves 19 and adding brings 21, so the old top must be at
        // index 19 again.
        Assert.Same(top, stack.StackBlocks[count - 1]);
        Assert.True(top.ActiveInHierarchy);
        Assert.Equal(place, top.Transform.LocalPosition);
        var renderer = top.GetComponentInChildren<MeshRenderer>()!;
        Assert.NotSame(round.Player.SelfMaterial, renderer.Material);
        round.StepSeconds(FadeSeconds);
        Assert.Same(round.Player.SelfMaterial, renderer.Material);
    }

    [Fact]
    public void Blocks_left_to_the_field_are_the_next_stack_under_its_own_holder_and_the_next_laid_ones()
    {
        var round = RoundDriver.WithBuiltStack();
        var stack = round.Stack;
        for (int i = 0; i < 2; i++) stack.SetBlockOnGround();
        var carried = stack.StackBlocks.ToArray();
        var laid = stack.GroundBlocks.ToArray();

        stack.LeaveBlocksToField();
        Assert.Equal(0, stack.StackAmount);
        Assert.Empty(stack.GroundBlocks);
        Assert.All(carried, b => Assert.False(b.ActiveInHierarchy));
        var spares = round.Field.Spares;
        // The two extra are the carried blocks that came off the stack when two were laid.
        Assert.Equal(carried.Length + 2, spares.Carried);
        Assert.Equal(laid.Length, spares.Laid);

        int blocks = AllBlocks();
        stack.AddBlock(1);
        Assert.True(round.StepUntil(() => stack.StackAmount == 2, 1f));
        Assert.Equal(blocks, AllBlocks());
        var holder = stack._stackParent!.Transform;
        Assert.All(stack.StackBlocks, b =>
        {
            Assert.True(b.ActiveInHierarchy);
            // Spares left to the field must come back under this stack's holder, or they would not
            // move with it.
            Assert.Same(holder, b.Transform.Parent);
        });
        stack.SetBlockOnGround();
        Assert.Contains(Assert.Single(stack.GroundBlocks), laid);
    }

    /// <summary>
    /// Spares are inactive, so without includeInactive a reused block would look like a new one.
    /// </summary>
    private static int AllBlocks() => Scenes.FindAll<BlockColorSetter>(includeInactive: true).Count;
}
