namespace TurfRun.Bench;

/// <summary>What the rivals did in one played round (one load of the gameplay scene).</summary>
internal sealed class RivalRound
{
    public required int Seed { get; init; }
    /// <summary>1 for the seed's own round; after the player's death the autopilot plays on in round 2, 3, …</summary>
    public required int Index { get; init; }
    public double Seconds { get; set; }
    public bool TimeUp { get; set; }
    /// <summary>How the player died, when it did: a cause label.</summary>
    public string? PlayerDeath { get; set; }
    public Dictionary<string, int> BotDeaths { get; } = DeathCauses.All.ToDictionary(DeathCauses.Key, _ => 0);
    public int BotDeathsTotal => BotDeaths.Values.Sum();
    /// <summary>Roster size integrated over the round: seconds of bot play.</summary>
    public double BotSeconds { get; set; }
    public double BotAliveSeconds { get; set; }
    /// <summary>Seconds of bot play spent more than 8 s on one target: circling a point it cannot reach.</summary>
    public double BotStuckSeconds { get; set; }
    /// <summary>Share gained by each capture, in points of the arena.</summary>
    public List<float> BotCaptures { get; } = new();
    public List<float> PlayerCaptures { get; } = new();
    /// <summary>Times a bot lost ground to someone else's capture.</summary>
    public int BotCuts { get; set; }
    public List<BoardEntry> Board { get; } = new();
    public int PlayerPlace { get; set; }
    public float BestBotShare { get; set; }
    public int BotsOnBoard { get; set; }
    public int BotsAtStartShare { get; set; }
    public List<BlockSample> Blocks { get; } = new();

    public bool PlayerFirst => TimeUp && PlayerPlace == 1;
}

/// <summary>One line of the board when the round ended; a bot's start share is its share when it came on.</summary>
internal sealed record BoardEntry(string Name, float Share, float StartShare, bool IsPlayer);

/// <summary>Blocks carried at one moment of the round: over the live bots, and the player's.</summary>
internal sealed record BlockSample(double Second, int LiveBots, double BotMean, int BotMin, int BotMax, int Player);
