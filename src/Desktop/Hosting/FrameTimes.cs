namespace TurfRun.Desktop.Hosting;

/// <summary>
/// Wall time between displayed frames, for the line the window logs when it closes: the rate after
/// the first frame (start-up is reported apart) and the median, 99th percentile and worst interval.
/// Keeps the last few minutes in a fixed buffer, so a long run costs nothing more.
/// </summary>
internal sealed class FrameTimes
{
    private const int Capacity = 1 << 14;

    private readonly float[] _intervals = new float[Capacity];
    private int _count;
    private long _total;
    private double _sinceFirst;
    private double _lastStamp = double.NaN;

    /// <summary>Notes that a frame was shown at <paramref name="seconds"/> on the window's clock.</summary>
    public void FrameShown(double seconds)
    {
        if (!double.IsNaN(_lastStamp))
        {
            double interval = seconds - _lastStamp;
            _intervals[_count % Capacity] = (float)interval;
            _count++;
            _total++;
            _sinceFirst += interval;
        }
        _lastStamp = seconds;
    }

    public string Summary()
    {
        int n = Math.Min(_count, Capacity);
        if (n == 0) return "one frame shown";
        var sorted = _intervals.AsSpan(0, n).ToArray();
        Array.Sort(sorted);
        double rate = _total / Math.Max(_sinceFirst, 1e-9);
        return $"after the first frame {rate:F1} frames per second; frame interval median {Ms(sorted, 0.5):F1} ms, p99 {Ms(sorted, 0.99):F1} ms, max {sorted[^1] * 1000.0:F1} ms";
    }

    private static double Ms(float[] sorted, double share) => sorted[Math.Min(sorted.Length - 1, (int)(share * sorted.Length))] * 1000.0;
}
