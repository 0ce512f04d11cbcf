namespace TurfRun.Game;

/// <summary>A stopwatch on a given clock: stopping keeps the total, starting again adds to it.</summary>
public sealed class PlayStopwatch
{
    private readonly TimeProvider _clock;
    private TimeSpan _total;
    private long _startedAt;

    public PlayStopwatch(TimeProvider clock) => _clock = clock;

    public bool IsRunning { get; private set; }

    public long ElapsedMilliseconds =>
        (long)(_total + (IsRunning ? _clock.GetElapsedTime(_startedAt) : TimeSpan.Zero)).TotalMilliseconds;

    public void Start()
    {
        if (IsRunning) return;
        IsRunning = true;
        _startedAt = _clock.GetTimestamp();
    }

    public void Stop()
    {
        if (!IsRunning) return;
        _total += _clock.GetElapsedTime(_startedAt);
        IsRunning = false;
    }
}
