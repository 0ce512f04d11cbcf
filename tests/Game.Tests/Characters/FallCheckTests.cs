/*
 * Checks the one-second fall check of a runner that stands outside its territory with an empty
 * stack. Tests place runners by hand, then step time past the second to see whether the runner
 * lives, falls or was already killed.
 */
using System.Numerics;

namespace TurfRun.Game.Tests.Characters;

public class FallCheckTests
{
    private static readonly Vector2 Outside = new(3.5f, 0f);

    [Fact]
    public void AnEmptyStackOutsideTheTerritoryFallsAfterOneSecond()
    {
        var round = new RunnerArena(playerBlockUnits: 0);
        var player = round.Player;

        round.Place(player, Outside);
        Assert.True(player.IsCheckingJumping);
        Assert.Equal("Jump", player.GetComponentInChildren<TurfRun.Engine.Animator>()!.State);
        // Stops at 0.9 seconds and then at 1.1, so the fall must come between the two.
        round.Host.StepSeconds(0.9f);
        Assert.True(player.IsAlive);
        round.Host.StepSeconds(0.2f);

        Assert.False(player.IsAlive);
        Assert.Null(player.KilledBy);
        Assert.False(round.Round.IsPlaying);
    }

    /// <summary>
    /// Coming home is not enough: three trail points enclose land and end the check, while two
    /// capture nothing and the runner still falls.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void GettingHomeWithinTheSecondSavesOnlyARunnerWhoseTrailCaptures(int trailPoints, bool survives)
    {
        var round = new RunnerArena(playerBlockUnits: 0);
        var player = round.Player;

        // The points lie 0.5 apart, since (0.3, 0.4) has length 0.5: (3.5, 0), (3.8, 0.4) and
        // (4.1, 0.8).
        for (int i = 0; i < trailPoints; i++) round.Place(player, Outside + new Vector2(0.3f * i, 0.4f * i));
        round.Place(player, Vector2.Zero);
        round.Host.StepSeconds(1.5f);

        Assert.Equal(survives, player.IsAlive);
        Assert.Equal(survives, !player.IsCheckingJumping);
    }

    [Fact]
    public void ARunnerKilledByATrailDuringItsFallCheckDiesOnce()
    {
        var round = new RunnerArena(rivalBlockUnits: 0, rivals: new Vector2(0f, 12f));
        var rival = round.Rivals[0];

        round.Walk(rival, new Vector2(4.5f, 12f));
        Assert.True(rival.IsCheckingJumping);
        round.Place(round.Player, new Vector2(3.1f, 12f), frames: 3);
        // Runs past the end of the fall check, which must neither count a second death nor clear
        // the killer.
        round.Host.StepSeconds(1.5f);

        Assert.Equal(1, rival.Deaths);
        Assert.Same(round.Player, rival.KilledBy);
    }
}
