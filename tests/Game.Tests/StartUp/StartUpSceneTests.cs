/*
 * Covers the start-up scene's log-in day count, the moment it stores and its delayed load of the
 * gameplay scene. Each LaunchDriver is one launch; launches that share a Preferences store follow
 * one another, and the driver's Now supplies the clock. A day is counted only when 48 hours have
 * passed since the last counted moment, and only then does that moment move on. Clock and culture
 * are ambient state, so Dispose restores both after each test.
 */
using System.Globalization;
using TurfRun.Engine;

namespace TurfRun.Game.Tests.StartUp;

public sealed class StartUpSceneTests : IDisposable
{
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        PrefsTool.Clock = () => DateTimeOffset.Now;
    }

    /// <summary>
    /// Parsing is strict: a text not in the round-trip "o" format throws, so each use also checks
    /// the format that was stored.
    /// </summary>
    private static DateTimeOffset ReadMoment(string stored) =>
        DateTimeOffset.ParseExact(stored, "o", CultureInfo.InvariantCulture);

    [Fact]
    public void The_first_launch_counts_day_one_stores_the_moment_and_loads_the_game_after_two_seconds()
    {
        var store = Preferences.OpenInMemory();
        using var launch = new LaunchDriver(store, LaunchDriver.FirstLaunch);

        Assert.Equal(StartUpScene.Name, launch.ActiveScene);
        Assert.Equal(0, Scenes.Active.BuildIndex);
        Assert.Equal(1, launch.LogInDays);
        Assert.Equal(LaunchDriver.FirstLaunch, ReadMoment(launch.StoredMoment));

        // Stops 0.1 seconds short of the delay to show that the scene has not changed early; the
        // remaining wait must then be 0.1 seconds plus at most two frames.
        launch.Host.StepSeconds(FirstIn.LoadDelay - 0.1f);
        Assert.Equal(StartUpScene.Name, launch.ActiveScene);
        float waited = launch.StepIntoGameplay();

        Assert.InRange(waited, 0.1f, 0.1f + 2f * launch.Host.FrameTime);
        Assert.NotNull(Scenes.FindFirst<StartPage>());
    }

    /// <summary>
    /// The boundary is 48 hours: 47.99 still gives day 1 and 48.0 gives day 2. After 100 hours the
    /// count also goes up by just one, however many days were missed.
    /// </summary>
    [Theory]
    [InlineData(5.0, 1)]
    [InlineData(47.0, 1)]
    [InlineData(47.99, 1)]
    [InlineData(48.0, 2)]
    [InlineData(100.0, 2)]
    public void A_later_launch_counts_a_new_day_only_two_whole_days_after_the_last_counted_one(double hoursLater, int days)
    {
        var store = Preferences.OpenInMemory();
        // The first launch must be disposed before the next is created, because disposing resets
        // the static clock and would overwrite the one the next launch sets.
        using (var first = new LaunchDriver(store, LaunchDriver.FirstLaunch)) first.StepIntoGameplay();

        var later = LaunchDriver.FirstLaunch.AddHours(hoursLater);
        using var next = new LaunchDriver(store, later);
        next.StepIntoGameplay();

        Assert.Equal(days, next.LogInDays);
        // When no day is counted the stored moment stays at the first launch, so short visits do
        // not push the next counted day further away.
        Assert.Equal(days == 2 ? later : LaunchDriver.FirstLaunch, ReadMoment(next.StoredMoment));
    }

    // The build runs culture-invariant; these stand for a machine whose date and time read otherwise.
    private static CultureInfo Culture(string dateSeparator, string timeSeparator, string datePattern)
    {
        // InvariantCulture itself is read-only; only a clone accepts other separators and
        // patterns.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.DateTimeFormat.DateSeparator = dateSeparator;
        culture.DateTimeFormat.TimeSeparator = timeSeparator;
        culture.DateTimeFormat.ShortDatePattern = datePattern;
        return culture;
    }

    [Fact]
    public void The_stored_moment_reads_back_the_same_under_another_culture()
    {
        var store = Preferences.OpenInMemory();
        CultureInfo.CurrentCulture = Culture(".", "h", "dd.MM.yyyy");
        // Creating the launch is enough to store the moment, so the body is empty and no frame is
        // stepped.
        using (new LaunchDriver(store, LaunchDriver.FirstLaunch)) { }

        // Day and month change places here: 1 March written as 01.03.2026 in the first culture's
        // order would be read as 3 January in this one's.
        CultureInfo.CurrentCulture = Culture("/", ":", "MM/dd/yyyy");
        using (var sameDay = new LaunchDriver(store, LaunchDriver.FirstLaunch.AddHours(47))) Assert.Equal(1, sameDay.LogInDays);
        using var later = new LaunchDriver(store, LaunchDriver.FirstLaunch.AddHours(48));

        Assert.Equal(2, later.LogInDays);
        Assert.Equal(LaunchDriver.FirstLaunch.AddHours(48), ReadMoment(later.StoredMoment));
    }

    /// <summary>
    /// The cases are an empty text, a plain word, a well-formed moment on a day that does not exist
    /// (30 February) and a date in another format.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("2026-02-30T10:00:00.0000000+08:00")]
    [InlineData("01/03/2026 20:00:00")]
    public void An_unreadable_stored_moment_counts_no_new_day_and_the_count_goes_on_two_days_later(string stored)
    {
        var store = Preferences.OpenInMemory();
        store.SetInt(PrefsTool.FirstInKey, 1);
        store.SetInt(PrefsTool.LogInKey, 3);
        store.SetString(PrefsTool.SetLastTimeKey, stored);
        var damaged = LaunchDriver.FirstLaunch.AddDays(30);

        using (var launch = new LaunchDriver(store, damaged))
        {
            launch.StepIntoGameplay();
            Assert.Equal(3, launch.LogInDays);
        }
        // The launch with the unreadable text has put its own moment in place, so the usual rule
        // applies from there: 47 hours later the count is still 3, 48 hours later it is 4.
        using (var sameDay = new LaunchDriver(store, damaged.AddHours(47))) Assert.Equal(3, sameDay.LogInDays);
        using var later = new LaunchDriver(store, damaged.AddHours(48));

        Assert.Equal(4, later.LogInDays);
    }

    [Fact]
    public void Loading_the_start_up_scene_again_counts_by_the_same_rule_and_loads_the_game_again()
    {
        var store = Preferences.OpenInMemory();
        using var launch = new LaunchDriver(store, LaunchDriver.FirstLaunch);
        launch.StepIntoGameplay();

        // The clock reads Now on each call, so changing it moves the time for the launch already
        // running; 50 hours is past the 48 needed.
        launch.Now = LaunchDriver.FirstLaunch.AddHours(50);
        Scenes.Load(StartUpScene.Name);
        // No frame has been stepped since the load, so the day is counted while the scene loads
        // and not after the delay.
        Assert.Equal(2, launch.LogInDays);
        float waited = launch.StepIntoGameplay();

        Assert.InRange(waited, FirstIn.LoadDelay, FirstIn.LoadDelay + 2f * launch.Host.FrameTime);
        Assert.Single(Scenes.FindAll<GameManager>());
    }
}
