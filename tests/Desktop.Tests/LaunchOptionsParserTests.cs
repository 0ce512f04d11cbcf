/*
 * Pins down how LaunchOptionsParser.Parse turns arguments into one of three results: Run with its
 * options, Help, or Invalid with a problem text. Each row is written as a single command line,
 * which Split cuts into arguments before parsing. No game is started.
 */
using TurfRun.Desktop.Launch;
using TurfRun.Game;

namespace TurfRun.Desktop.Tests;

public class LaunchOptionsParserTests
{
    /// <summary>
    /// Options a row leaves out must keep their defaults. The rows also fix finer points: only the
    /// first equals sign separates name from value, a value may begin with a dash as in -42, and
    /// the X in a window size may be a capital.
    /// </summary>
    public static TheoryData<string, LaunchOptions> Accepted => new()
    {
        { "", new LaunchOptions() },
        { "--data-dir saves/x", new LaunchOptions { DataDir = "saves/x" } },
        { "--data-dir=saves/with=equals", new LaunchOptions { DataDir = "saves/with=equals" } },
        { "--window 720x1280", new LaunchOptions { WindowWidth = 720, WindowHeight = 1280 } },
        { "--window 1X1", new LaunchOptions { WindowWidth = 1, WindowHeight = 1 } },
        { "--fullscreen", new LaunchOptions { Fullscreen = true } },
        { "--seed -42", new LaunchOptions { Seed = -42 } },
        { "--seed=7", new LaunchOptions { Seed = 7 } },
        { "--frames 900 --screenshot out/last.png", new LaunchOptions { Frames = 900, ScreenshotPath = "out/last.png" } },
        { "--autoplay --frames 1", new LaunchOptions { Autoplay = true, Frames = 1 } },
        { "--review shots", new LaunchOptions { ReviewFolder = "shots" } },
        { "--adverts none", new LaunchOptions { Adverts = AdvertMode.None } },
        { "--adverts=offline", new LaunchOptions { Adverts = AdvertMode.Offline } },
        { "--adverts mock", new LaunchOptions { Adverts = AdvertMode.Mock } },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Accepted_command_lines_give_their_options(string line, LaunchOptions expected)
    {
        var command = LaunchOptionsParser.Parse(Split(line));

        // The expected command is a new object, so this relies on comparison by value; an option
        // set without being asked for fails the row too.
        Assert.Equal(new LaunchCommand.Run(expected), command);
    }

    /// <summary>
    /// In the last row --bogus would be a problem by itself, yet the request for help before it
    /// wins.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--frames 10 --help --bogus")]
    public void Help_is_shown_when_asked_for_before_any_problem(string line)
    {
        Assert.IsType<LaunchCommand.Help>(LaunchOptionsParser.Parse(Split(line)));
    }

    /// <summary>
    /// Only the start of each problem text is compared, so what follows may change freely. Advert
    /// modes are case-sensitive, unlike the X of a window size, and a width of 20000 is already
    /// over the limit.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "Unknown option '--bogus'")]
    [InlineData("window 540x960", "Unknown option 'window'")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames 0", "--frames needs a positive whole number")]
    [InlineData("--frames -5", "--frames needs a positive whole number")]
    [InlineData("--frames ten", "--frames needs a positive whole number")]
    [InlineData("--seed 1.5", "--seed needs a whole number")]
    [InlineData("--seed 99999999999", "--seed needs a whole number")]
    [InlineData("--window 540", "--window needs WIDTHxHEIGHT")]
    [InlineData("--window 0x960", "--window needs WIDTHxHEIGHT")]
    [InlineData("--window 540x960x2", "--window needs WIDTHxHEIGHT")]
    [InlineData("--window 20000x960", "--window needs WIDTHxHEIGHT")]
    [InlineData("--window -540x960", "--window needs WIDTHxHEIGHT")]
    [InlineData("--fullscreen=yes", "--fullscreen takes no value")]
    [InlineData("--seed 1 --seed 2", "--seed is given more than once")]
    [InlineData("--screenshot=", "--screenshot needs a file path")]
    [InlineData("--review=", "--review needs a folder")]
    [InlineData("--adverts", "--adverts needs a value")]
    [InlineData("--adverts Mock", "--adverts needs mock, none or offline")]
    [InlineData("--adverts real", "--adverts needs mock, none or offline")]
    public void Bad_command_lines_name_the_problem(string line, string problemStart)
    {
        var command = LaunchOptionsParser.Parse(Split(line));

        var invalid = Assert.IsType<LaunchCommand.Invalid>(command);
        Assert.StartsWith(problemStart, invalid.Problem);
    }

    /// <summary>
    /// Runs of spaces collapse and an empty line gives no arguments. Quotes mean nothing here, so a
    /// row cannot hold an argument that contains a space.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
