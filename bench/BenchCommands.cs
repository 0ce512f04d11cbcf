/*
 * Looks up the first command-line argument in a table of named runs, so that Program can try a
 * whole-program measurement before it falls back to the BenchmarkDotNet switcher.
 */
namespace TurfRun.Bench;

/// <summary>Named whole-program measurements that are not BenchmarkDotNet classes.</summary>
public static class BenchCommands
{
    private static readonly Dictionary<string, Func<string[], int>> Commands = new(StringComparer.Ordinal);

    public static void Register(string name, Func<string[], int> run) => Commands[name] = run;

    public static bool TryRun(string[] args)
    {
        RegisterAll();
        if (!Commands.TryGetValue(args[0], out var run)) return false;
        // The run's status goes out here because the returned true only says that the name
        // matched, even when the run failed.
        Environment.ExitCode = run(args[1..]);
        return true;
    }

    // Each measurement adds one line here.
    private static void RegisterAll()
    {
        Register(RoundSimulation.Command, RoundSimulation.Run);
        Register(RingCapture.Command, RingCapture.Run);
        Register(TriangulationTable.Command, TriangulationTable.Run);
        Register(TerritoryRebuild.Command, TerritoryRebuild.Run);
    }
}
