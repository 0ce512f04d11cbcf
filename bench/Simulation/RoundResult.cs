namespace TurfRun.Bench;

/// <summary>The figures of one simulated round.</summary>
internal sealed class RoundResult
{
    public required int Seed { get; init; }
    public int Frames { get; set; }
    public double PlayedSeconds { get; set; }
    public double SimulatedSeconds { get; set; }
    public double WallSeconds { get; set; }
    /// <summary>How each round of the play time ended; the player's death starts another round.</summary>
    public List<string> Endings { get; } = new();
    public double MedianMs { get; set; }
    public double P99Ms { get; set; }
    public double MaxMs { get; set; }
    /// <summary>Frames in which the game's thread compiled code (a first call, or a loop recompiled while it ran).</summary>
    public int CompilingFrames { get; private set; }
    /// <summary>Frames over <see cref="SlowFrameMs"/>, and how many of them compiled code.</summary>
    public int SlowFrames => ByKind.Sum(k => k.SlowFrames);
    public int SlowCompilingFrames { get; private set; }
    /// <summary>The first slow frames, numbered from the round's start: a rerun of the seed meets them again.</summary>
    public List<(int Frame, double Ms, FrameKind Kind)> SlowFrameList { get; } = new();
    /// <summary>The frames of each kind, indexed by <see cref="FrameKind"/>.</summary>
    public FrameAllocations[] ByKind { get; } = FrameAllocations.PerKind();
    /// <summary>The first steady frames that allocated, with their bytes: a rerun of the seed finds them again.</summary>
    public List<(int Frame, long Bytes)> AllocatingSteadyFrames { get; } = new();
    public GcFigures Gc { get; } = new();
    public int Captures { get; set; }
    public int Cuts { get; set; }
    public int PlayerKills { get; set; }
    public int BotDeaths { get; set; }
    public int Spawns { get; set; }
    /// <summary>Time the roster spent choosing spawn places, within the simulated seconds.</summary>
    public double PlacementSeconds { get; set; }
    /// <summary>Spawns that found no room anywhere on the spawn disc and went to a taken place.</summary>
    public int PlacesGivenUp { get; set; }
    public int PlayerDeaths { get; set; }
    public string FinalShares { get; set; } = "";
    public string? Broken { get; set; }
    /// <summary>The rivals' figures of every round played, the seed's own round first.</summary>
    public List<RivalRound> Rivals { get; } = new();

    public const double SlowFrameMs = 3.0;
    private const int ListedSlowFrames = 4;

    public FrameAllocations For(FrameKind kind) => ByKind[(int)kind];

    public void NoteFrame(int frame, double ms, bool compiled, FrameKind kind)
    {
        if (compiled) CompilingFrames++;
        if (ms <= SlowFrameMs) return;
        if (compiled) SlowCompilingFrames++;
        if (SlowFrameList.Count < ListedSlowFrames) SlowFrameList.Add((frame, ms, kind));
    }
}
