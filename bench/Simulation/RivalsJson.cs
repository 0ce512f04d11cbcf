/*
 * Serializes the run's options, the summary and the rounds into one indented JSON document and
 * writes it to a path, reporting failure to the caller by a false result and a line of text.
 */
using System.Text.Json;

namespace TurfRun.Bench;

/// <summary>The rivals' figures as JSON, for comparing one tuning with another.</summary>
internal static class RivalsJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
    };

    public static bool TryWrite(string path, SimulationOptions options, RivalsSummary summary, IReadOnlyList<RivalRound> rounds, TextWriter errors)
    {
        var document = new
        {
            firstSeed = options.Seed,
            seeds = options.Rounds,
            seconds = options.Seconds,
            summary,
            rounds,
        };
        // Serialization finishes before the file is opened, so a failure there leaves an existing
        // report untouched. Exceptions outside the filter still propagate.
        try
        {
            File.WriteAllText(path, JsonSerializer.Serialize(document, Options));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            errors.WriteLine($"simulate: could not write the JSON report to '{path}': {e.Message}");
            return false;
        }
    }
}
