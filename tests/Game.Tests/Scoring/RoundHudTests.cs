/*
 * Follows the player's share from the stored best and the territory to the texts and the bar on
 * the HUD. The first case launches the game by hand to read the HUD before and after its first
 * frame; the others drive a round through PlayedRound or RoundDriver. Expected texts are computed
 * from the player's own percentages in the invariant culture.
 */
using System.Globalization;
using System.Numerics;
using TurfRun.Engine;
using TurfRun.Game.Tests.Round;

namespace TurfRun.Game.Tests.Scoring;

public class RoundHudTests
{
    [Theory]
    [InlineData(0f, "最佳成绩: 0.00%", "最佳成绩: 1.50%")]
    [InlineData(12.344f, "最佳成绩: 12.34%", "最佳成绩: 12.34%")]
    public void The_best_share_and_the_bar_show_the_stored_best_and_the_players_first_territory(float stored, string atLoad, string afterStart)
    {
        var store = Preferences.OpenInMemory();
        // In the zero case the key is left unwritten, so the display has to cope with a store that
        // holds no best.
        if (stored > 0f) store.SetFloat(PrefsTool.BestAreaPercentKey, stored);
        var host = GameBootstrap.CreateHost(new() { Store = store });
        GameBootstrap.Launch();
        var best = PlayedRound.Find<BestPercent>()._text!;
        Assert.Equal(atLoad, best.Text);

        host.Step();

        Assert.Equal(afterStart, best.Text);
        // The bar shows the first report, whichever starts first.
        var player = PlayedRound.Find<PlayerMovement>();
        var bar = PlayedRound.Find<ProgressBarRect>();
        // The full width stands for the best share, and the bar is filled by the ratio of current
        // to best.
        Assert.Equal(bar._startValue * player.CurrentAreaPercent / player.BestAreaPercent, bar._fillRect!.Rect.Width, 2);
    }

    [Fact]
    public void A_capture_pops_up_the_gain_and_moves_the_bar_and_the_board()
    {
        var played = new PlayedRound();
        played.Round.StartPlaying();
        var player = played.Round.Player;
        float before = player.CurrentAreaPercent;

        played.Capture(new Vector2(0f, 1f));

        float share = player.CurrentAreaPercent;
        Assert.True(share > before);
        var popUps = Scenes.FindAll<FlyAreaText>().Select(p => p._text!.Text);
        // Looks for the gain among all pop-ups, because starting the round creates one of its own.
        Assert.Contains("+ " + (share - before).ToString("N2", CultureInfo.InvariantCulture) + "%", popUps);
        var bar = PlayedRound.Find<ProgressBarRect>();
        Assert.Equal(share.ToString("N2", CultureInfo.InvariantCulture) + "%", bar._text!.Text);
        // The capture sets a new best, so current and best are equal and the bar is back at its
        // full width.
        Assert.Equal(bar._startValue, bar._fillRect!.Rect.Width, 2);
        var rows = PlayedRound.Find<LeaderBoardView>()._items.Select(i => i._text!.Text);
        Assert.Contains(rows, r => r.EndsWith("- 玩家 " + share.ToString("N2", CultureInfo.InvariantCulture) + "%", StringComparison.Ordinal));
    }

    [Fact]
    public void Running_out_of_blocks_outside_tells_the_player_why_the_round_ended()
    {
        var round = new RoundDriver();
        round.StartPlaying();

        // No steering is given after the start, so the runner keeps going until its blocks are
        // used up.
        Assert.True(round.StepUntil(() => !round.Player.IsAlive, maxSeconds: 60f));

        Assert.Equal(GameTexts.OutOfBlocks, PlayedRound.Find<GameOverText>()._text!.Text);
    }
}
