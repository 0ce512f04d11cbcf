using System.Diagnostics;

namespace TurfRun.Bench;

/// <summary>
/// Plays a simulation's seeds in several processes side by side: each plays a run of the seeds
/// (with its own warm-up) and prints its rounds, then leaves its figures in a part file; the rounds
/// are printed in seed order and the parts merged into one summary. The rivals' figures stay per
/// process, printed with each one's rounds.
/// </summary>
internal static class SimulationJobs
{
    public static int Run(SimulationOptions options, TextWriter output, TextWriter errors)
    {
        int jobs = Math.Min(options.Jobs, options.Rounds);
        var parts = new List<(Process Process, string Path, Task<string> Output)>();
        int seed = options.Seed;
        try
        {
            for (int j = 0; j < jobs; j++)
            {
                int rounds = options.Rounds / jobs + (j < options.Rounds % jobs ? 1 : 0);
                string path = Path.GetTempFileName();
                var process = Process.Start(PartStart(options, seed, rounds, path));
                if (process is null)
                {
                    errors.WriteLine($"simulate: could not start the process for seeds {seed}–{seed + rounds - 1}.");
                    File.Delete(path);
                    return 2;
                }
                parts.Add((process, path, process.StandardOutput.ReadToEndAsync()));
                seed += rounds;
            }

            var figures = new SimulationFigures();
            int lost = 0;
            foreach (var (process, path, text) in parts)
            {
                output.Write(text.GetAwaiter().GetResult());
                process.WaitForExit();
                if (TryReadPart(path, errors) is { } part) figures.Merge(part);
                else lost++;
            }
            RoundSimulation.PrintSummary(options, figures, jobs);
            if (lost > 0) output.WriteLine($"{lost} of {jobs} processes left no figures; the summary above is without their rounds.");
            return lost > 0 ? 2 : figures.Broken > 0 ? 1 : 0;
        }
        finally
        {
            foreach (var (process, path, _) in parts)
            {
                if (!process.HasExited) process.Kill();
                process.Dispose();
                File.Delete(path);
            }
        }
    }

    public static bool TryWritePart(string path, SimulationFigures figures, TextWriter errors)
    {
        try
        {
            using var writer = new BinaryWriter(File.Create(path));
            figures.Write(writer);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"simulate: could not write the figures to '{path}': {e.Message}");
            return false;
        }
    }

    private static SimulationFigures? TryReadPart(string path, TextWriter errors)
    {
        try
        {
            using var reader = new BinaryReader(File.OpenRead(path));
            return SimulationFigures.Read(reader);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            errors.WriteLine($"simulate: the figures in '{path}' could not be read: {e.Message}");
            return null;
        }
    }

    // The same program again, run by the same host (the dotnet host with this assembly, or the app itself).
    private static ProcessStartInfo PartStart(SimulationOptions options, int seed, int rounds, string path)
    {
        string host = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(host) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(host) == "dotnet") start.ArgumentList.Add(typeof(SimulationJobs).Assembly.Location);
        foreach (string arg in new[]
        {
            RoundSimulation.Command, "--seed", $"{seed}", "--rounds", $"{rounds}", "--seconds", $"{options.Seconds}",
            "--bots", $"{options.Bots}", "--part", path,
        })
            start.ArgumentList.Add(arg);
        return start;
    }
}
