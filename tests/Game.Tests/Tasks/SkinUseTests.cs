/*
 * Follows a chosen skin through the places that must agree: the stored index, the panel's marked
 * and offered rows, and the headgear active on the player's runner. Changes come in through the
 * panel's use button, the stored value or a ChangeSkin event on the global bus. TaskPanel is
 * seeded with a line of stored values, and a skin's index is both its task row's number and its
 * place in RunnerSkins.All. Index 0 is the default and has no row.
 */
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Tasks;

public sealed class SkinUseTests
{
    // Tasks 3 to 6 complete; skin 3 (Task3's) in use.
    private const string FourComplete = "LogIn=1 BestAreaPercent=35.0 Killed=10 SelectedSKinIndex=3";

    [Fact]
    public void Using_a_skin_moves_the_mark_offers_the_other_complete_rows_and_dresses_the_runner_at_once()
    {
        using var log = new LogCapture();
        var panel = new TaskPanel(FourComplete);
        panel.Open();
        Assert.Equal([3], panel.Marked());
        Assert.Equal([4, 5, 6], panel.Offered());

        panel.Use(5);

        Assert.Equal(5, PrefsTool.GetSeletedSkinIndex());
        Assert.Equal([5], panel.Marked());
        // Row 3 is complete and no longer in use, so it returns to the offered rows while 5 leaves
        // them.
        Assert.Equal([3, 4, 6], panel.Offered());
        Assert.Equal([RunnerSkins.All[5].Name], panel.PlayerSkins());
        Assert.Contains("切换皮肤:5", log.Messages(LogLevel.Info));
    }

    [Fact]
    public void The_rows_opened_again_after_a_use_read_the_stored_selection()
    {
        var panel = new TaskPanel(FourComplete);
        panel.Open();
        panel.Use(6);
        panel.Close();

        // Opening again makes the rows read their state anew, so a mark that existed only on
        // screen would be lost here.
        panel.Open();

        Assert.Equal([6], panel.Marked());
        Assert.Equal([3, 4, 5], panel.Offered());
    }

    [Fact]
    public void The_stored_skin_is_on_the_runner_at_home_and_put_on_again_when_the_round_starts()
    {
        using var log = new LogCapture();
        var panel = new TaskPanel("SelectedSKinIndex=7");
        // No round has started yet, so the skin must already have been put on while the scene was
        // set up.
        Assert.Equal([RunnerSkins.All[7].Name], panel.PlayerSkins());

        // A store changed behind the game's back (another copy of the store, say) shows at the next round.
        Preferences.Current.SetInt(PrefsTool.SelectedSkinIndexKey, 2);
        panel.Round.Click(panel.Round.StartButton);

        Assert.Equal([RunnerSkins.All[2].Name], panel.PlayerSkins());
        Assert.Contains("切换皮肤:2", log.Messages(LogLevel.Info));
    }

    [Fact]
    public void The_next_round_after_a_use_starts_in_the_new_skin()
    {
        var panel = new TaskPanel(FourComplete);
        panel.Open();
        panel.Use(4);
        panel.Close();
        panel.Round.StartPlaying();
        // Death ends the round and brings up the result buttons, which may take up to four seconds
        // to show.
        panel.Round.Player.Die();
        Assert.True(panel.Round.StepUntil(() => panel.Round.NextButtonShows, 4f));

        panel.Round.Click(panel.Round.RetryButton);
        panel.Round.Step();

        // Retry goes straight into the next round, so the skin cannot have been put on by a visit
        // to the home screen.
        Assert.False(panel.Round.HomeShows);
        Assert.Equal([RunnerSkins.All[4].Name], panel.PlayerSkins());
    }

    [Fact]
    public void Only_the_players_runner_changes_skin()
    {
        var panel = new TaskPanel(FourComplete, withRivals: true);
        panel.Open();

        panel.Use(5);

        var bots = EnemyContainer.Instance!.Enemies;
        Assert.NotEmpty(bots);
        Assert.All(bots, bot =>
        {
            // A bot has a RunnerModel with the same skins but no SkinManager, so the change does
            // not reach it and its default stays the only active one.
            Assert.Null(bot.GetComponentInChildren<SkinManager>());
            var skins = bot.GetComponentInChildren<RunnerModel>()!.Skins;
            Assert.Equal([RunnerSkins.All[0].Name], skins.Where(s => s.ActiveSelf).Select(s => s.Name));
        });
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(9)]
    [InlineData(int.MaxValue)]
    public void A_stored_skin_that_does_not_exist_shows_the_default_with_one_line_and_the_panel_still_works(int stored)
    {
        // Capturing begins before the panel is built, because the stored value is read, and the
        // warning written, during set-up.
        using var log = new LogCapture();
        var panel = new TaskPanel($"Killed=10 SelectedSKinIndex={stored}");

        panel.Open();
        Assert.Empty(panel.Marked());
        // Ten kills complete tasks 5 and 6. With the default skin in use no row is marked, so both
        // are offered.
        Assert.Equal([5, 6], panel.Offered());
        panel.Round.Click(panel.Round.StartButton);
        panel.Round.Step();

        Assert.Equal([RunnerSkins.All[0].Name], panel.PlayerSkins());
        // The store's reader names the bad value once and puts the default in its place.
        Assert.Contains(PrefsTool.SelectedSkinIndexKey, Assert.Single(log.Messages(LogLevel.Warning)));
        Assert.Empty(log.Messages(LogLevel.Error));
        // The default was written back to the store, which is why the later reads at round start
        // add no second warning.
        Assert.Equal(0, Preferences.Current.GetInt(PrefsTool.SelectedSkinIndexKey));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(9)]
    public void A_skin_change_to_a_skin_that_does_not_exist_shows_the_default_and_says_so_once(int index)
    {
        var panel = new TaskPanel(FourComplete);
        // The capture starts after set-up, so it holds only what the two events cause.
        using var log = new LogCapture();

        // The same bad index is sent twice, yet just one error line may result.
        for (int i = 0; i < 2; i++) GlobalObject<EventManager>.Instance.DispatchClientEvent(ClientEventType.ChangeSkin, [index]);

        Assert.Equal([RunnerSkins.All[0].Name], panel.PlayerSkins());
        Assert.Single(log.Messages(LogLevel.Error));
    }

    /// <summary>
    /// Null stands for an event with no argument at all. The text "5" and the long 5L look like
    /// numbers, but neither is a boxed int.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("5")]
    [InlineData(5L)]
    public void A_skin_change_without_a_whole_number_is_logged_and_changes_nothing(object? payload)
    {
        var panel = new TaskPanel(FourComplete);
        panel.Open();
        using var log = new LogCapture();

        GlobalObject<EventManager>.Instance.DispatchClientEvent(ClientEventType.ChangeSkin, payload is null ? [] : [payload]);

        // Both the mark and the runner stay at skin 3, the one selected in the seeded store.
        Assert.Equal([3], panel.Marked());
        Assert.Equal([RunnerSkins.All[3].Name], panel.PlayerSkins());
        Assert.NotEmpty(log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Every_skin_is_its_own_headgear_on_the_runner()
    {
        var panel = new TaskPanel();
        var skins = panel.Round.Player.GetComponentInChildren<SkinManager>()!;
        for (int i = 0; i < SkinManager.SkinCount; i++)
        {
            // Called directly, without the bus or the store, so this covers the switch between
            // models alone, the default at index 0 included.
            skins.ChangeSkin(i);
            Assert.Equal([RunnerSkins.All[i].Name], panel.PlayerSkins());
        }
        // Two skins sharing a name would make the distinct count fall short, and the name checks
        // above could not tell them apart.
        Assert.Equal(SkinManager.SkinCount, RunnerSkins.All.Select(s => s.Name).Distinct().Count());
        Assert.All(skins.SkinMaterials, s => Assert.NotEmpty(s!.Transform.Children));
    }
}
