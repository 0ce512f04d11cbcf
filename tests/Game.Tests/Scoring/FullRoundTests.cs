/*
 * Plays one whole round until the clock runs out and follows it to the final board. The player
 * captures ground twice, then stays home so that time and not death ends the round. The test then
 * checks the time-out notice, the delay before the board, its rows against the characters in the
 * scene, and at last the next button.
 */
using System.Globalization;
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Scoring;

public class FullRoundTests
{
    [Fact]
    public void A_round_that_runs_out_of_time_ends_on_the_final_board_ranking_everyone_left()
    {
        var played = new PlayedRound();
        played.Round.StartPlaying();
        played.Capture(new Vector2(1f, 0f));
        played.Capture(new Vector2(-0.5f, 0.8f));

        played.StayHomeUntil(() => played.TimerText == "00:00", maxSeconds: 62f);

        // The round ends on the very step that shows 00:00.
        Assert.True(played.TimeOutShows);
        Assert.False(played.Round.Manager.IsPlaying);
        Assert.True(played.Round.Player.IsAlive);
        Assert.Equal(60, PrefsTool.GetSurvivalTime());
        Assert.False(played.FinalShows);

        // Steps to just before and just after the two-second delay, 1.9 s and then 2.1 s in total.
        played.Round.StepSeconds(1.9f);
        Assert.False(played.FinalShows);
        played.Round.StepSeconds(0.2f);
        Assert.True(played.FinalShows);

        // Works out the expected ranking from the scene itself: bots count only while alive, the
        // player counts either way. The rows must match it in names, order and formatted shares.
        var remaining = Scenes.FindAll<Character>()
            .Where(c => c.IsPlayer || c.IsAlive)
            .OrderByDescending(c => c.CurrentAreaPercent)
            .ToList();
        var rows = played.Final._items.Where(i => i.GameObject.ActiveSelf).ToList();
        Assert.Equal(remaining.Select(c => c.Name), rows.Select(r => r._name!.Text));
        Assert.Equal(remaining.Select(c => c.CurrentAreaPercent.ToString("N2", CultureInfo.InvariantCulture) + "%"), rows.Select(r => r._scores!.Text));
        Assert.True(played.Round.Player.CurrentAreaPercent > 2f, "the player captured nothing");

        var playerRow = Assert.Single(rows, r => r._name!.Text == LeaderBoard.PlayerName);
        Assert.Equal(FinalLeaderBoardBuilder.PlayerHighlight, playerRow._background!.Color);
        Assert.All(rows.Where(r => r != playerRow), r => Assert.NotEqual(FinalLeaderBoardBuilder.PlayerHighlight, r._background!.Color));

        played.Round.StepSeconds(2.1f);
        Assert.True(played.Final._buttonNext!.ActiveInHierarchy);
    }
}
