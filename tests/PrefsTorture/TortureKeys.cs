using System.Globalization;

namespace TurfRun.PrefsTorture;

/// <summary>What each save writes, so the killing test can tell a whole save from a mixed one.</summary>
public static class TortureKeys
{
    public const string Counter = "counter";
    public const string Fraction = "fraction";
    public const string Text = "text";

    public static float FractionOf(int counter) => counter / 3f;

    // Its length changes with the counter, so the file size changes from save to save.
    public static string TextOf(int counter) => "save " + new string('#', counter % 97) + counter;

    private const string ReportPrefix = "saved ";

    public static string Report(int counter) => ReportPrefix + counter.ToString(CultureInfo.InvariantCulture);

    /// <summary>The counter of a report line, or null for any other line the child printed (its log).</summary>
    public static int? ParseReport(string line) =>
        line.StartsWith(ReportPrefix, StringComparison.Ordinal) && int.TryParse(line.AsSpan(ReportPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int counter)
            ? counter
            : null;
}
