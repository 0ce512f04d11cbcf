using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The home screen: title, best share card, tasks button and panel, and the big start button.</summary>
public static class HomeScreenBuilder
{
    /// <summary>Above the menu layer, so an offered buff panel waits beneath the home screen.</summary>
    public const int SortOrder = 30;

    private static readonly Vector2 BestCardSize = new(520f, 190f);
    private static readonly Vector2 TasksSize = new(220f, 84f);
    private static readonly Vector2 StartSize = new(460f, 140f);

    public static StartPage Build()
    {
        var canvas = UiKit.Canvas("StartPage", SortOrder);
        // Clear, but it takes the touches meant for the stick and the menu below.
        UiKit.Dimmer(canvas, Color.Clear);

        // Portrait: the title high, the runner's face in the middle, the card and buttons below it.
        // Landscape: the title over the runner, the card on its left, the buttons on its right.
        var frame = UiKit.Frame("Frame", canvas);
        var titleSpot = UiKit.Rect("Title", frame,
            new UiSpot(UiKit.Top, new Vector2(0f, -300f), new Vector2(680f, 140f)),
            new UiSpot(UiKit.Top, new Vector2(0f, -100f), new Vector2(680f, 140f)));
        // The runners' labels keep off the title and the best share while the home screen shows.
        HudBuilder.Reserve(titleSpot);
        var title = UiKit.Label(titleSpot, "Text", GameTexts.GameTitle, 92f, Color.White);
        title.OutlineWidth = 6f;
        title.OutlineColor = UiKit.Blue.Scaled(0.6f);
        title.ShadowOffset = new Vector2(0f, -6f);

        var cardSpot = UiKit.Rect("Best", frame,
            new UiSpot(UiKit.Bottom, new Vector2(0f, 480f), BestCardSize),
            new UiSpot(new Vector2(0f, 0.5f), new Vector2(300f, -60f), BestCardSize));
        HudBuilder.Reserve(cardSpot);
        var card = UiKit.Card("BestCard", cardSpot, UiKit.Middle, Vector2.Zero, BestCardSize, UiKit.Paper);
        UiKit.Label(card, "Caption", GameTexts.BestShareCaption, 34f, UiKit.Grey, UiKit.Top, new Vector2(0f, -38f), new Vector2(480f, 50f));
        var best = UiKit.Label(card, "TxtBest", "0.00%", 64f, UiKit.Ink, UiKit.Middle, new Vector2(0f, -2f), new Vector2(480f, 80f));
        var track = UiKit.Rect("BarTrack", card, UiKit.Bottom, new Vector2(0f, 30f), new Vector2(440f, 26f));
        UiKit.RoundedImage(track, UiKit.Track, 13f);
        var fill = UiKit.RoundedImage(UiKit.Stretch("BarFill", track), UiKit.Orange, 13f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;

        var tasksSpot = UiKit.Rect("Tasks", frame,
            new UiSpot(UiKit.Bottom, new Vector2(0f, 95f), TasksSize),
            new UiSpot(new Vector2(1f, 0.5f), new Vector2(-280f, -150f), TasksSize));
        var tasks = UiKit.Button("BtnTasks", tasksSpot, GameTexts.Tasks, UiKit.Blue, UiKit.Middle, Vector2.Zero, TasksSize, 38f);

        var startSpot = UiKit.Rect("Start", frame,
            new UiSpot(UiKit.Bottom, new Vector2(0f, 250f), StartSize),
            new UiSpot(new Vector2(1f, 0.5f), new Vector2(-280f, 10f), StartSize));
        // The object's name is what its analytics button reports the click by.
        var start = UiKit.Button("StartGame_Bt", startSpot, GameTexts.Start, UiKit.Green, UiKit.Middle, Vector2.Zero, StartSize, 60f);
        start.GameObject.AddComponent<BtnStart>().Btn = start;
        start.GameObject.AddComponent<GameButtons>();
        DocumentLinksBuilder.Build(canvas, new Vector2(0f, 25f));

        var (panel, close) = TaskPanelBuilder.Build(canvas);

        var page = canvas.AddComponent<StartPage>();
        page.BtnOpenAchievement = tasks;
        page.BtnCloseAchievement = close;
        page.ObjAchievement = panel;
        page.TxtBest = best;
        page.ImgFill = fill;
        return page;
    }
}
