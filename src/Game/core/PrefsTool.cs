using System.Globalization;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// The stored preferences the game keeps between runs, their accessors, and a few process-wide
/// values that start from their defaults at every launch. Every setter saves the store at once.
/// </summary>
public static class PrefsTool
{
    public const string BestAreaPercentKey = "BestAreaPercent";
    public const string SelectedSkinIndexKey = "SelectedSKinIndex";
    public const string LogInKey = "LogIn";
    public const string SetLastTimeKey = "SetLastTime";
    public const string FirstInKey = "FirstIn";
    public const string KilledKey = "Killed";
    public const string SurvivalTimeKey = "SurvivalTime";
    public const string BgMusicKey = "BgMusic";
    public const string ShakeKey = "Shake";
    public const string SetTryBuffSelectedKey = "SetTryBuffSelected";
    public const string CurrentLevelKey = "CurrentLevel";
    public const string NonageKey = "nonage";

    // The stored login moment: round-trip text with its offset, so it reads back as the same instant.
    private const string MomentFormat = "o";
    private const int MaxAutoTimer = 3600;

    // Nine skins: the one every runner starts with and one for each task.
    private const int MaxSkinIndex = 8;

    /// <summary>The start-buff panel may still be offered in the current scene.</summary>
    public static bool CanShowBuffPanel = true;

    /// <summary>Round length in seconds while the best share is below 30 %.</summary>
    public static int TotalSurvialTime = 60;

    /// <summary>Play time in seconds allowed to a minor.</summary>
    public static int GameTime = 3600;

    /// <summary>The play-time limits for minors are on.</summary>
    public static bool IsOpenHealthSystem;

    /// <summary>The buff toggle starts ticked.</summary>
    public static bool isSelected_TrySkin;

    /// <summary>Advert time left in seconds; while 0 the advert countdown is idle.</summary>
    public static int ADTime;

    private static int AutoTimer;

    /// <summary>The clock the login-day count reads; tests set their own.</summary>
    internal static Func<DateTimeOffset> Clock = () => DateTimeOffset.Now;

    private static Preferences Store => Preferences.Current;

    /// <summary>Auto-attack time left in seconds, never more than an hour.</summary>
    public static int AUTOTIMER
    {
        get
        {
            if (AutoTimer > MaxAutoTimer) AutoTimer = MaxAutoTimer;
            return AutoTimer;
        }
        set => AutoTimer = value;
    }

    /// <summary>The best share ever held, for display, e.g. "45.68%".</summary>
    public static string GetBest() =>
        string.Format(CultureInfo.InvariantCulture, "{0:N2}%", GetBestAreaPercent());

    /// <summary>The best share ever held as a fraction of 1.</summary>
    public static float GetBestValue() => GetBestAreaPercent() * 0.01f;

    /// <summary>The best share ever held, in percent from 0 to 100.</summary>
    public static float GetBestAreaPercent() => StoredValues.Share(Store, BestAreaPercentKey);

    public static int GetSeletedSkinIndex() =>
        StoredValues.Whole(Store, SelectedSkinIndexKey, 0, MaxSkinIndex, $"a skin from 0 to {MaxSkinIndex}");

    public static void SetSelectedSkinIndex(int index) => SaveInt(SelectedSkinIndexKey, index);

    public static int GetLogInDay() => GetCount(LogInKey);

    public static void SetLogInDay() => SaveInt(LogInKey, StoredValues.Add(GetCount(LogInKey), 1));

    /// <summary>A stored count (never negative): the totals, and the replay counter the round controller keeps.</summary>
    public static int GetCount(string key) => StoredValues.Count(Store, key);

    /// <summary>Stores now as the moment of the last counted login day.</summary>
    public static void SetDateTime()
    {
        Store.SetString(SetLastTimeKey, Clock().ToString(MomentFormat, CultureInfo.InvariantCulture));
        Store.Save();
    }

    /// <summary>
    /// True when at least two whole days have passed since the last counted login day. A moment that
    /// is not one counts no day and restarts from now, so the count goes on two days later.
    /// </summary>
    public static bool CheckNewDay()
    {
        string now = Clock().ToString(MomentFormat, CultureInfo.InvariantCulture);
        string stored = StoredValues.Text(Store, SetLastTimeKey, static text => TryParseMoment(text, out _), "a date and time", now);
        if (!TryParseMoment(stored, out var last))
        {
            Log.Warning("No login moment is stored; no new day is counted and the moment starts from now.");
            Store.SetString(SetLastTimeKey, now);
            return false;
        }
        return (Clock() - last).Days > 1;
    }

    private static bool TryParseMoment(string text, out DateTimeOffset moment) =>
        DateTimeOffset.TryParseExact(text, MomentFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out moment);

    /// <summary>True on the very first run only; it marks the run as seen.</summary>
    public static bool IsFirstIn()
    {
        if (StoredValues.Switch(Store, FirstInKey) != 0) return false;
        SaveInt(FirstInKey, 1);
        return true;
    }

    public static int GetKilled() => GetCount(KilledKey);

    public static void SetKilled(int num) => SaveInt(KilledKey, StoredValues.Add(GetCount(KilledKey), num));

    public static int GetSurvivalTime() => GetCount(SurvivalTimeKey);

    public static void SetSurvivalTimee(int time) => SaveInt(SurvivalTimeKey, StoredValues.Add(GetCount(SurvivalTimeKey), time));

    public static bool CanPlayBg() => StoredValues.Switch(Store, BgMusicKey) == 0;

    public static void SetBgMusic(int flag) => SaveInt(BgMusicKey, flag);

    public static bool CanShake() => StoredValues.Switch(Store, ShakeKey) == 0;

    public static void SetShake(int flag) => SaveInt(ShakeKey, flag);

    /// <summary>
    /// Called each time the buff toggle is shown: in this market it starts unticked the first
    /// three times, across runs, and ticked from then on.
    /// </summary>
    public static void SetTryBuffSelected()
    {
        if (Version.IsXiaoMi())
        {
            int shown = GetCount(SetTryBuffSelectedKey);
            if (shown <= 2)
            {
                isSelected_TrySkin = false;
                SaveInt(SetTryBuffSelectedKey, shown + 1);
            }
            else
            {
                isSelected_TrySkin = true;
            }
        }
        else if (Version.Is233())
        {
            isSelected_TrySkin = true;
        }
    }

    public static void SetAutoTimer()
    {
        AutoTimer += 600;
        GlobalObject<EventManager>.Instance.DispatchClientEvent(ClientEventType.StartAutoAttack, EventManager.EmptyParams);
    }

    private static void SaveInt(string key, int value)
    {
        Store.SetInt(key, value);
        Store.Save();
    }
}
