/*
 * Checks how preference reads treat stored values that are out of range or of the wrong type. Each
 * test puts a raw value into an in-memory store, reads it through PrefsTool or the home screen,
 * and then checks the value read, what the store holds afterwards and what was logged. The tests
 * that call PrefsTool directly first install their store with Preferences.UseStore, while the
 * round test hands its store to RoundDriver. The clock of PrefsTool is static, so the constructor
 * pins it and Dispose sets a real one again.
 */
using System.Globalization;
using System.Numerics;
using TurfRun.Engine;
using TurfRun.Game.Tests.Round;

namespace TurfRun.Game.Tests.Core;

public sealed class StoredValueTests : IDisposable
{
    /// <summary>
    /// Pinned because two rows of BadValues expect exactly this time, in the "o" format, in the
    /// store after the read.
    /// </summary>
    private static readonly DateTimeOffset Now = new(2025, 3, 1, 20, 0, 0, TimeSpan.FromHours(8));

    public StoredValueTests() => PrefsTool.Clock = () => Now;

    public void Dispose() => PrefsTool.Clock = () => DateTimeOffset.Now;

    /// <summary>
    /// The first six are floats that are not finite or lie outside 0 to 100. The last two are bad
    /// for their type: a string, and a 3 that is boxed as an int and so stored with SetInt.
    /// </summary>
    public static TheoryData<object> BadBestShares => new()
    {
        float.NaN, float.PositiveInfinity, float.NegativeInfinity, -100f, 500f, 1e30f, "12.5", 3,
    };

    [Theory]
    [MemberData(nameof(BadBestShares))]
    public void A_bad_best_share_shows_as_none_and_the_next_capture_beats_it(object stored)
    {
        var store = Preferences.OpenInMemory();
        // The bad value has to be in the store before the driver builds the round, because the
        // home screen shows the best share from the start.
        Put(store, PrefsTool.BestAreaPercentKey, stored);
        using var log = new LogCapture();

        var round = new RoundDriver(store);

        Assert.Equal("0.00%", round.Home.TxtBest!.Text);
        Assert.Equal(0f, round.Home.ImgFill!.FillAmount);
        Assert.Equal(0f, store.GetFloat(PrefsTool.BestAreaPercentKey));
        Assert.StartsWith("Stored preference \"BestAreaPercent\" holds ", Assert.Single(log.Messages(LogLevel.Warning)));

        round.StartPlaying();
        // Out along one axis, across along the other and back to the origin closes a loop. Its
        // capture can beat a best of 0, but could not beat a kept 500 or a NaN, since comparing
        // with NaN gives false.
        round.Run(new Vector2(0f, 1f), 1.4f);
        round.Run(new Vector2(1f, 0f), 1.0f);
        round.RunTo(Vector2.Zero, 3f);

        Assert.True(round.Player.BestAreaPercent > 1.5f, $"best {round.Player.BestAreaPercent}");
        Assert.Single(log.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// What is read and what is kept can differ: the two switches read as true while 0 is kept, so
    /// a stored 0 means on. A bad last time reads as "no new day" and is replaced by the pinned
    /// time. Skin index 9 is refused here and 8 accepted in the test of sound values, which marks
    /// the upper limit.
    /// </summary>
    public static TheoryData<string, object, object, object> BadValues => new()
    {
        // key, what is stored, what the game reads, what the store keeps
        { PrefsTool.SelectedSkinIndexKey, 9, 0, 0 },
        { PrefsTool.SelectedSkinIndexKey, -1, 0, 0 },
        { PrefsTool.SelectedSkinIndexKey, "4", 0, 0 },
        { PrefsTool.KilledKey, -5, 0, 0 },
        { PrefsTool.KilledKey, 2.5f, 0, 0 },
        { PrefsTool.SurvivalTimeKey, -30, 0, 0 },
        { PrefsTool.LogInKey, int.MinValue, 0, 0 },
        { PrefsTool.SetTryBuffSelectedKey, -7, 0, 0 },
        { "CurrentLevel", -3, 0, 0 },
        { PrefsTool.BgMusicKey, "off", true, 0 },
        { PrefsTool.ShakeKey, float.NaN, true, 0 },
        { PrefsTool.SetLastTimeKey, "yesterday", false, Now.ToString("o", CultureInfo.InvariantCulture) },
        { PrefsTool.SetLastTimeKey, 20250301, false, Now.ToString("o", CultureInfo.InvariantCulture) },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_bad_stored_value_is_named_once_and_replaced_by_its_default(string key, object stored, object read, object kept)
    {
        var store = Preferences.OpenInMemory();
        Preferences.UseStore(store);
        Put(store, key, stored);
        using var log = new LogCapture();

        Assert.Equal(read, Read(key));
        Assert.Equal(kept, Stored(store, key));
        // The second read meets the replacement, so it must give the same answer without adding a
        // second warning.
        Assert.Equal(read, Read(key));

        string warning = Assert.Single(log.Messages(LogLevel.Warning));
        Assert.StartsWith($"Stored preference \"{key}\" holds ", warning);
    }

    [Theory]
    [InlineData(PrefsTool.SelectedSkinIndexKey, 8)]
    [InlineData(PrefsTool.KilledKey, int.MaxValue)]
    [InlineData("CurrentLevel", 12)]
    public void A_sound_stored_value_is_read_as_it_is_without_a_word(string key, int stored)
    {
        var store = Preferences.OpenInMemory();
        Preferences.UseStore(store);
        store.SetInt(key, stored);
        using var log = new LogCapture();

        Assert.Equal(stored, Read(key));
        // Checks all lines and not just warnings: a sound value is read without logging at any
        // level.
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_total_at_the_largest_count_stays_there_instead_of_turning_negative()
    {
        Preferences.UseStore(Preferences.OpenInMemory());
        Preferences.Current.SetInt(PrefsTool.KilledKey, int.MaxValue - 1);

        PrefsTool.SetKilled(1);
        // The first call reaches int.MaxValue. Adding 1 again would wrap to int.MinValue in
        // unchecked arithmetic, so the total has to stop at the limit.
        PrefsTool.SetKilled(1);

        Assert.Equal(int.MaxValue, PrefsTool.GetKilled());
    }

    /// <summary>
    /// Boxes the result so that int and bool getters fit one theory. Keys without an arm of their
    /// own, such as "CurrentLevel", are read as plain counts through GetCount.
    /// </summary>
    private static object Read(string key) => key switch
    {
        PrefsTool.SelectedSkinIndexKey => PrefsTool.GetSeletedSkinIndex(),
        PrefsTool.KilledKey => PrefsTool.GetKilled(),
        PrefsTool.SurvivalTimeKey => PrefsTool.GetSurvivalTime(),
        PrefsTool.LogInKey => PrefsTool.GetLogInDay(),
        PrefsTool.BgMusicKey => PrefsTool.CanPlayBg(),
        PrefsTool.ShakeKey => PrefsTool.CanShake(),
        PrefsTool.FirstInKey => PrefsTool.IsFirstIn(),
        PrefsTool.SetLastTimeKey => PrefsTool.CheckNewDay(),
        _ => PrefsTool.GetCount(key),
    };

    /// <summary>
    /// Looks into the store without going through PrefsTool, so it shows the raw value left behind
    /// by a read, or null when the key is absent.
    /// </summary>
    private static object? Stored(Preferences store, string key) => store.TryGetValue(key, out var value) ? value : null;

    /// <summary>
    /// The runtime type of the boxed value picks the setter, so the stored type is part of each
    /// test row. A row with another type needs a case here first.
    /// </summary>
    private static void Put(Preferences store, string key, object value)
    {
        switch (value)
        {
            case int i: store.SetInt(key, i); break;
            case float f: store.SetFloat(key, f); break;
            case string s: store.SetString(key, s); break;
        }
    }
}
