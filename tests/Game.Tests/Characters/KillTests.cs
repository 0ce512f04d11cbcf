/*
 * Checks who dies when a runner touches a trail, and what follows for the round, the kill count
 * and the bodies. LayTrail walks an owner out and returns a point on the older part of its trail;
 * a test then puts a runner on that point and steps a few frames. Runners are looked up by name
 * through Runner, so one theory covers player and rivals in both roles.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Characters;

public class KillTests
{
    // Player at home (0, 0); two rivals far enough apart that no trail crosses another territory.
    private static readonly Vector2[] RivalHomes = [new(0f, 12f), new(0f, -12f)];

    /// <summary>
    /// The digits after "Bot" are the index into Rivals, so "Bot1" is the second rival.
    /// </summary>
    private static Character Runner(RunnerArena round, string name) =>
        name == "Player" ? round.Player : round.Rivals[int.Parse(name[3..])];

    /// <summary>The owner runs out east and turns north; its spheres along the first leg are old by then.</summary>
    private static Vector2 LayTrail(RunnerArena round, Character owner)
    {
        // Taken from where the owner stands now, which is its territory only if it has not moved
        // yet. World Z becomes the Y of the vector.
        var home = new Vector2(owner.Transform.Position.X, owner.Transform.Position.Z);
        round.Walk(owner, home + new Vector2(6f, 0f), home + new Vector2(6f, 2f));
        // On the first leg, 1.5 short of the corner and 2.5 from where the owner stops, so the
        // owner is not on the point itself.
        return home + new Vector2(4.5f, 0f);
    }

    [Theory]
    [InlineData("Player", "Player")]
    [InlineData("Bot0", "Player")]
    [InlineData("Player", "Bot0")]
    [InlineData("Bot1", "Bot0")]
    [InlineData("Bot0", "Bot0")]
    public void TouchingATrailKillsItsOwnerOnly(string toucherName, string ownerName)
    {
        var round = new RunnerArena(rivals: RivalHomes);
        var (toucher, owner) = (Runner(round, toucherName), Runner(round, ownerName));
        var oldTrail = LayTrail(round, owner);

        round.Place(toucher, oldTrail, frames: 3);

        Assert.False(owner.IsAlive);
        Assert.Same(toucher, owner.KilledBy);
        // The toucher dies only when the trail is its own. The round ends only with the player's
        // death, and the kill count rises only when the player kills somebody else.
        Assert.Equal(toucher != owner, toucher.IsAlive);
        Assert.Equal(owner != round.Player, round.Round.IsPlaying);
        Assert.Equal(toucher == round.Player && owner != round.Player ? 1 : 0, round.Player.KilledEnemiesCount);
        Assert.All(round.Runners.Where(r => r != owner && r != toucher), r => Assert.True(r.IsAlive));
    }

    [Fact]
    public void RunningIntoItsOwnOlderTrailEndsThePlayersRoundOnce()
    {
        var round = new RunnerArena();
        var player = round.Player;
        using var log = new LogCapture();

        // The last leg runs from (4.5, 2) to (4.5, -2) and crosses the first one at (4.5, 0). The
        // extra second afterwards gives a repeated "GameOver" time to appear in the log.
        round.Walk(player, new(6f, 0f), new(6f, 2f), new(4.5f, 2f), new(4.5f, -2f));
        round.Host.StepSeconds(1f);

        Assert.False(player.IsAlive);
        Assert.False(round.Round.IsPlaying);
        Assert.Single(log.Messages(LogLevel.Info), "GameOver");
    }

    [Fact]
    public void ARivalStandingInItsOwnTerritoryStillKillsThePlayerWhoseTrailCrossesIt()
    {
        var round = new RunnerArena(rivals: new Vector2(8f, 0f));
        var (player, rival) = (round.Player, round.Rivals[0]);

        round.Walk(player, new(6.5f, 0f), new(6.5f, 2f));
        // The rival stands 2.5 from its home, still inside its territory, as its empty
        // newAreaVertices confirms below.
        round.Place(rival, new Vector2(5.5f, 0f), frames: 3);

        Assert.Empty(rival.newAreaVertices);
        Assert.False(player.IsAlive);
        Assert.True(rival.IsAlive);
    }

    [Fact]
    public void TwoRunnersOnEachOthersTrailsInOneStepBothDie()
    {
        var round = new RunnerArena(rivals: RivalHomes);
        var (player, rival) = (round.Player, round.Rivals[0]);
        var playerTrail = LayTrail(round, player);
        var rivalTrail = LayTrail(round, rival);

        // Positions are written directly because Place steps frames: moving one runner at a time
        // would kill the first owner before the second runner reached its trail.
        player.Transform.Position = new Vector3(rivalTrail.X, CharacterTemplates.StandingHeight, rivalTrail.Y);
        rival.Transform.Position = new Vector3(playerTrail.X, CharacterTemplates.StandingHeight, playerTrail.Y);
        round.Host.Step(3);

        Assert.False(player.IsAlive);
        Assert.False(rival.IsAlive);
    }

    [Fact]
    public void EnteringARivalsTerritoryMarksItForTheCutButNeverTheRunnersOwn()
    {
        var round = new RunnerArena(rivals: new Vector2(8f, 0f));
        var (player, rival) = (round.Player, round.Rivals[0]);

        // The walk enters the rival's territory 2 from its centre. Leaving its own territory on
        // the way must not put the player in its own list.
        round.Walk(player, new(6f, 0f), new(6f, 1f));

        Assert.Equal([rival], player.attackedCharacters);
        Assert.True(rival.IsAlive);
    }

    [Fact]
    public void ADeadRivalSinksAndGoesWhileThePlayerStaysSunk()
    {
        var round = new RunnerArena(rivals: RivalHomes);
        var (player, rival) = (round.Player, round.Rivals[0]);

        // The player must kill the rival first, while it is still alive. LayTrail on the next line
        // then starts from the rival's trail, and Place puts the player back on its own new trail.
        round.Place(player, LayTrail(round, rival), frames: 3);
        round.Place(player, LayTrail(round, player), frames: 3);
        // Long enough for both bodies to finish sinking: the rival's object is destroyed, while
        // the player's remains at a height of -10.
        round.Host.StepSeconds(5.5f);

        Assert.True(rival.GameObject.IsDestroyed);
        Assert.False(player.GameObject.IsDestroyed);
        Assert.Equal(-10f, player.Transform.Position.Y, 3);
        Assert.Equal("Falling", player.GetComponentInChildren<Animator>()!.State);
    }
}
