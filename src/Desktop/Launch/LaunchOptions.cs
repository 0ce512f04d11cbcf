using TurfRun.Game;

namespace TurfRun.Desktop.Launch;

/// <summary>How the player (or a script) asked the game to start.</summary>
public sealed record LaunchOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public string? DataDir { get; init; }
    public int WindowWidth { get; init; } = DefaultWidth;
    public int WindowHeight { get; init; } = DefaultHeight;
    public bool Fullscreen { get; init; }
    public int? Seed { get; init; }

    /// <summary>Quit after this many frames; null runs until the window is closed.</summary>
    public int? Frames { get; init; }

    /// <summary>Where to write a PNG of the last frame.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>A folder for a PNG of each screen a reviewer looks at; the game quits once it has them all.</summary>
    public string? ReviewFolder { get; init; }

    public bool Autoplay { get; init; }

    /// <summary>What the advert host reports: mock adverts, none ready, or no network.</summary>
    public AdvertMode Adverts { get; init; } = AdvertMode.Mock;

    /// <summary>The same options with every path made absolute against the current working directory.</summary>
    public LaunchOptions WithFullPaths() => this with
    {
        DataDir = FullPath(DataDir),
        ScreenshotPath = FullPath(ScreenshotPath),
        ReviewFolder = FullPath(ReviewFolder),
    };

    private static string? FullPath(string? path) => string.IsNullOrWhiteSpace(path) ? path : Path.GetFullPath(path);
}
