/*
 * Steers the player out of its territory and checks the three ways a trip can end: ground gained,
 * death on its own trail, or a fall with no blocks left. Directions and durations shape each path,
 * so a change in running speed or territory size can make a path miss its goal.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Round;

public class ExcursionTests
{
    [Fact]
    public void A_loop_out_of_the_territory_and_back_grows_the_share()
    {
        var round = new RoundDriver();
        round.StartPlaying();
        float before = round.Player.CurrentAreaPercent;

        round.Run(new Vector2(0f, 1f), 1.4f);
        Assert.False(round.PlayerInsideTerritory);
        round.Run(new Vector2(1f, 0f), 1.0f);
        round.Run(new Vector2(0f, -1f), 1.0f);
        round.RunTo(Vector2.Zero, 3f);

        Assert.True(round.Player.IsAlive);
        Assert.True(round.PlayerInsideTerritory);
        Assert.True(round.Player.CurrentAreaPercent > before + 1f, $"share {round.Player.CurrentAreaPercent} after {before}");
        // Coming home gathers the laid trail blocks.
        Assert.Empty(round.Stack.GroundBlocks);
    }

    [Fact]
    public void Running_into_the_own_older_trail_ends_the_round_once_and_shows_next_three_seconds_later()
    {
        using var log = new LogCapture();
        var round = new RoundDriver();
        round.StartPlaying();

        // The legs form a hook: 1.5 seconds up, 0.8 right and 0.5 down. The run left then crosses
        // the first leg about one second's run from its start, where the trail is old enough to
        // kill.
        round.Run(new Vector2(0f, 1f), 1.5f);
        round.Run(new Vector2(1f, 0f), 0.8f);
        round.Run(new Vector2(0f, -1f), 0.5f);
        Assert.True(round.RunWhile(new Vector2(-1f, 0f), 2f, () => round.Player.IsAlive));
        float over = Time.RealTimeSinceStartup;

        // Another second of frames would reveal a second GameOver message.
        round.StepSeconds(1f);
        Assert.False(round.Manager.IsPlaying);
        Assert.Single(log.Messages(LogLevel.Info), m => m == "GameOver");
        Assert.Contains("ShowButtonNext", log.Messages(LogLevel.Info));
        Assert.True(round.Menu.gameOver!.ActiveInHierarchy);
        Assert.False(round.NextButtonShows);

        Assert.True(round.StepUntil(() => round.NextButtonShows, 5f));
        // Measured on the real time clock from the frame of death, with 0.05 seconds of tolerance.
        Assert.InRange(Time.RealTimeSinceStartup - over, 2.95f, 3.05f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_empty_stack_outside_falls_after_a_second_unless_the_player_gets_home(bool headsHome)
    {
        var round = new RoundDriver();
        round.StartPlaying();
        while (round.Stack.StackAmount > 1) round.Stack.RemoveBlock();

        // Out a little, then along the edge, so home is near when the blocks run out.
        round.RunTo(new Vector2(0f, 3.8f), 2f, near: 0.3f);
        // Runs one frame at a time, slightly outward, and stops as soon as the fall check begins,
        // so the next timings count from that moment.
        for (int i = 0; i < 240 && !round.Player.IsCheckingJumping; i++) round.Run(new Vector2(1f, 0.15f), round.Host.FrameTime);
        Assert.True(round.Player.IsCheckingJumping);
        Assert.Equal(0, round.Stack.StackAmount);

        if (headsHome) round.RunTo(Vector2.Zero, 0.9f, near: 2f);
        else round.Run(Vector2.Normalize(round.PlayerGround), 0.9f);
        // At most 0.9 seconds have passed, so the player lives in both cases. Another 0.3 makes
        // 1.2 and passes the one second limit, which only a player back home survives.
        Assert.True(round.Player.IsAlive);

        round.Run(headsHome ? -round.PlayerGround : round.PlayerGround, 0.3f);
        Assert.Equal(headsHome, round.Player.IsAlive);
        Assert.Equal(headsHome, round.Manager.IsPlaying);
    }
}
