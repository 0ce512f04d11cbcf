/*
 * Formats rival figures for the console or any other text writer. PrintRound turns one round into
 * a handful of lines, and PrintSummary lays the aggregated figures out in an aligned table with
 * their targets, followed by the blocks carried over time. Both share the helpers for causes and
 * places. The verdicts come ready from the summary; nothing is judged here.
 */
using System.Text;

namespace TurfRun.Bench;

/// <summary>The rivals' figures as text a person reads: a few lines per round and a table over all of them.</summary>
internal static class RivalsTable
{
    public static void PrintRound(TextWriter o, RivalRound r)
    {
        // Time up takes precedence over a death; a round with neither stopped while still in play,
        // hence "cut off".
        string ending = r.TimeUp ? "time up" : r.PlayerDeath is { } how ? $"player died ({how})" : "cut off";
        // Shares are already percentages, so they are printed with F2 and a literal sign; the P
        // formats used elsewhere multiply a fraction by 100 first.
        o.WriteLine($"  rivals, round {r.Index}: {r.Seconds:F1} s, {ending}; player {Place(r.PlayerPlace)} of {r.Board.Count}; best bot {r.BestBotShare:F2} %; {r.BotsAtStartShare} of {r.BotsOnBoard} bots at their start share");
        o.WriteLine($"    bot deaths {r.BotDeathsTotal} ({PerBotPer30s(r.BotDeathsTotal, r.BotSeconds):F2} per bot per 30 s): {Causes(r.BotDeaths)}");
        o.WriteLine($"    captures: bots {r.BotCaptures.Count} ({Sizes(r.BotCaptures)}), player {r.PlayerCaptures.Count} ({Sizes(r.PlayerCaptures)}); bots cut {r.BotCuts} times");
        o.WriteLine($"    board: {string.Join(", ", r.Board.Select(b => $"{b.Name} {b.Share:F2}%"))}");
        o.WriteLine($"    blocks carried (bots mean min–max / player): {string.Join(", ", r.Blocks.Select(b => $"{b.Second:F0} s {b.BotMean:F0} {b.BotMin}–{b.BotMax} / {b.Player}"))}");
    }

    public static void PrintSummary(TextWriter o, RivalsSummary s)
    {
        o.WriteLine();
        o.WriteLine($"Rivals over {s.Rounds} rounds (each seed's own round: {s.TimeUp} ran to the time, {s.PlayerDeaths.Values.Sum()} ended with the player's death; {s.MeanSeconds:F1} s on average):");
        // An empty target marks a row that is reported for information only.
        var rows = new List<(string Figure, string Value, string Target)>
        {
            ("best bot's final share", $"median {s.BestBotMedian:F2} %, quartiles {s.BestBotLowQuartile:F2}–{s.BestBotHighQuartile:F2} %, max {s.BestBotMax:F2} %", Target($"median ≥ {RivalsSummary.BestBotMedianTarget} %", s.BestBotMet)),
            ("bots at their start share", $"{s.BotsAtStartShare} of {s.BotsOnBoard} on the final boards ({s.AtStartShare:P0})", Target($"under {RivalsSummary.AtStartShareTarget:P0}", s.AtStartMet)),
            ("bot deaths", $"{s.BotDeathsTotal}, {s.DeathsPerBotPer30s:F2} per bot per 30 s", Target($"under {RivalsSummary.DeathsPerBotPer30sTarget} per bot per 30 s", s.DeathsMet)),
            ("  by cause", Causes(s.BotDeaths), Target($"falls under {RivalsSummary.FallShareTarget:P0} of deaths", s.FallsMet)),
            ("player finishes first", $"{s.PlayerFirst} of {s.Rounds} ({s.PlayerFirstShare:P0})", Target($"{RivalsSummary.PlayerFirstLow:P0}–{RivalsSummary.PlayerFirstHigh:P0}", s.PlayerFirstMet)),
            ("player's place at the end", string.Join(", ", s.PlayerPlaces.Select((n, i) => $"{Place(i + 1)} {n}")), ""),
            ("player's death", s.PlayerDeaths.Count == 0 ? "none" : string.Join(", ", s.PlayerDeaths.Select(d => $"{d.Key} {d.Value}")), ""),
            ("player's final share", $"median {s.PlayerShareMedian:F2} %", ""),
            ("bot captures", $"{s.BotCaptures} ({s.BotCapturesPerBotPerMinute:F2} per bot per minute), median {s.BotCaptureMedian:F2} points, max {s.BotCaptureMax:F2}", ""),
            ("player captures", $"{s.PlayerCaptures}, median {s.PlayerCaptureMedian:F2} points", ""),
            ("bots cut by a rival", $"{s.BotCuts} times", ""),
            ("bots circling one target", $"{s.StuckShare:P1} of their time (over 8 s on one target)", ""),
        };
        // The widest label sets the column, so a new row needs no manual alignment.
        int w0 = rows.Max(r => r.Figure.Length);
        // The dash and target are left out when the target is empty, which keeps untargeted rows
        // free of a dangling separator.
        foreach (var (figure, value, target) in rows)
            o.WriteLine($"  {figure.PadRight(w0)}  {value}{(target.Length > 0 ? "  — " + target : "")}");
        o.WriteLine("  blocks carried, mean over the rounds playing (second: bots mean, min–max; player):");
        // The player's figure has a decimal here because it is a mean over rounds, unlike the
        // whole count printed for a single round.
        o.WriteLine("    " + string.Join(" | ", s.Blocks.Select(b => $"{b.Second:F0} s: {b.BotMean:F1}, {b.BotMin}–{b.BotMax}; {b.Player:F1}")));
    }

    private static string Target(string what, bool met) => $"target {what}: {(met ? "met" : "MISSED")}";

    /// <summary>
    /// Same formula as the summary's rate, applied to one round: 3 deaths in 180 bot-seconds give 3
    /// * 30 / 180 = 0.5. No bot play gives 0.
    /// </summary>
    private static double PerBotPer30s(int deaths, double botSeconds) => botSeconds <= 0 ? 0 : deaths * 30 / botSeconds;

    private static string Causes(Dictionary<string, int> deaths)
    {
        int total = deaths.Values.Sum();
        var text = new StringBuilder();
        // Walks the enum rather than the dictionary, so the causes keep one order in every report
        // and those with no deaths are listed too. The dictionary must hold every cause's key.
        foreach (var cause in DeathCauses.All)
        {
            int n = deaths[DeathCauses.Key(cause)];
            if (text.Length > 0) text.Append(", ");
            text.Append($"{DeathCauses.Label(cause)} {n}");
            // Percentages are dropped when nobody died, as there is no total to divide by. With 12
            // deaths, a cause with 3 shows 25 %.
            if (total > 0) text.Append($" ({(double)n / total:P0})");
        }
        return text.ToString();
    }

    private static string Sizes(List<float> captures)
    {
        if (captures.Count == 0) return "none";
        // The captures arrive in the order they were added, so they are copied and sorted first;
        // the caller's list stays as it was. The empty case has returned already, so the last
        // element exists.
        var sorted = captures.Select(c => (double)c).Order().ToArray();
        return $"median {Percentiles.Of(sorted, sorted.Length, 0.5):F2}, max {sorted[^1]:F2} points";
    }

    /// <summary>
    /// Zero is the value a round's place has until it is set, and it prints as "unplaced".
    /// </summary>
    private static string Place(int place) => place switch
    {
        <= 0 => "unplaced",
        1 => "1st",
        2 => "2nd",
        3 => "3rd",
        _ => $"{place}th",
    };
}
