/*
 * Builds immutable wait requests that a routine yields; they only carry data, so the timing and
 * polling belong to whatever reads them.
 */
namespace TurfRun.Engine;

/// <summary>Things a routine can yield to pause; <c>yield return null</c> waits one frame.</summary>
public static class Wait
{
    public static WaitSeconds Seconds(float seconds) => new(seconds, realTime: false);
    public static WaitSeconds RealSeconds(float seconds) => new(seconds, realTime: true);
    public static WaitUntil Until(Func<bool> condition) => new(condition);
}

public sealed class WaitSeconds
{
    /// <summary>
    /// Stores a duration, not a deadline, and accepts zero or negative seconds unchanged.
    /// </summary>
    internal WaitSeconds(float seconds, bool realTime)
    {
        Seconds = seconds;
        RealTime = realTime;
    }

    public float Seconds { get; }
    public bool RealTime { get; }
}

public sealed class WaitUntil
{
    /// <summary>
    /// Keeps the delegate without calling it, so captured variables are read at evaluation time.
    /// </summary>
    internal WaitUntil(Func<bool> condition) => Condition = condition;
    public Func<bool> Condition { get; }
}
