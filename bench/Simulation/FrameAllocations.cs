/*
 * Tallies the allocation and timing of frames, one instance for each kind of frame. Per-frame
 * results come in through Add(long, double), the other Add merges a whole tally, and Write and
 * Read carry one through a binary stream. Sums and maxima are kept instead of samples, so tallies
 * combine exactly in any order.
 */
namespace TurfRun.Bench;

/// <summary>Managed bytes allocated by the frames of one kind, and the slowest of them.</summary>
internal sealed class FrameAllocations
{
    public int Frames { get; private set; }
    public long Bytes { get; private set; }
    public long Max { get; private set; }
    public int FramesThatAllocated { get; private set; }
    public double MaxMs { get; private set; }
    /// <summary>Frames over <see cref="RoundResult.SlowFrameMs"/>.</summary>
    public int SlowFrames { get; private set; }

    /// <summary>One empty tally per <see cref="FrameKind"/>, indexed by it.</summary>
    public static FrameAllocations[] PerKind()
    {
        // Callers index this array with the kind cast to int, so the enum's values must stay
        // contiguous from zero.
        var tallies = new FrameAllocations[FrameKinds.All.Length];
        for (int i = 0; i < tallies.Length; i++) tallies[i] = new FrameAllocations();
        return tallies;
    }

    public double Mean => Frames == 0 ? 0 : (double)Bytes / Frames;

    public void Add(long bytes, double ms)
    {
        Frames++;
        MaxMs = Math.Max(MaxMs, ms);
        if (ms > RoundResult.SlowFrameMs) SlowFrames++;
        Bytes += bytes;
        if (bytes > 0) FramesThatAllocated++;
        if (bytes > Max) Max = bytes;
    }

    /// <summary>
    /// Counts and bytes are summed but Max and MaxMs take the larger side; Mean then follows from
    /// the merged totals.
    /// </summary>
    public void Add(FrameAllocations other)
    {
        Frames += other.Frames;
        Bytes += other.Bytes;
        FramesThatAllocated += other.FramesThatAllocated;
        Max = Math.Max(Max, other.Max);
        MaxMs = Math.Max(MaxMs, other.MaxMs);
        SlowFrames += other.SlowFrames;
    }

    public void Write(BinaryWriter w)
    {
        w.Write(Frames);
        w.Write(Bytes);
        w.Write(Max);
        w.Write(FramesThatAllocated);
        w.Write(MaxMs);
        w.Write(SlowFrames);
    }

    /// <summary>
    /// Reads the fields in exactly the order and widths Write uses, replacing whatever this tally
    /// held.
    /// </summary>
    public void Read(BinaryReader r)
    {
        Frames = r.ReadInt32();
        Bytes = r.ReadInt64();
        Max = r.ReadInt64();
        FramesThatAllocated = r.ReadInt32();
        MaxMs = r.ReadDouble();
        SlowFrames = r.ReadInt32();
    }

    public override string ToString() =>
        $"{Frames} frames, {Mean:F0} B/frame mean, {Max} B max, {FramesThatAllocated} allocating; slowest {MaxMs:F3} ms, {SlowFrames} over {RoundResult.SlowFrameMs} ms";
}
