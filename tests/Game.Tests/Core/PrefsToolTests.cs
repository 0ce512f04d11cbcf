/*
 * Checks the stored preferences and the rules built on them: defaults, totals, the log-in day
 * count, the buff toggle and the auto timer. The constructor gives each test an empty in-memory
 * store and a clock that reads _now, so a test moves time by assigning that field. Dispose puts
 * the real clock back, because the clock is static and would otherwise leak into other tests.
 */
using System.Globalization;
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Core;

public sealed class PrefsToolTests : IDisposable
{
    /// <summary>
    /// The offset is fixed, so the expected moments do not depend on the machine's time zone.
    /// </summary>
    private static readonly DateTimeOffset FirstLaunch = new(2025, 3, 1, 20, 0, 0, TimeSpan.FromHours(8));

    private DateTimeOffset _now = FirstLaunch;

    public PrefsToolTests()
    {
        Preferences.UseStore(Preferences.OpenInMemory());
        PrefsTool.Clock = () => _now;
        // This flag is static and not part of the store, so a new store alone would not reset it.
        PrefsTool.isSelected_TrySkin = false;
    }

    public void Dispose() => PrefsTool.Clock = () => DateTimeOffset.Now;

    // What the start-up scene does at every launch.
    private static void CountLogInDay()
    {
        // IsFirstIn answers true once per store and then false, so asking it changes state. On the
        // first launch it short-circuits CheckNewDay, when no moment has been stored yet.
        if (PrefsTool.IsFirstIn() || PrefsTool.CheckNewDay())
        {
            PrefsTool.SetDateTime();
            PrefsTool.SetLogInDay();
        }
    }

    [Fact]
    public void FreshInstallReadsTheDefaults()
    {
        Assert.Equal("0.00%", PrefsTool.GetBest());
        Assert.Equal(0f, PrefsTool.GetBestValue());
        Assert.True(PrefsTool.CanPlayBg());
        Assert.True(PrefsTool.CanShake());
        Assert.Equal(0, PrefsTool.GetSeletedSkinIndex());
        Assert.Equal(0, PrefsTool.GetLogInDay());
        Assert.True(PrefsTool.IsFirstIn());
        Assert.False(PrefsTool.IsFirstIn());
        Assert.False(PrefsTool.IsFirstIn());
    }

    [Fact]
    public void BestShareIsShownWithTwoDecimalsAndReadAsAFraction()
    {
        Preferences.Current.SetFloat(PrefsTool.BestAreaPercentKey, 45.678f);

        Assert.Equal("45.68%", PrefsTool.GetBest());
        Assert.Equal(0.45678f, PrefsTool.GetBestValue(), 6);
    }

    [Fact]
    public void SettersSaveAtOnceAndTotalsGrow()
    {
        var folder = Directory.CreateTempSubdirectory("turfrun-prefs-");
        try
        {
            Preferences.UseStore(Preferences.Open(folder.FullName));
            PrefsTool.SetKilled(1);
            PrefsTool.SetKilled(1);
            PrefsTool.SetKilled(1);
            PrefsTool.SetSurvivalTimee(37);
            PrefsTool.SetSurvivalTimee(37);
            PrefsTool.SetSelectedSkinIndex(5);
            PrefsTool.SetBgMusic(1);
            PrefsTool.SetShake(1);

            // Opening the folder again means the values below must come from what the setters had
            // already written there.
            Preferences.UseStore(Preferences.Open(folder.FullName));

            // Kills and survival time add up (1 + 1 + 1 and 37 + 37), while the skin index is
            // simply replaced.
            Assert.Equal(3, PrefsTool.GetKilled());
            Assert.Equal(74, PrefsTool.GetSurvivalTime());
            // The literal pins the key's exact spelling; changing it would lose choices already
            // saved.
            Assert.Equal(5, Preferences.Current.GetInt("SelectedSKinIndex"));
            // A stored 1 means off for music and shake, which is why a fresh store reads as on.
            Assert.False(PrefsTool.CanPlayBg());
            Assert.False(PrefsTool.CanShake());
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// A new day needs at least 48 hours since the stored moment: 47.9 does not count, 48 does. A
    /// clock set back by 50 hours does not count either.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(30, 1)]
    [InlineData(47.9, 1)]
    [InlineData(48, 2)]
    [InlineData(50, 2)]
    [InlineData(-50, 1)]
    public void LogInDayCountsOnceEveryTwoDays(double hoursLater, int expectedDays)
    {
        CountLogInDay();
        Assert.Equal(1, PrefsTool.GetLogInDay());

        _now = FirstLaunch.AddHours(hoursLater);
        CountLogInDay();

        Assert.Equal(expectedDays, PrefsTool.GetLogInDay());
        // The stored moment moves only when a day is counted, so launches in between do not
        // restart the 48 hours.
        Assert.Equal(expectedDays == 2 ? _now : FirstLaunch,
            DateTimeOffset.Parse(Preferences.Current.GetString(PrefsTool.SetLastTimeKey), CultureInfo.InvariantCulture));
    }

    [Fact]
    public void UnreadableLogInMomentCountsNoNewDayAndRestartsFromNow()
    {
        CountLogInDay();
        Preferences.Current.SetString(PrefsTool.SetLastTimeKey, "yesterday");
        using var log = new LogCapture();

        // At 30 hours the bad text is replaced by that moment without counting a day. At 80 hours
        // the gap is 50, so the count reaches 2.
        _now = FirstLaunch.AddHours(30);
        CountLogInDay();
        _now = FirstLaunch.AddHours(80);
        CountLogInDay();

        Assert.Equal(2, PrefsTool.GetLogInDay());
        Assert.Equal("Stored preference \"SetLastTime\" holds the text \"yesterday\", not a date and time; it is replaced by the text \""
            + FirstLaunch.AddHours(30).ToString("o", CultureInfo.InvariantCulture) + "\".", Assert.Single(log.Messages(LogLevel.Warning)));
    }

    [Fact]
    public void BuffToggleStartsUntickedThreeTimesThenTicked()
    {
        var ticked = new List<bool>();
        for (int shown = 0; shown < 6; shown++)
        {
            PrefsTool.SetTryBuffSelected();
            ticked.Add(PrefsTool.isSelected_TrySkin);
        }

        Assert.Equal([false, false, false, true, true, true], ticked);
        // The counter stops at 3, although the toggle was shown six times.
        Assert.Equal(3, Preferences.Current.GetInt(PrefsTool.SetTryBuffSelectedKey));
    }

    [Fact]
    public void AutoTimerReadsAtMostAnHourAndItsTopUpRaisesStartAutoAttack()
    {
        var journal = new List<string>();
        var listener = new RecordingListener("auto", journal);
        object[]? payload = null;
        listener.OnHandle = (_, param) => payload = param;
        var bus = GlobalObject<EventManager>.Instance;
        bus.RegisterClientEventListener(ClientEventType.StartAutoAttack, listener);
        try
        {
            PrefsTool.AUTOTIMER = 3500;
            PrefsTool.SetAutoTimer();

            // The top-up from 3500 would pass the limit, so the read gives the cap of 3600
            // seconds.
            Assert.Equal(3600, PrefsTool.AUTOTIMER);
            Assert.Same(EventManager.EmptyParams, payload);
        }
        finally
        {
            // The bus and the timer are shared by the whole process, so both are restored even
            // when an assertion fails.
            bus.UnRegisterClientEventListener(ClientEventType.StartAutoAttack, listener);
            PrefsTool.AUTOTIMER = 0;
        }
    }
}
