/*
 * Builds the small ranking shown during a round: BuildLive sizes the board from the row constants
 * and Row makes each line. The rows go to a LeaderBoardView, and a LeaderBoard is added to the
 * same object and returned, so that the caller can reserve the board's area.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The live board in the top-left corner: four rows on the characters' colours, the fourth for the player's own place.</summary>
public static class LeaderBoardBuilder
{
    public const int Rows = 4;

    private static readonly Vector2 RowSize = new(240f, 42f);
    private const float RowStep = 48f;
    private const float Margin = 16f;

    public static LeaderBoard BuildLive(SceneObject canvas)
    {
        // Positions are centres, hence the halves: the board is centred at (136, -112) and covers
        // 16 to 256 across and 16 to 208 down.
        var board = UiKit.Rect("LeaderBoard", canvas, new Vector2(0f, 1f),
            new Vector2(Margin + RowSize.X * 0.5f, -Margin - RowStep * Rows * 0.5f), new Vector2(RowSize.X, RowStep * Rows));
        var items = new LeaderBoardViewItem[Rows];
        for (int i = 0; i < Rows; i++) items[i] = Row(board, i);

        board.AddComponent<LeaderBoardView>()._items = items;
        return board.AddComponent<LeaderBoard>();
    }

    private static LeaderBoardViewItem Row(SceneObject board, int index)
    {
        var row = UiKit.Rect("Row" + (index + 1), board, UiKit.Top, new Vector2(0f, -RowStep * index - RowSize.Y * 0.5f), RowSize);
        var background = HudBuilder.Backing(row, HudBuilder.Pill, RowSize.Y * 0.5f);
        // The text box is 204 wide and shifted by 6, so it starts 24 from the left, clear of the
        // rounded end, and stops 12 from the right.
        var text = HudBuilder.Label(row, "Text", "", 24f, UiKit.Middle, new Vector2(6f, 0f), RowSize - new Vector2(36f, 0f));
        text.Alignment = TextAlignment.Left;

        var item = row.AddComponent<LeaderBoardViewItem>();
        item._text = text;
        item._background = background;
        // Empty until the first character reports its share.
        item.SetActive(false);
        return item;
    }
}
