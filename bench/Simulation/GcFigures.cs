namespace TurfRun.Bench;

/// <summary>
/// Garbage collections of each generation, and the time the runtime paused for them, during the
/// frames watched (not the set-up between rounds). The runtime counts a collection of a generation
/// in every younger one too. Measured play should collect only generation 0, and seldom.
/// </summary>
internal sealed class GcFigures
{
    private const int Generations = 3;

    private readonly int[] _collections = new int[Generations];
    private readonly int[] _before = new int[Generations];
    private TimeSpan _pauseBefore;

    public TimeSpan Pause { get; private set; }

    public int Collections(int generation) => _collections[generation];

    /// <summary>No generation-1 or generation-2 collection happened.</summary>
    public bool YoungOnly => _collections[1] == 0 && _collections[2] == 0;

    public void BeforeFrame()
    {
        for (int g = 0; g < Generations; g++) _before[g] = GC.CollectionCount(g);
        _pauseBefore = GC.GetTotalPauseDuration();
    }

    public void AfterFrame()
    {
        for (int g = 0; g < Generations; g++) _collections[g] += GC.CollectionCount(g) - _before[g];
        Pause += GC.GetTotalPauseDuration() - _pauseBefore;
    }

    public void Add(GcFigures other)
    {
        for (int g = 0; g < Generations; g++) _collections[g] += other._collections[g];
        Pause += other.Pause;
    }

    public void Write(BinaryWriter w)
    {
        foreach (int count in _collections) w.Write(count);
        w.Write(Pause.Ticks);
    }

    public void Read(BinaryReader r)
    {
        for (int g = 0; g < Generations; g++) _collections[g] = r.ReadInt32();
        Pause = TimeSpan.FromTicks(r.ReadInt64());
    }

    public override string ToString() =>
        $"gen0 {_collections[0]}, gen1 {_collections[1]}, gen2 {_collections[2]} collections, {Pause.TotalMilliseconds:F1} ms paused";
}
