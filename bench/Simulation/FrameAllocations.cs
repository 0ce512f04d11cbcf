namespace TurfRun.Bench;

/// <summary>Managed bytes allocated by the frames of one kind.</summary>
internal sealed class FrameAllocations
{
    public int Frames { get; private set; }
    public long Bytes { get; private set; }
    public long Max { get; private set; }
    public int FramesThatAllocated { get; private set; }

    public double Mean => Frames == 0 ? 0 : (double)Bytes / Frames;

    public void Add(long bytes)
    {
        Frames++;
        Bytes += bytes;
        if (bytes > 0) FramesThatAllocated++;
        if (bytes > Max) Max = bytes;
    }

    public void Add(FrameAllocations other)
    {
        Frames += other.Frames;
        Bytes += other.Bytes;
        FramesThatAllocated += other.FramesThatAllocated;
        Max = Math.Max(Max, other.Max);
    }

    public override string ToString() => $"{Frames} frames, {Mean:F0} B/frame mean, {Max} B max, {FramesThatAllocated} allocating";
}
