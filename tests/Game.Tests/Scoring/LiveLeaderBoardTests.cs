/*
 * Checks the live leader board from reported shares to the four rows on screen. The nested Board
 * builds the canvas, creates runners and feeds their shares to LeaderBoard, while Rows and Items
 * read back what LeaderBoardView shows. GetFinalScores gives the ranking behind the rows, so the
 * cases can compare the stored order with the displayed one. One theory calls
 * LeaderBoardOrder.Sort directly to pin how ties fall.
 */
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Scoring;

public class LiveLeaderBoardTests
{
    private static readonly Color PlayerColor = Color.FromBytes(38, 132, 255);

    private sealed class Board
    {
        public Board() => Fixture = new HudFixture(canvas => LeaderBoardBuilder.BuildLive(canvas));

        public HudFixture Fixture { get; }
        public LeaderBoard Scores => LeaderBoard.Instance!;
        public LeaderBoardViewItem[] Items => HudFixture.Find<LeaderBoardView>()._items;

        /// <summary>
        /// Asks the fixture for a runner on every call, so a second share for the same character
        /// has to go through Scores.AddScore with the runner returned here. Without an explicit
        /// colour, the player's name gets PlayerColor and other names get red.
        /// </summary>
        public Character Report(string name, float share, Color? color = null)
        {
            var runner = Fixture.Runner(name, color ?? (name == LeaderBoard.PlayerName ? PlayerColor : Color.Red));
            Scores.AddScore(new CharacterScore(runner, share));
            return runner;
        }

        /// <summary>The shown text of every row, null where the row is hidden.</summary>
        public string?[] Rows => Items.Select(i => i._text!.Enabled ? i._text.Text : null).ToArray();
    }

    /// <summary>
    /// The first three rows hold the top three, and the fourth is kept for a player placed lower.
    /// In the first case D is fourth with 5% but is skipped, and the player's row carries the true
    /// place, 5. With the player in the top three, or never reported, the fourth row is hidden.
    /// Shares are rounded to two decimals, so 3.456 reads 3.46.
    /// </summary>
    public static TheoryData<(string Name, float Share)[], string?[]> Boards => new()
    {
        {
            [("A", 30f), ("B", 20f), ("C", 10f), ("D", 5f), ("Player", 2f)],
            ["1- A 30.00%", "2- B 20.00%", "3- C 10.00%", "5- 玩家 2.00%"]
        },
        {
            [("A", 30f), ("Player", 20f), ("B", 10f), ("C", 5f)],
            ["1- A 30.00%", "2- 玩家 20.00%", "3- B 10.00%", null]
        },
        {
            [("Player", 1f), ("A", 3.456f)],
            ["1- A 3.46%", "2- 玩家 1.00%", null, null]
        },
        {
            [("A", 4f), ("B", 3f), ("C", 2f), ("D", 1f)],
            ["1- A 4.00%", "2- B 3.00%", "3- C 2.00%", null]
        },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_board_shows_the_top_three_and_the_players_own_place(
        (string Name, float Share)[] reports, string?[] expected)
    {
        var board = new Board();
        foreach (var (name, share) in reports) board.Report(name, share);

        Assert.Equal(expected, board.Rows);
        // A hidden row hides its background with its label.
        Assert.All(board.Items, i => Assert.Equal(i._text!.Enabled, i._background!.Enabled));
    }

    [Fact]
    public void Each_row_takes_its_characters_colour_the_fourth_the_players()
    {
        var board = new Board();
        var colors = new[] { Color.Red, Color.Green, Color.Yellow, Color.Blue };
        // The shares run 40, 39, 38 and 37, so the fourth bot outranks the player and yet its blue
        // must not appear.
        for (int i = 0; i < colors.Length; i++) board.Report("Bot" + i, 40f - i, colors[i]);
        board.Report("Player", 1f);

        Assert.Equal([Color.Red, Color.Green, Color.Yellow, PlayerColor], board.Items.Select(i => i._background!.Color));
    }

    [Fact]
    public void Equal_scores_keep_the_order_the_exchange_sort_leaves()
    {
        var board = new Board();
        board.Report("A", 1f);
        board.Report("B", 1f);
        board.Report("C", 2f);
        board.Report("D", 1f);

        // C arrives third and changes places with A across B, which leaves B ahead of A although A
        // reported first. A stable sort would give C, A, B, D instead.
        Assert.Equal(["C", "B", "A", "D"], board.Scores.GetFinalScores().Select(s => s.Name));
        Assert.Equal(new string?[] { "1- C 2.00%", "2- B 1.00%", "3- A 1.00%", null }, board.Rows);
    }

    [Theory]
    [InlineData(new[] { 1f, 1f, 2f, 1f }, "CBAD")]
    [InlineData(new[] { 1f, 1f, 1f, 2f }, "DBCA")]
    [InlineData(new[] { 1f, 2f, 3f, 4f }, "DCBA")]
    public void The_sort_puts_the_highest_first_and_leaves_equals_where_its_exchanges_put_them(float[] scores, string expected)
    {
        // Names follow the input positions. For 1, 1, 1, 2 the last entry D trades places with A,
        // giving D, B, C, A.
        var entries = scores.Select((s, i) => (Name: (char)('A' + i), Score: s)).ToList();

        LeaderBoardOrder.Sort(entries, e => e.Score);

        Assert.Equal(expected, string.Concat(entries.Select(e => e.Name)));
    }

    [Fact]
    public void A_character_reporting_twice_keeps_one_entry_with_the_later_share()
    {
        var board = new Board();
        var a = board.Report("A", 5f);
        board.Report("Player", 8f);
        // Reuses the same runner, so the share of 5 is replaced and A moves from below the
        // player's 8 to above it.
        board.Scores.AddScore(new CharacterScore(a, 12f));

        Assert.Equal([("A", 12f), ("Player", 8f)], board.Scores.GetFinalScores().Select(s => (s.Name, s.Points)));
        Assert.Equal(new string?[] { "1- A 12.00%", "2- 玩家 8.00%", null, null }, board.Rows);
    }

    [Fact]
    public void A_dead_bot_leaves_the_live_board_at_the_next_report_and_never_reaches_the_final_one()
    {
        var board = new Board();
        var dead = board.Report("A", 10f);
        board.Report("B", 5f);
        var player = board.Report("Player", 3f);

        board.Scores.RemoveCharacter(dead);
        // Removal alone does not redraw the rows; the dead bot stays visible until the next
        // AddScore.
        Assert.Equal("1- A 10.00%", board.Rows[0]);

        board.Scores.AddScore(new CharacterScore(player, 4f));
        Assert.Equal(new string?[] { "1- B 5.00%", "2- 玩家 4.00%", null, null }, board.Rows);
        Assert.Equal(["B", "Player"], board.Scores.GetFinalScores().Select(s => s.Name));

        // Removing someone no longer (or never) on the board changes nothing.
        board.Scores.RemoveCharacter(dead);
        board.Scores.RemoveCharacter(board.Fixture.Runner("Stranger", Color.Gray));
        // B and the player are still there after both removals, the repeated one and the one for a
        // runner that never reported.
        Assert.Equal(2, board.Scores.GetFinalScores().Count);
    }
}
