/*
 * Checks the final leader board: its order, its row limit and the timing of its appearance. Boards
 * builds a small scene with the live and the final board and no running round. Tests report shares
 * to the live board through Report, then ask the final board to show itself and read its rows, so
 * reports have to come before the show call.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Scoring;

public class FinalLeaderBoardTests
{
    private sealed class Boards
    {
        /// <summary>
        /// Both builders run while the fixture loads its scene, so the boards exist once this
        /// constructor returns.
        /// </summary>
        public Boards() => Fixture = new HudFixture(canvas =>
        {
            LeaderBoardBuilder.BuildLive(canvas);
            FinalLeaderBoardBuilder.Build();
        });

        public HudFixture Fixture { get; }
        /// <summary>
        /// The search includes inactive objects, so the board can be found while it is hidden.
        /// </summary>
        public FinalLeaderBoard Final => HudFixture.Find<FinalLeaderBoard>();
        public bool Shows => Final._leaderBoard!.ActiveInHierarchy;
        public bool NextShows => Final._buttonNext!.ActiveInHierarchy;

        public void Report(string name, float share) =>
            LeaderBoard.Instance!.AddScore(new CharacterScore(Fixture.Runner(name, Color.Red), share));

        public void StepRealSeconds(float seconds) => Fixture.Host.StepSeconds(seconds);
    }

    [Fact]
    public void The_board_starts_hidden_and_lists_every_character_from_the_highest_share_down()
    {
        var boards = new Boards();
        Assert.False(boards.Shows);
        Assert.All(boards.Final._items, i => Assert.False(i.GameObject.ActiveSelf));

        // Reported out of order on purpose: 12.5, 20.004 and 3 must come out as 20.00, 12.50 and
        // 3.00, sorted and cut to two decimals.
        boards.Report("Bot1", 12.5f);
        boards.Report("Player", 20.004f);
        boards.Report("Bot2", 3f);
        boards.Final.ShowLeaderBoard();

        Assert.True(boards.Shows);
        var rows = boards.Final._items.Where(i => i.GameObject.ActiveSelf).Select(i => (i._name!.Text, i._scores!.Text));
        Assert.Equal([("Player", "20.00%"), ("Bot1", "12.50%"), ("Bot2", "3.00%")], rows);
        Assert.Equal(FinalLeaderBoardBuilder.Rows - 3, boards.Final._items.Count(i => !i.GameObject.ActiveSelf));

        var items = boards.Final._items;
        Assert.Equal(FinalLeaderBoardBuilder.PlayerHighlight, items[0]._background!.Color);
        Assert.NotEqual(FinalLeaderBoardBuilder.PlayerHighlight, items[1]._background!.Color);
    }

    [Fact]
    public void The_board_shows_after_its_delay_grows_in_and_offers_the_next_button_two_seconds_later()
    {
        var boards = new Boards();
        boards.Report("Player", 5f);
        var layout = boards.Final._leaderBoardLayout!.Transform;

        // Measured from this call, the board is hidden at 1.9 s, showing but under half size at
        // 2.1 s, and full size at 3.2 s. The next button is still missing then and is there at 4.2
        // s, past the mark of 2 + 2 seconds.
        boards.Final.ShowLeaderBoardWithDelay(2f);
        boards.StepRealSeconds(1.9f);
        Assert.False(boards.Shows);

        boards.StepRealSeconds(0.2f);
        Assert.True(boards.Shows);
        Assert.True(layout.LocalScale.X < 0.5f);
        Assert.False(boards.NextShows);

        boards.StepRealSeconds(1.1f);
        Assert.Equal(Vector3.One, layout.LocalScale);
        Assert.False(boards.NextShows);

        boards.StepRealSeconds(1f);
        Assert.True(boards.NextShows);
    }

    [Fact]
    public void Rows_beyond_the_boards_items_are_not_drawn()
    {
        var boards = new Boards();
        // The share equals the index, so the highest index ranks first. Ten bots report to eight
        // rows: Bot9 leads, Bot2 fills the last row, and Bot1 and Bot0 are dropped.
        for (int i = 0; i < FinalLeaderBoardBuilder.Rows + 2; i++) boards.Report("Bot" + i, i);

        boards.Final.ShowLeaderBoard();

        Assert.All(boards.Final._items, i => Assert.True(i.GameObject.ActiveSelf));
        Assert.Equal("Bot9", boards.Final._items[0]._name!.Text);
        Assert.Equal("Bot2", boards.Final._items[^1]._name!.Text);
    }
}
