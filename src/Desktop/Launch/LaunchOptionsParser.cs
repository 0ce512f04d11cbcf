/*
 * Turns the argument list into one LaunchCommand without touching the file system. Parse walks the
 * arguments from left to right, separates each name from its value, and hands the pair to Apply,
 * which returns either an updated copy of the options or a problem. The first problem or help
 * request ends the walk, so what follows it is not examined. An option is spread over three places
 * that must agree: TakesValue, the switch in Apply, and the Usage text.
 */
using System.Globalization;
using TurfRun.Game;

namespace TurfRun.Desktop.Launch;

/// <summary>Reads the command line; never throws, a bad argument becomes <see cref="LaunchCommand.Invalid"/>.</summary>
public static class LaunchOptionsParser
{
    /// <summary>
    /// Inclusive limit for either side: 16384x1 is accepted, 16385x1 refused. The refusal message
    /// prints the same constant.
    /// </summary>
    public const int MaxWindowSide = 16384;

    /// <summary>
    /// Plain text that nothing checks against the code: the 540x960 default repeats the constants
    /// in LaunchOptions and the exit codes repeat ExitCodes, so change them together.
    /// </summary>
    public const string Usage = """
        Usage: TurfRun [options]

          --data-dir PATH     folder for the preferences and the log (default: your data folder,
                              or the TURFRUN_DATA_DIR environment variable)
          --window WxH        window size in pixels (default 540x960)
          --fullscreen        start in fullscreen (F11 switches at any time)
          --seed N            seed the random source and step whole frames, so a round can be repeated
          --frames N          quit after N frames
          --screenshot PATH   write a PNG of the last frame (the folder must exist)
          --review FOLDER     write a PNG of each screen (home, buff, play, game over, final board)
                              once it has settled, and quit when all are there
          --autoplay          the autopilot presses the menu buttons and steers the player
          --adverts MODE      what the advert host reports: mock (demo adverts, the default),
                              none (no advert is ready) or offline (no network)
          --help              show this help

        One game at a time per data folder. Exit codes: 0 the game closed and saved (also on
        SIGTERM, SIGINT or a lost display), 1 the screenshot could not be written, 2 a bad
        command line, 3 another game is running on the same data folder.
        """;

    public static LaunchCommand Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        // Holds names without their values, so "--seed 1 --seed=2" is caught as a repeat although
        // the two are written differently.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inlineValue = null;
            int equals = arg.IndexOf('=');
            // Only the first equals sign splits: "--data-dir=a=b" gives the value "a=b". An index
            // above 2 demands at least one letter after the dashes, so "--=x" stays whole and ends
            // up as an unknown option.
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 2)
            {
                name = arg[..equals];
                inlineValue = arg[(equals + 1)..];
            }
            // Help wins over later mistakes but not earlier ones: "--help --bogus" shows the help,
            // "--bogus --help" is refused.
            if (name is "--help" or "-h") return new LaunchCommand.Help();
            if (!seen.Add(name)) return new LaunchCommand.Invalid($"{name} is given more than once.");

            string? value = inlineValue;
            // An empty inline value, as in "--seed=", is not null, so it does not swallow the next
            // argument; Apply judges it instead.
            if (TakesValue(name) && value is null)
            {
                if (i + 1 >= args.Count) return new LaunchCommand.Invalid($"{name} needs a value.");
                // Moving i past the value keeps the loop from reading it as an option. Whatever
                // stands there is taken, even text that starts with dashes.
                value = args[++i];
            }
            else if (!TakesValue(name) && inlineValue is not null)
            {
                return new LaunchCommand.Invalid($"{name} takes no value.");
            }

            var next = Apply(options, name, value);
            if (next.Problem is not null) return new LaunchCommand.Invalid(next.Problem);
            // Apply fills exactly one half of its pair, so with no problem the options are
            // present.
            options = next.Options!;
        }
        return new LaunchCommand.Run(options);
    }

    /// <summary>
    /// Apply relies on this list: a name listed here reaches it with a non-null value, which the
    /// --window case needs.
    /// </summary>
    private static bool TakesValue(string name) => name is "--data-dir" or "--window" or "--seed" or "--frames" or "--screenshot" or "--review" or "--adverts";

    /// <summary>
    /// Returns a changed copy and leaves the record it was given as it was. Names and values are
    /// matched by exact case, so "Mock" is refused.
    /// </summary>
    private static (LaunchOptions? Options, string? Problem) Apply(LaunchOptions o, string name, string? value)
    {
        switch (name)
        {
            case "--fullscreen": return (o with { Fullscreen = true }, null);
            case "--autoplay": return (o with { Autoplay = true }, null);
            case "--data-dir":
                return string.IsNullOrWhiteSpace(value) ? (null, "--data-dir needs a folder.") : (o with { DataDir = value }, null);
            case "--screenshot":
                return string.IsNullOrWhiteSpace(value) ? (null, "--screenshot needs a file path.") : (o with { ScreenshotPath = value }, null);
            case "--review":
                return string.IsNullOrWhiteSpace(value) ? (null, "--review needs a folder.") : (o with { ReviewFolder = value }, null);
            case "--seed":
                // A sign is allowed, so -5 is a valid seed; spaces, separators and numbers outside
                // the int range such as 2147483648 are refused.
                return int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed)
                    ? (o with { Seed = seed }, null)
                    : (null, $"--seed needs a whole number, not '{value}'.");
            case "--frames":
                // Digits only, so "+10" fails to parse, and 0 parses but fails the check that
                // follows.
                return int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) && frames > 0
                    ? (o with { Frames = frames }, null)
                    : (null, $"--frames needs a positive whole number, not '{value}'.");
            case "--adverts":
                return value switch
                {
                    "mock" => (o with { Adverts = AdvertMode.Mock }, null),
                    "none" => (o with { Adverts = AdvertMode.None }, null),
                    "offline" => (o with { Adverts = AdvertMode.Offline }, null),
                    _ => (null, $"--adverts needs mock, none or offline, not '{value}'."),
                };
            case "--window":
                return TryParseSize(value!, out int w, out int h)
                    ? (o with { WindowWidth = w, WindowHeight = h }, null)
                    : (null, $"--window needs WIDTHxHEIGHT with sides from 1 to {MaxWindowSide}, not '{value}'.");
            default:
                return (null, $"Unknown option '{name}'.");
        }
    }

    private static bool TryParseSize(string text, out int width, out int height)
    {
        // The out values need setting first because the chain below can stop before either parse
        // runs. On failure they may hold a partial result: "540x0" returns false with width 540,
        // which Apply ignores.
        width = height = 0;
        var parts = text.Split('x', 'X');
        // Exactly two parts are required: "800X600" passes, "800x600x2" has three, and "x600"
        // fails on its empty first part.
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 1 and <= MaxWindowSide
            && height is >= 1 and <= MaxWindowSide;
    }
}
