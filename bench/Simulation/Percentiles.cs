namespace TurfRun.Bench;

/// <summary>Order statistics of a filled prefix of a sample buffer.</summary>
internal static class Percentiles
{
    public static double Of(double[] sorted, int count, double fraction)
    {
        if (count == 0) return 0;
        int index = (int)Math.Ceiling(fraction * count) - 1;
        return sorted[Math.Clamp(index, 0, count - 1)];
    }

    public static double[] Sorted(double[] samples, int count)
    {
        var copy = samples[..count];
        Array.Sort(copy);
        return copy;
    }
}
