/*
 * Plays the real gameplay scene until one runner has left a trail, then moves a runner of the
 * other side onto it and checks who dies. RoundDriver starts the round and steps the frames, while
 * Roster reads the scene's single EnemyContainer. Waiting for an enabled trail sphere matters,
 * because only then is there something to run into.
 */
using System.Numerics;
using TurfRun.Engine;
using TurfRun.Game.Tests.Round;

namespace TurfRun.Game.Tests.Rivals;

/// <summary>The real gameplay scene with its seven bots, played through the screen.</summary>
public class RivalRoundTests
{
    private static EnemyContainer Roster => EnemyContainer.Instance!;

    /// <summary>A sphere of the runner's trail old enough to be switched on.</summary>
    private static SphereCollider? OldTrailSphere(Character runner) =>
        runner.IsAlive ? runner.trailColls.FirstOrDefault(s => s.IsAlive() && s.Enabled) : null;

    [Fact]
    public void The_player_running_into_a_bots_trail_kills_the_bot_and_counts_the_kill()
    {
        var round = new RoundDriver(withRivals: true);
        round.StartPlaying();
        var player = round.Player;
        // The player waits at home, so no bot can cut its trail meanwhile.
        player.speed = 0f;
        EnemyMovement? bot = null;
        // The condition also stores the bot it finds, so bot is set once the wait succeeds.
        Assert.True(round.StepUntil(() => (bot = Roster.Enemies.FirstOrDefault(b => OldTrailSphere(b) is not null)) is not null, 20f),
            "no bot left its territory");
        var trail = OldTrailSphere(bot!)!;

        player.Transform.Position = trail.Center;
        Assert.True(round.StepUntil(() => !bot!.IsAlive, 0.2f), "the bot survived");

        Assert.True(player.IsAlive);
        Assert.Equal(1, player.KilledEnemiesCount);
        Assert.DoesNotContain(bot, Roster.Enemies);
        // The full count shows that the dead bot's place was refilled, and the next check that its
        // replacement is a new object under the same name.
        Assert.Equal(BotColors.All.Length, Roster.Enemies.Count);
        Assert.Contains(Roster.Enemies, b => b.Name == bot!.Name && b != bot);
    }

    [Fact]
    public void A_bot_running_into_the_players_trail_ends_the_round_naming_the_bot()
    {
        var round = new RoundDriver(withRivals: true);
        round.StartPlaying();
        // Running for 1.5 seconds leaves a trail with at least one sphere already switched on.
        round.Run(new Vector2(1f, 0f), 1.5f);
        var trail = OldTrailSphere(round.Player);
        Assert.NotNull(trail);
        var bot = Roster.Enemies.First(b => b.IsAlive);

        bot.Transform.Position = trail.Center;
        Assert.True(round.StepUntil(() => !round.Player.IsAlive, 0.2f), "the player survived");

        Assert.True(bot.IsAlive);
        Assert.False(round.Manager.IsPlaying);
        Assert.Equal("<color=red>" + bot.Name + "</color> 杀死了你!", Scenes.FindFirst<GameOverText>()!._text!.Text);
        // With spawning off, a bot that dies after the round is not replaced.
        Assert.False(Roster.CanSpawn);
    }
}
