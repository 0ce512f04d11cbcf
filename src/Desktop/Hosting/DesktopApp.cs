using System.Diagnostics;
using Raylib_cs;
using TurfRun.Desktop.Audio;
using TurfRun.Desktop.Devices;
using TurfRun.Desktop.Launch;
using TurfRun.Desktop.Rendering;
using TurfRun.Engine;

namespace TurfRun.Desktop.Hosting;

/// <summary>
/// The window: opens it, runs the engine one frame per displayed frame, draws, and on closing saves
/// the preferences. Everything runs on this thread, as the engine expects.
/// </summary>
internal sealed class DesktopApp
{
    private const int DefaultFrameRate = 60;

    private readonly LaunchOptions _options;
    private readonly CameraShake _shake = new();
    private readonly MinimiseWatcher _background = new();
    private readonly ScreenshotSharing _sharing = new();
    // Raised by a signal's thread as well as by the game.
    private volatile bool _quitRequested;
    private bool _reportedTooSmall;
    private bool _screenshotFailed;
    private int _appliedFrameRate;

    // Paths given on the command line keep meaning what they meant where the game was started,
    // after the game moves into its data folder.
    public DesktopApp(LaunchOptions options) => _options = options.WithFullPaths();

    public int Run()
    {
        string dataDir = DataFolder.Resolve(_options.DataDir);
        using var folderLock = DataFolderLock.TryTake(dataDir);
        if (folderLock is null)
        {
            Console.Error.WriteLine($"TurfRun is already running on the data folder {dataDir}; only one game at a time can use it.");
            return ExitCodes.FolderInUse;
        }
        Log.OpenFile(dataDir);
        if (folderLock.Problem is { } lockProblem) Log.Warning(lockProblem);
        var clips = new ClipLibrary(GameStart.Sounds);

        var host = GameStart.CreateHost(new GameHostOptions
        {
            Store = Preferences.Open(dataDir),
            Seed = _options.Seed,
            // A seeded run steps the game by whole frames of the target rate, so it plays the same
            // round however fast the machine draws.
            RealTime = _options.Seed is null,
            FrameTime = 1f / DefaultFrameRate,
            ScreenWidth = _options.WindowWidth,
            ScreenHeight = _options.WindowHeight,
            RethrowHandlerExceptions = false,
            ProcessWide = true,
        });
        Platform.QuitRequested += () => _quitRequested = true;
        var shutdown = new GameShutdown(host);
        using var signals = new QuitSignals(() => _quitRequested = true);
        Haptics.Impact += _shake.Impact;

        // Raylib saves its own F12 capture in the working directory it finds when the window opens;
        // in the data folder that file stays with the game's other files instead of landing
        // wherever the player happened to start it.
        Directory.SetCurrentDirectory(dataDir);
        using var window = GameWindow.Open(_options);
        DisplayLossWatch.Install(shutdown.Run);
        using var audio = new AudioHost(clips);
        using var renderer = new FrameRenderer(GameStart.Texts);
        GameStart.Launch(_options);
        Run(host, window, audio, renderer);

        shutdown.Run();
        // A script asking for a picture must not take a missing one for success.
        return _screenshotFailed ? ExitCodes.Failed : ExitCodes.Success;
    }

    private void Run(GameHost host, GameWindow window, AudioHost audio, FrameRenderer renderer)
    {
        var clock = Stopwatch.StartNew();
        var shown = new FrameTimes();
        int frames = 0;
        bool closing = false;
        var review = _options.ReviewFolder is { } folder ? new ReviewShots(folder, GameStart.ReviewMoments) : null;
        while (true)
        {
            if (!closing && (Raylib.WindowShouldClose() || _quitRequested || review?.Done == true)) closing = true;
            bool lastFrame = closing || frames + 1 == _options.Frames;
            ApplyFrameRate(host);
            window.HandleFullscreenKey();
            _sharing.ReadKey();

            int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
            host.SetScreenSize(width, height);
            host.Input = DeviceInput.Read();
            GameStart.Autoplay(ref host.Input);
            _background.Update();
            host.Step();
            audio.Update();

            Raylib.BeginDrawing();
            if (width > 0 && height > 0 && !Raylib.IsWindowMinimized()) renderer.Draw(width, height, _shake.Advance(Time.UnscaledDeltaTime));
            else ReportTooSmall(width, height);
            if (lastFrame && _options.ScreenshotPath is { } path) _screenshotFailed = !Screenshot.Save(path);
            review?.FrameDrawn(width, height);
            if (width > 0 && height > 0) _sharing.FrameDrawn();
            Raylib.EndDrawing();
            shown.FrameShown(clock.Elapsed.TotalSeconds);

            if (++frames == 1) LogLaunchTime();
            if (!lastFrame) continue;
            double seconds = clock.Elapsed.TotalSeconds;
            Log.Info($"{frames} frames in {seconds:F1} s, {frames / Math.Max(seconds, 1e-3):F1} frames per second.");
            Log.Info($"Frames shown: {shown.Summary()}.");
            return;
        }
    }

    // From the process's own start, so the runtime's start-up counts too.
    private static void LogLaunchTime()
    {
        using var process = Process.GetCurrentProcess();
        Log.Info($"First frame drawn {(DateTime.Now - process.StartTime).TotalMilliseconds:F0} ms after launch.");
    }

    private void ApplyFrameRate(GameHost host)
    {
        int wanted = Time.TargetFrameRate > 0 ? Time.TargetFrameRate : DefaultFrameRate;
        if (wanted == _appliedFrameRate) return;
        _appliedFrameRate = wanted;
        host.FrameTime = 1f / wanted;
        Raylib.SetTargetFPS(wanted);
    }

    private void ReportTooSmall(int width, int height)
    {
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        if (_reportedTooSmall) return;
        _reportedTooSmall = true;
        Log.Info($"The window is minimised or {width} x {height} pixels, too small to draw; the game keeps running and drawing resumes when it grows.");
    }
}
