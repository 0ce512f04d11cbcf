using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The home screen: title, best share card, tasks button and panel, and the big start button.</summary>
public static class HomeScreenBuilder
{
    /// <summary>Above the menu layer, so an offered buff panel waits beneath the home screen.</summary>
    public const int SortOrder = 30;

    public static StartPage Build()
    {
        var canvas = UiKit.Canvas("StartPage", SortOrder);
        // Clear, but it takes the touches meant for the stick and the menu below.
        UiKit.Dimmer(canvas, Color.Clear);

        var title = UiKit.Label(canvas, "Title", GameTexts.GameTitle, 92f, Color.White, UiKit.Top, new Vector2(0f, -300f), new Vector2(680f, 140f));
        title.OutlineWidth = 6f;
        title.OutlineColor = UiKit.Blue.Scaled(0.6f);
        title.ShadowOffset = new Vector2(0f, -6f);

        var card = UiKit.Card("BestCard", canvas, UiKit.Bottom, new Vector2(0f, 480f), new Vector2(520f, 190f), UiKit.Paper);
        UiKit.Label(card, "Caption", GameTexts.BestShareCaption, 34f, UiKit.Grey, UiKit.Top, new Vector2(0f, -38f), new Vector2(480f, 50f));
        var best = UiKit.Label(card, "TxtBest", "0.00%", 64f, UiKit.Ink, UiKit.Middle, new Vector2(0f, -2f), new Vector2(480f, 80f));
        var track = UiKit.Rect("BarTrack", card, UiKit.Bottom, new Vector2(0f, 30f), new Vector2(440f, 26f));
        UiKit.RoundedImage(track, UiKit.Track, 13f);
        var fill = UiKit.RoundedImage(UiKit.Stretch("BarFill", track), UiKit.Orange, 13f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;

        var tasks = UiKit.Button("BtnTasks", canvas, GameTexts.Tasks, UiKit.Blue, UiKit.Bottom, new Vector2(0f, 95f), new Vector2(220f, 84f), 38f);

        var start = UiKit.Button("BtnStart", canvas, GameTexts.Start, UiKit.Green, UiKit.Bottom, new Vector2(0f, 250f), new Vector2(460f, 140f), 60f);
        start.GameObject.AddComponent<BtnStart>().Btn = start;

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
