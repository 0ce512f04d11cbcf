/*
 * Reduces a list of rounds to totals, rates, medians and quartiles, and compares some of them with
 * fixed targets. Of does all the work in one pass of queries: it gathers sorted arrays and totals
 * first, then fills an object whose figures are init-only. The Met properties are computed from
 * those figures on demand, so they cannot drift from them. With no rounds the figures come out as
 * zeros or empty collections instead of failing.
 */
namespace TurfRun.Bench;

/// <summary>
/// The rivals' figures over many rounds, each seed's own round (the first it plays), with the
/// targets they are held to.
/// </summary>
internal sealed class RivalsSummary
{
    /// <summary>
    /// Units differ among the targets: this one is in percent of the arena, like the shares on the
    /// board, while the start-share, fall and player-first targets are fractions from 0 to 1.
    /// </summary>
    public const double BestBotMedianTarget = 8;
    public const double AtStartShareTarget = 0.2;
    public const double DeathsPerBotPer30sTarget = 1;
    /// <summary>
    /// The 1.0 forces floating-point division; 1 / 3 would be zero.
    /// </summary>
    public const double FallShareTarget = 1.0 / 3;
    public const double PlayerFirstLow = 0.3;
    public const double PlayerFirstHigh = 0.7;

    public int Rounds { get; init; }
    public int TimeUp { get; init; }
    public double MeanSeconds { get; init; }
    public Dictionary<string, int> BotDeaths { get; init; } = new();
    public int BotDeathsTotal { get; init; }
    public double BotSeconds { get; init; }
    public double DeathsPerBotPer30s { get; init; }
    public double FallShare { get; init; }
    public Dictionary<string, int> PlayerDeaths { get; init; } = new();
    public int BotCaptures { get; init; }
    public double BotCapturesPerBotPerMinute { get; init; }
    public double BotCaptureMedian { get; init; }
    public double BotCaptureMax { get; init; }
    public int PlayerCaptures { get; init; }
    public double PlayerCaptureMedian { get; init; }
    public int BotCuts { get; init; }
    public double StuckShare { get; init; }
    public double BestBotMedian { get; init; }
    public double BestBotLowQuartile { get; init; }
    public double BestBotHighQuartile { get; init; }
    public double BestBotMax { get; init; }
    public int BotsOnBoard { get; init; }
    public int BotsAtStartShare { get; init; }
    public double AtStartShare { get; init; }
    public double PlayerShareMedian { get; init; }
    /// <summary>Rounds by the player's place at the end; index 0 is first.</summary>
    public int[] PlayerPlaces { get; init; } = [];
    public int PlayerFirst { get; init; }
    public double PlayerFirstShare { get; init; }
    public List<MeanBlockSample> Blocks { get; init; } = new();

    /// <summary>
    /// Reaching the target exactly counts as met here and at both ends of the player-first band,
    /// whereas the start-share, death and fall targets must be strictly undercut.
    /// </summary>
    public bool BestBotMet => BestBotMedian >= BestBotMedianTarget;
    public bool AtStartMet => AtStartShare < AtStartShareTarget;
    public bool DeathsMet => DeathsPerBotPer30s < DeathsPerBotPer30sTarget;
    public bool FallsMet => FallShare < FallShareTarget;
    public bool PlayerFirstMet => PlayerFirstShare >= PlayerFirstLow && PlayerFirstShare <= PlayerFirstHigh;

    public static RivalsSummary Of(IReadOnlyList<RivalRound> rounds)
    {
        // Each round starts with every cause's key at zero, so the indexer finds them all, and a
        // cause that killed nobody still appears here with 0.
        var deaths = DeathCauses.All.ToDictionary(DeathCauses.Key, c => rounds.Sum(r => r.BotDeaths[DeathCauses.Key(c)]));
        int total = deaths.Values.Sum();
        double botSeconds = rounds.Sum(r => r.BotSeconds);
        // Sorted ascending because both Percentiles.Of and Median read by position, and the
        // maximum is taken from the last element.
        var best = rounds.Select(r => (double)r.BestBotShare).Order().ToArray();
        var botCaptures = rounds.SelectMany(r => r.BotCaptures).Select(c => (double)c).Order().ToArray();
        var playerCaptures = rounds.SelectMany(r => r.PlayerCaptures).Select(c => (double)c).Order().ToArray();
        int onBoard = rounds.Sum(r => r.BotsOnBoard);
        int atStart = rounds.Sum(r => r.BotsAtStartShare);
        // The worst place reached sets the length of PlayerPlaces. Places 1, 3 and 3 give [1, 0,
        // 2]; a round whose place was left at 0 is counted in no slot.
        int places = rounds.Count == 0 ? 0 : rounds.Max(r => r.PlayerPlace);
        // Counts only rounds that ran to the time with the player in place 1, so it can be lower
        // than the first slot of PlayerPlaces.
        int first = rounds.Count(r => r.PlayerFirst);
        // Each ratio is guarded against a zero denominator. Rates are per second of bot play, not
        // per round: 7 bots over 120 s make 840 bot-seconds, so 14 deaths give 14 * 30 / 840 = 0.5
        // per bot per 30 s. Capture medians come from Percentiles.Of, which picks the lower middle
        // value of an even count, while the share medians use Median: for 2, 4, 6, 10 these give 4
        // and 5.
        return new RivalsSummary
        {
            Rounds = rounds.Count,
            TimeUp = rounds.Count(r => r.TimeUp),
            MeanSeconds = rounds.Count == 0 ? 0 : rounds.Average(r => r.Seconds),
            BotDeaths = deaths,
            BotDeathsTotal = total,
            BotSeconds = botSeconds,
            DeathsPerBotPer30s = botSeconds <= 0 ? 0 : total * 30 / botSeconds,
            FallShare = total == 0 ? 0 : (double)deaths[DeathCauses.Key(DeathCause.FellWithEmptyStack)] / total,
            PlayerDeaths = rounds.Where(r => r.PlayerDeath is not null).GroupBy(r => r.PlayerDeath!).ToDictionary(g => g.Key, g => g.Count()),
            BotCaptures = botCaptures.Length,
            BotCapturesPerBotPerMinute = botSeconds <= 0 ? 0 : botCaptures.Length * 60 / botSeconds,
            BotCaptureMedian = Percentiles.Of(botCaptures, botCaptures.Length, 0.5),
            BotCaptureMax = botCaptures.Length > 0 ? botCaptures[^1] : 0,
            PlayerCaptures = playerCaptures.Length,
            PlayerCaptureMedian = Percentiles.Of(playerCaptures, playerCaptures.Length, 0.5),
            BotCuts = rounds.Sum(r => r.BotCuts),
            StuckShare = rounds.Sum(r => r.BotAliveSeconds) is var alive and > 0 ? rounds.Sum(r => r.BotStuckSeconds) / alive : 0,
            BestBotMedian = Median(best),
            BestBotLowQuartile = Percentiles.Of(best, best.Length, 0.25),
            BestBotHighQuartile = Percentiles.Of(best, best.Length, 0.75),
            BestBotMax = best.Length > 0 ? best[^1] : 0,
            BotsOnBoard = onBoard,
            BotsAtStartShare = atStart,
            AtStartShare = onBoard == 0 ? 0 : (double)atStart / onBoard,
            PlayerShareMedian = Median(rounds.Select(r => (double)PlayerShare(r)).Order().ToArray()),
            PlayerPlaces = Enumerable.Range(1, places).Select(p => rounds.Count(r => r.PlayerPlace == p)).ToArray(),
            PlayerFirst = first,
            PlayerFirstShare = rounds.Count == 0 ? 0 : (double)first / rounds.Count,
            Blocks = MeanBlocks(rounds),
        };
    }

    /// <summary>
    /// A board without a player entry counts as a share of 0, so such a round still weighs on the
    /// median.
    /// </summary>
    private static float PlayerShare(RivalRound r) => r.Board.FirstOrDefault(b => b.IsPlayer)?.Share ?? 0f;

    // The middle of an even count is the mean of its two middle values.
    private static double Median(double[] sorted)
    {
        // Expects ascending input. With n = 4 it averages indexes 1 and 2; with n = 5 it takes
        // index 2.
        int n = sorted.Length;
        if (n == 0) return 0;
        return n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
    }

    // At each sample time, the mean over the rounds still playing then.
    private static List<MeanBlockSample> MeanBlocks(IReadOnlyList<RivalRound> rounds)
    {
        var samples = new List<MeanBlockSample>();
        // The round with the most samples sets the length, so every index below has at least one
        // round and at[0] and the averages are never taken over an empty list.
        int longest = rounds.Count == 0 ? 0 : rounds.Max(r => r.Blocks.Count);
        for (int i = 0; i < longest; i++)
        {
            // Rounds are matched by sample index, not by time, which holds only while all rounds
            // sample at the same moments; the time shown is that of the first round in the group.
            var at = rounds.Where(r => r.Blocks.Count > i).Select(r => r.Blocks[i]).ToList();
            // BotMean is a mean of per-round means, each round weighing the same however many bots
            // were alive, while the minimum and maximum are the extremes over all those rounds.
            samples.Add(new MeanBlockSample(at[0].Second, at.Count, at.Average(s => s.BotMean), at.Min(s => s.BotMin), at.Max(s => s.BotMax), at.Average(s => s.Player)));
        }
        return samples;
    }
}

/// <summary>Blocks carried at one moment, over the rounds still playing then.</summary>
internal sealed record MeanBlockSample(double Second, int Rounds, double BotMean, int BotMin, int BotMax, double Player);
