using BenchmarkDotNet.Attributes;
using TurfRun.Engine;
using TurfRun.Game;

namespace TurfRun.Bench;

/// <summary>What a new world costs: a small test world, and one with the room the game asks for a full arena.</summary>
[MemoryDiagnoser]
public class WorldCreationBenchmarks
{
    [Benchmark(Baseline = true)]
    public World SmallWorld() => new();

    [Benchmark]
    public World ArenaWorld() => new(GameBootstrap.ArenaCapacities);
}
