using System.Collections;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The resume-advert flags and the time of the last splash advert, for the whole process.</summary>
public static class TimerTool
{
    /// <summary>A splash advert has been shown in this process.</summary>
    public static bool IsHaveShowSplash;

    /// <summary>Oppo and Vivo: the next return from the background shows a splash advert.</summary>
    public static bool IsFirstShowSplash;

    /// <summary>XiaoMi and DouYin: the next return from the background shows an interstitial.</summary>
    public static bool IsFirstShowInters = true;

    /// <summary>When the last splash advert was shown; unset until then.</summary>
    public static DateTime? LastDateTime;

    /// <summary>The wall clock of the facade (local dates, the play-time stopwatch); tests set their own.</summary>
    internal static TimeProvider Clock = TimeProvider.System;

    public static void SetLastDateTime() => LastDateTime = Now;

    /// <summary>Whole seconds since the last splash advert; an unset time counts from now.</summary>
    public static int GetSpawn()
    {
        LastDateTime ??= Now;
        return (int)(Now - LastDateTime.Value).TotalSeconds;
    }

    /// <summary>Calls <paramref name="action"/> once after <paramref name="second"/> seconds, on the component's routines.</summary>
    /// <param name="isIngoreTimeScale">True waits scaled game time, false real time.</param>
    public static void TimerHelper(Action action, float second, Component mono, bool isIngoreTimeScale) =>
        mono.StartRoutine(Timer(action, second, isIngoreTimeScale));

    /// <summary>Back to how a process starts.</summary>
    public static void Reset()
    {
        IsHaveShowSplash = false;
        IsFirstShowSplash = false;
        IsFirstShowInters = true;
        LastDateTime = null;
    }

    private static DateTime Now => Clock.GetLocalNow().DateTime;

    private static IEnumerator Timer(Action action, float second, bool affectedByTimeScale)
    {
        yield return affectedByTimeScale ? Wait.Seconds(second) : Wait.RealSeconds(second);
        action();
    }
}
