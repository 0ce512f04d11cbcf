using System.Globalization;

namespace TurfRun.Bench;

/// <summary>What the round simulation runs: the first seed, how many rounds (one seed each) and the round's length.</summary>
internal sealed record SimulationOptions(int Seed, int Rounds, int Seconds)
{
    /// <summary>Bots on the roster; the game's own roster when not asked.</summary>
    public int Bots { get; init; } = Game.RivalsBuilder.GameBotCount;

    /// <summary>Where to write the rivals' figures as JSON; none when not asked.</summary>
    public string? JsonPath { get; init; }

    /// <summary>Processes that share out the seeds side by side; 1 plays them all here.</summary>
    public int Jobs { get; init; } = 1;

    /// <summary>Where a process of a shared-out run leaves its figures (see <see cref="SimulationJobs"/>).</summary>
    public string? PartPath { get; init; }

    /// <summary>The game knows two round lengths: 60 seconds, and 120 once the stored best reaches 30 %.</summary>
    private static readonly int[] RoundLengths = [60, 120];

    public static SimulationOptions? Parse(string[] args, TextWriter errors)
    {
        int seed = 1, rounds = 10, seconds = 120, bots = Game.RivalsBuilder.GameBotCount, jobs = 1;
        string? json = null, part = null;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] is "--json" or "--part")
            {
                if (i + 1 >= args.Length || args[i + 1].Length == 0)
                {
                    errors.WriteLine($"simulate: '{args[i]}' needs a file path after it.");
                    return null;
                }
                if (args[i] == "--json") json = args[++i];
                else part = args[++i];
                continue;
            }
            if (i + 1 >= args.Length || !int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
            {
                errors.WriteLine($"simulate: '{args[i]}' needs a whole number after it.");
                return null;
            }
            switch (args[i])
            {
                case "--seed": seed = value; break;
                case "--rounds": rounds = value; break;
                case "--seconds": seconds = value; break;
                case "--bots": bots = value; break;
                case "--jobs": jobs = value; break;
                default:
                    errors.WriteLine($"simulate: unknown option '{args[i]}' (use --seed, --rounds, --seconds, --bots, --jobs, --json).");
                    return null;
            }
            i++;
        }
        if (rounds < 1 || Array.IndexOf(RoundLengths, seconds) < 0 || bots < 1 || jobs < 1)
        {
            errors.WriteLine("simulate: --rounds, --bots and --jobs must be at least 1 and --seconds 60 or 120.");
            return null;
        }
        if (jobs > 1 && json is not null)
        {
            errors.WriteLine("simulate: '--json' writes the rounds of one process; leave out --jobs to write it.");
            return null;
        }
        return new SimulationOptions(seed, rounds, seconds) { JsonPath = json, Bots = bots, Jobs = jobs, PartPath = part };
    }
}
