/*
 * Add folds one finished round into the running totals, and Merge folds in another instance, such
 * as one that Read rebuilt from a part file. Counts and seconds are summed and lists appended,
 * while the slowest round is kept as a maximum together with its seed. Write and Read carry no
 * field names, so both must go through the same fields in the same order. A new stored figure
 * therefore needs its place in Add, Merge, Write and Read, and a new Version.
 */
namespace TurfRun.Bench;

/// <summary>
/// What the summary of a simulation reads, gathered round by round: every frame's time, the
/// allocations by kind of frame, the collections, the slowest round and the spawn placement's
/// share. One process's figures can be written to a part file and merged into another's.
/// </summary>
internal sealed class SimulationFigures
{
    private const int LongRoundSeconds = 120;
    /// <summary>
    /// Written first and compared first in Read, so a part with another layout is refused before
    /// its fields are misread. Raise it whenever the layout changes.
    /// </summary>
    private const int Version = 4;

    /// <summary>
    /// Every single time is kept, because percentiles over many rounds cannot be worked out from
    /// the percentiles of each round.
    /// </summary>
    public List<double> FrameMs { get; } = new();
    public FrameAllocations[] ByKind { get; } = FrameAllocations.PerKind();
    public GcFigures Gc { get; } = new();
    public int Rounds { get; private set; }
    /// <summary>The slowest round's simulated seconds, scaled to a 120-s round.</summary>
    public double WorstRound { get; private set; }
    public int WorstSeed { get; private set; }
    /// <summary>Rounds whose simulated seconds, scaled to a 120-s round, passed the budget.</summary>
    public int RoundsOverBudget { get; private set; }
    public double PlacingSeconds { get; private set; }
    public double SimulatedSeconds { get; private set; }
    public int PlacesGivenUp { get; private set; }
    public int Broken { get; private set; }
    /// <summary>Rounds with a frame over <see cref="RoundResult.SlowFrameMs"/>; those frames, and how many of them compiled code.</summary>
    public int RoundsWithSlowFrames { get; private set; }
    /// <summary>
    /// Derived from ByKind, so it is neither merged nor written on its own.
    /// </summary>
    public int SlowFrames => ByKind.Sum(k => k.SlowFrames);
    public int SlowCompilingFrames { get; private set; }
    public int CompilingFrames { get; private set; }
    /// <summary>Seeds with a steady frame that allocated, with the first such frame and its bytes.</summary>
    public List<(int Seed, int Frame, long Bytes)> AllocatingSteady { get; } = new();
    /// <summary>The first slow frames of each round that had any.</summary>
    public List<(int Seed, int Frame, double Ms, FrameKind Kind)> SlowFrameList { get; } = new();

    public FrameAllocations Steady => ByKind[(int)FrameKind.Steady];

    public void Add(RoundResult result, double[] frameMs, double budgetSeconds)
    {
        Rounds++;
        // The array is longer than the round; the unused slots at its end would count as frames of
        // 0 ms.
        FrameMs.AddRange(frameMs.AsSpan(0, result.Frames));
        for (int k = 0; k < ByKind.Length; k++) ByKind[k].Add(result.ByKind[k]);
        Gc.Add(result.Gc);
        // A round that simulated 3 s of work for 60 s of play scales to 3 * 120 / 60 = 6 s. The
        // floor keeps a round without frames from dividing zero by zero: it scales to 0.
        double scaled = result.SimulatedSeconds * LongRoundSeconds / Math.Max(result.PlayedSeconds, 1e-9);
        // On a tie the seed added first stays.
        if (scaled > WorstRound)
        {
            WorstRound = scaled;
            WorstSeed = result.Seed;
        }
        // A round exactly on the budget counts as over it.
        if (scaled >= budgetSeconds) RoundsOverBudget++;
        if (result.Broken is not null) Broken++;
        PlacingSeconds += result.PlacementSeconds;
        SimulatedSeconds += result.SimulatedSeconds;
        PlacesGivenUp += result.PlacesGivenUp;
        if (result.SlowFrames > 0) RoundsWithSlowFrames++;
        SlowCompilingFrames += result.SlowCompilingFrames;
        CompilingFrames += result.CompilingFrames;
        foreach (var (frame, ms, kind) in result.SlowFrameList) SlowFrameList.Add((result.Seed, frame, ms, kind));
        // The round may list several such frames, but only its first is kept, giving one entry per
        // round.
        if (result.AllocatingSteadyFrames.Count > 0)
        {
            var (frame, bytes) = result.AllocatingSteadyFrames[0];
            AllocatingSteady.Add((result.Seed, frame, bytes));
        }
    }

    public void Merge(SimulationFigures part)
    {
        Rounds += part.Rounds;
        FrameMs.AddRange(part.FrameMs);
        for (int k = 0; k < ByKind.Length; k++) ByKind[k].Add(part.ByKind[k]);
        Gc.Add(part.Gc);
        if (part.WorstRound > WorstRound)
        {
            WorstRound = part.WorstRound;
            WorstSeed = part.WorstSeed;
        }
        // The rounds were already judged in Add against the budget given there; no budget is
        // applied here.
        RoundsOverBudget += part.RoundsOverBudget;
        Broken += part.Broken;
        PlacingSeconds += part.PlacingSeconds;
        SimulatedSeconds += part.SimulatedSeconds;
        PlacesGivenUp += part.PlacesGivenUp;
        RoundsWithSlowFrames += part.RoundsWithSlowFrames;
        SlowCompilingFrames += part.SlowCompilingFrames;
        CompilingFrames += part.CompilingFrames;
        AllocatingSteady.AddRange(part.AllocatingSteady);
        SlowFrameList.AddRange(part.SlowFrameList);
    }

    public void Write(BinaryWriter w)
    {
        w.Write(Version);
        w.Write(Rounds);
        // Each list is preceded by its length, which tells Read how many entries to take before
        // the next field begins.
        w.Write(FrameMs.Count);
        foreach (double ms in FrameMs) w.Write(ms);
        w.Write(ByKind.Length);
        foreach (var kind in ByKind) kind.Write(w);
        Gc.Write(w);
        w.Write(WorstRound);
        w.Write(WorstSeed);
        w.Write(RoundsOverBudget);
        w.Write(PlacingSeconds);
        w.Write(SimulatedSeconds);
        w.Write(PlacesGivenUp);
        w.Write(Broken);
        w.Write(RoundsWithSlowFrames);
        w.Write(SlowCompilingFrames);
        w.Write(CompilingFrames);
        w.Write(AllocatingSteady.Count);
        foreach (var (seed, frame, bytes) in AllocatingSteady)
        {
            w.Write(seed);
            w.Write(frame);
            w.Write(bytes);
        }
        w.Write(SlowFrameList.Count);
        foreach (var (seed, frame, ms, kind) in SlowFrameList)
        {
            w.Write(seed);
            w.Write(frame);
            w.Write(ms);
            // Stored as its number, so reordering FrameKind changes the meaning of existing parts
            // even when the number of kinds stays the same; that too calls for a new Version.
            w.Write((int)kind);
        }
    }

    /// <summary>Reads what <see cref="Write"/> wrote; throws <see cref="InvalidDataException"/> on anything else.</summary>
    public static SimulationFigures Read(BinaryReader r)
    {
        if (r.ReadInt32() != Version) throw new InvalidDataException("not a simulation part of this version");
        var f = new SimulationFigures { Rounds = r.ReadInt32() };
        int frames = r.ReadInt32();
        // Checked before the count is used as a capacity, which also spares the list from growing
        // step by step.
        if (frames < 0) throw new InvalidDataException("a negative frame count");
        f.FrameMs.Capacity = frames;
        for (int i = 0; i < frames; i++) f.FrameMs.Add(r.ReadDouble());
        // The kinds are read into the array this instance already has, so the part must hold
        // exactly as many.
        if (r.ReadInt32() != f.ByKind.Length) throw new InvalidDataException("another set of frame kinds");
        foreach (var kind in f.ByKind) kind.Read(r);
        f.Gc.Read(r);
        f.WorstRound = r.ReadDouble();
        f.WorstSeed = r.ReadInt32();
        f.RoundsOverBudget = r.ReadInt32();
        f.PlacingSeconds = r.ReadDouble();
        f.SimulatedSeconds = r.ReadDouble();
        f.PlacesGivenUp = r.ReadInt32();
        f.Broken = r.ReadInt32();
        f.RoundsWithSlowFrames = r.ReadInt32();
        f.SlowCompilingFrames = r.ReadInt32();
        f.CompilingFrames = r.ReadInt32();
        int listed = r.ReadInt32();
        // C# evaluates the tuple's elements from left to right, so the reads follow the order of
        // Write: seed, frame, bytes.
        for (int i = 0; i < listed; i++) f.AllocatingSteady.Add((r.ReadInt32(), r.ReadInt32(), r.ReadInt64()));
        int slow = r.ReadInt32();
        for (int i = 0; i < slow; i++) f.SlowFrameList.Add((r.ReadInt32(), r.ReadInt32(), r.ReadDouble(), (FrameKind)r.ReadInt32()));
        return f;
    }
}
