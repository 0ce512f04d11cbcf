/*
 * Builds the object tree of the end-of-round ranking and hands the finished references to a
 * FinalLeaderBoard component. Build lays out the dimmer, card and title, Row makes the line for
 * one place, and NextButtons makes the button group, which starts inactive. Card and buttons hang
 * under the one Board object, so hiding or scaling it carries them along. Place numbers and medal
 * colours are fixed here, while names and scores start empty.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// The final board, on its own canvas over the menus: a dimmed screen, a card with a row for every
/// character (medals for the first three, the player's row highlighted), and the buttons to play
/// again or go home: under the card in portrait, beside it in landscape, where the card shrinks to
/// the screen's height.
/// </summary>
public static class FinalLeaderBoardBuilder
{
    /// <summary>Over the menu layer, under the home screen.</summary>
    public const int SortOrder = 25;
    /// <summary>The player and seven rivals.</summary>
    public const int Rows = 8;

    public static readonly Color PlayerHighlight = Color.FromBytes(166, 208, 255);
    private static readonly Color RowColor = Color.FromBytes(238, 241, 247);
    private static readonly Color[] Medals = [Color.FromBytes(255, 196, 40), Color.FromBytes(176, 186, 204), Color.FromBytes(214, 130, 70)];

    private static readonly Vector2 CardSize = new(620f, 860f);
    private static readonly Vector2 RowSize = new(560f, 74f);
    private const float RowStep = 84f;
    /// <summary>
    /// Runs from the card's top edge to the first row's centre. Row 8 is centred at -150 - 84 * 7 =
    /// -738 and ends at -775, which leaves 85 of the card's 860 free.
    /// </summary>
    private const float FirstRowTop = -150f;
    private static readonly Vector2 RetrySize = new(330f, 124f);
    private static readonly Vector2 HomeSize = new(270f, 110f);

    public static FinalLeaderBoard Build()
    {
        var canvas = UiKit.Canvas("FinalLeaderBoard", SortOrder);
        var board = UiKit.Stretch("Board", canvas);
        UiKit.Dimmer(board, UiKit.Dim);

        var frame = UiKit.Frame("Frame", board);
        // The slot and the button group must stay clear of each other in both orientations. In a
        // 1280 by 720 frame the slot spans 50 to 710 from the left and the buttons 780 to 1180; in
        // a 720 by 1280 frame the slot ends 270 above the bottom and the buttons reach up to 220.
        var slot = UiKit.Rect("CardSlot", frame,
            new UiSpot(UiKit.Middle, new Vector2(0f, 70f), CardSize + new Vector2(40f, 20f)),
            new UiSpot(new Vector2(0f, 0.5f), new Vector2(380f, 0f), new Vector2(660f, 720f)));
        // In the 720-high landscape slot the 870-high area has to shrink to 720 / 870, about 0.83,
        // or less, and all that is laid out inside shrinks with it. The buttons are outside and
        // keep their size.
        var fit = UiKit.Fitted("Fit", slot, CardSize + new Vector2(0f, 10f), margin: 10f);
        // Raised by 5, the 860-high card meets the top of the 870-high area, so the 10 spare units
        // all lie below it.
        var layout = UiKit.Rect("Layout", fit, UiKit.Middle, new Vector2(0f, 5f), CardSize);
        UiKit.Card("Card", layout, UiKit.Middle, Vector2.Zero, CardSize, UiKit.Paper);
        var title = UiKit.Label(layout, "Title", GameTexts.FinalRanking, 58f, UiKit.Ink, UiKit.Top, new Vector2(0f, -70f), new Vector2(560f, 80f));
        title.ShadowOffset = new Vector2(0f, -3f);
        title.ShadowColor = UiKit.Shadow;

        var items = new FinalLeaderBoardItem[Rows];
        // Index 0 is first place: badge and medal follow the index, so the items need filling in
        // ranking order.
        for (int i = 0; i < Rows; i++) items[i] = Row(layout, i);

        var next = NextButtons(frame);

        var final = canvas.AddComponent<FinalLeaderBoard>();
        final._items = items;
        final._leaderBoard = board;
        final._leaderBoardLayout = layout;
        final._buttonNext = next;
        return final;
    }

    private static FinalLeaderBoardItem Row(SceneObject layout, int index)
    {
        var row = UiKit.Rect("Row" + (index + 1), layout, UiKit.Top, new Vector2(0f, FirstRowTop - RowStep * index), RowSize);
        var background = UiKit.RoundedImage(row, RowColor, 22f);
        background.RaycastTarget = false;

        var badge = UiKit.Rect("Place", row, new Vector2(0f, 0.5f), new Vector2(44f, 0f), new Vector2(52f));
        var disc = badge.AddComponent<Image>();
        disc.Shape = ImageShape.Circle;
        // Indexes 0 to 2 take a medal; the bound keeps later rows from reading past the array.
        disc.Color = index < Medals.Length ? Medals[index] : UiKit.Grey;
        disc.RaycastTarget = false;
        var place = UiKit.Label(badge, "Number", (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 30f, Color.White);
        place.OutlineWidth = 2f;
        place.OutlineColor = disc.Color.Scaled(0.6f);

        var name = UiKit.Label(row, "Name", "", 34f, UiKit.Ink, new Vector2(0f, 0.5f), new Vector2(250f, 0f), new Vector2(300f, 60f));
        name.Alignment = TextAlignment.Left;
        var scores = UiKit.Label(row, "Scores", "", 34f, UiKit.Ink, new Vector2(1f, 0.5f), new Vector2(-90f, 0f), new Vector2(150f, 60f));
        scores.Alignment = TextAlignment.Right;

        var item = row.AddComponent<FinalLeaderBoardItem>();
        item._name = name;
        item._scores = scores;
        item._background = background;
        // Only handed to the item here; the row itself starts in RowColor.
        item._color = PlayerHighlight;
        return item;
    }

    // Shown two seconds after the board starts growing in.
    private static SceneObject NextButtons(SceneObject frame)
    {
        var next = UiKit.Rect("ButtonNext", frame,
            new UiSpot(UiKit.Bottom, new Vector2(0f, 150f), new Vector2(660f, 140f)),
            new UiSpot(new Vector2(1f, 0.5f), new Vector2(-300f, 0f), new Vector2(400f, 320f)));
        // Side by side in portrait, Retry covers -315 to 15 and Home 43 to 313, within the group's
        // 660 width. Stacked in landscape, Retry covers 13 to 137 and Home -140 to -30, within its
        // 320 height.
        var retrySpot = UiKit.Rect("Retry", next,
            new UiSpot(UiKit.Middle, new Vector2(-150f, 0f), RetrySize),
            new UiSpot(UiKit.Middle, new Vector2(0f, 75f), RetrySize));
        var retry = UiKit.Button("BtnRetry", retrySpot, GameTexts.Next, UiKit.Green, UiKit.Middle, Vector2.Zero, RetrySize, 52f);
        var homeSpot = UiKit.Rect("Home", next,
            new UiSpot(UiKit.Middle, new Vector2(178f, 0f), HomeSize),
            new UiSpot(UiKit.Middle, new Vector2(0f, -85f), HomeSize));
        var home = UiKit.Button("HomeReturn_Bt", homeSpot, GameTexts.Home, UiKit.Blue, UiKit.Middle, Vector2.Zero, HomeSize, 42f);
        home.GameObject.AddComponent<GameButtons>();
        // The menu is looked up at each press, because the HUD is built before the menu exists.
        // With no manager or menu the press does nothing.
        retry.OnClick.AddListener(() => GameManager.gm?.mm?.Retry());
        home.OnClick.AddListener(() => GameManager.gm?.mm?.Home());
        next.SetActive(false);
        return next;
    }
}
