/*
 * Opens the task panel at several window sizes and compares screen rectangles: card within window,
 * list within card, first rows within list. It then checks that the panel covers the home screen
 * and that its last row can still be used.
 */
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Tasks;

public sealed class PanelLayoutTests
{
    /// <summary>
    /// Being wider than tall is not enough for two columns: 800 by 700 still gets one, while 1000
    /// by 500 gets two.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1)]
    [InlineData(720, 1280, 1)]
    [InlineData(1280, 720, 2)]
    [InlineData(1000, 500, 2)]
    [InlineData(400, 1200, 1)]
    [InlineData(1920, 1080, 2)]
    [InlineData(800, 700, 1)]
    public void The_panel_fits_the_window_shows_whole_rows_and_scrolls_to_its_last_row(int width, int height, int columns)
    {
        // A survival time of 6000 completes task 8, which the use of the last row at the end
        // depends on.
        var panel = new TaskPanel("Killed=10 SurvivalTime=6000");
        panel.Round.Host.SetScreenSize(width, height);
        // A frame runs at the new size before the panel opens, so the press that opens it meets
        // the resized screen.
        panel.Round.Step();
        panel.Open();
        var screen = new UiRect(0f, 0f, width, height);
        var card = ((RectTransform)panel.Panel.Transform.Find("Card")!).ScreenRect;
        var list = ((RectTransform)panel.List.Transform).ScreenRect;
        var row = ((RectTransform)panel.Row(1).Transform).ScreenRect;

        AssertInside(card, screen);
        Assert.Equal(columns, panel.List.Content!.GameObject.GetComponent<RowGrid>()!.Columns);
        foreach (int task in new[] { 1, 2 }) AssertInside(((RectTransform)panel.Row(task).Transform).ScreenRect, list);

        AssertInside(list, card);
        AssertInside(((RectTransform)panel.Home.BtnCloseAchievement!.Transform).ScreenRect, card);
        Assert.True(list.Height >= row.Height, $"a {list.Height}-pixel list cannot show a {row.Height}-pixel row");

        // The panel lies over the whole home screen: the gear in its corner takes no press.
        panel.Round.Click(panel.Round.Menu.BtnSetting!);
        Assert.False(panel.Round.Menu.ObjSettingPanel!.ActiveInHierarchy);
        Assert.True(panel.Shows);

        panel.Use(8);
        Assert.Equal([8], panel.Marked());
        panel.Close();
    }

    private static void AssertInside(UiRect inner, UiRect outer)
    {
        // Tolerance for float rounding, so edges that coincide still count as inside.
        const float Pixel = 0.01f;
        Assert.True(inner.X >= outer.X - Pixel && inner.Y >= outer.Y - Pixel && inner.XMax <= outer.XMax + Pixel && inner.YMax <= outer.YMax + Pixel,
            $"{inner} does not lie inside {outer}");
    }
}
