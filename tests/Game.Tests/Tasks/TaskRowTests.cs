/*
 * Checks what a row of the task panel shows for given stored statistics. Each test seeds a store
 * through TaskPanel, opens the panel by its button and reads the row back from the scene. The two
 * theories split at completion: before it the bar shows and the use button is hidden, from it on
 * the reverse. The last test keeps one panel and changes a statistic between two openings.
 */
namespace TurfRun.Game.Tests.Tasks;

public sealed class TaskRowTests
{
    /// <summary>
    /// A value written with a point is stored as a float, any other as an int, so the best share is
    /// seeded as 10.0 and not 10.
    /// </summary>
    [Theory]
    [InlineData("LogIn=2", 2, 2f / 3f, "已登录天数（2/3)")]
    [InlineData("Killed=3", 5, 0.6f, "百分比：60%")]
    [InlineData("Killed=5", 6, 0.5f, "百分比：50%")]
    [InlineData("Killed=7", 6, 0.7f, "百分比：70%")]
    // 99.97 rounds up before the task is complete.
    [InlineData("SurvivalTime=2999", 7, 2999f / 3000f, "百分比：100%")]
    [InlineData("SurvivalTime=4999", 8, 4999f / 5000f, "百分比：100%")]
    [InlineData("SurvivalTime=1234", 7, 1234f / 3000f, "百分比：41%")]
    // Halves round to the even neighbour: 0.5, 1.5 and 2.5 give 0, 2 and 2.
    [InlineData("SurvivalTime=15", 7, 15f / 3000f, "百分比：0%")]
    [InlineData("SurvivalTime=45", 7, 45f / 3000f, "百分比：2%")]
    [InlineData("SurvivalTime=75", 7, 75f / 3000f, "百分比：2%")]
    // A stored best of exactly 10 or 30 falls a hair short once scaled to a fraction.
    [InlineData("BestAreaPercent=10.0", 3, 0.099999994f, "百分比：10.00%")]
    [InlineData("BestAreaPercent=30.0", 4, 0.29999998f, "百分比：30.00%")]
    // Task4's bar is the best share itself, not the way to 30 %.
    [InlineData("BestAreaPercent=20.0", 4, 0.19999999f, "百分比：20.00%")]
    [InlineData("BestAreaPercent=12.5", 4, 0.125f, "百分比：12.50%")]
    public void An_incomplete_task_shows_its_bar_filled_and_its_text(string stored, int task, float fill, string text)
    {
        var panel = new TaskPanel(stored);

        panel.Open();

        Assert.True(panel.BarShows(task));
        Assert.False(panel.ButtonShows(task));
        Assert.False(panel.MarkShows(task));
        // Compared with no tolerance, so the expected fill must be the very float the row
        // computes: 0.099999994f, not 0.1f.
        Assert.Equal(fill, panel.Fill(task));
        Assert.Equal(text, panel.Text(task));
    }

    /// <summary>
    /// The text is not capped at the goal: 7 kills of 5 read 140%. Tasks 3 and 4 need a hair more
    /// than 10 and 30.
    /// </summary>
    [Theory]
    [InlineData("LogIn=2", 1, "已登录天数（2/2)")]
    [InlineData("LogIn=5", 1, "已登录天数（5/2)")]
    [InlineData("LogIn=3", 2, "已登录天数（3/3)")]
    [InlineData("BestAreaPercent=10.000001", 3, "百分比：10.00%")]
    [InlineData("BestAreaPercent=30.000002", 4, "百分比：30.00%")]
    [InlineData("Killed=5", 5, "百分比：100%")]
    [InlineData("Killed=7", 5, "百分比：140%")]
    [InlineData("Killed=10", 6, "百分比：100%")]
    [InlineData("SurvivalTime=3000", 7, "百分比：100%")]
    [InlineData("SurvivalTime=5000", 8, "百分比：100%")]
    [InlineData("SurvivalTime=9000", 7, "百分比：300%")]
    public void A_complete_task_offers_its_skin_and_still_shows_its_text(string stored, int task, string text)
    {
        var panel = new TaskPanel(stored);

        panel.Open();

        Assert.False(panel.BarShows(task));
        Assert.True(panel.ButtonShows(task));
        Assert.False(panel.MarkShows(task));
        Assert.Equal(text, panel.Text(task));
    }

    [Fact]
    public void The_rows_read_the_statistics_again_each_time_the_panel_opens()
    {
        var panel = new TaskPanel("Killed=4");
        panel.Open();
        Assert.True(panel.BarShows(5));
        panel.Close();

        // Adds to the stored count: 4 + 1 reaches the five that task 5 needs. The panel is closed
        // meanwhile, so the second opening has to bring the change to the row.
        PrefsTool.SetKilled(1);
        panel.Open();

        Assert.True(panel.ButtonShows(5));
        Assert.Equal("百分比：100%", panel.Text(5));
    }
}
