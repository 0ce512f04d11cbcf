using System.Diagnostics;
using System.Reflection;

namespace TurfRun.Desktop.Tests;

/// <summary>
/// Runs the real window under a virtual screen with the autopilot playing, and reads the last frame
/// back: the arena's ground, the runner with its stack of blocks at the middle of the screen (the
/// camera follows it), and the HUD's counter floating above the stack.
/// </summary>
public class WindowSmokeTest
{
    private const int Frames = 900;
    private const int Width = 540;
    private const int Height = 960;

    [Fact]
    public void The_window_plays_a_round_and_draws_the_arena_the_player_its_stack_and_the_hud()
    {
        string xvfbRun = FindOnPath("xvfb-run")
            ?? throw new InvalidOperationException("xvfb-run is not installed; the window smoke test needs it (Debian: apt-get install xvfb xauth). .ci/run installs it.");
        string executable = DesktopExecutable();
        string folder = Directory.CreateTempSubdirectory("turfrun-smoke-").FullName;
        string screenshot = Path.Combine(folder, "last.png");

        var (exitCode, output) = Run(xvfbRun, executable, folder, screenshot);

        Assert.True(exitCode == 0, $"TurfRun exited with {exitCode}:\n{output}");
        Assert.True(File.Exists(screenshot), $"No screenshot was written:\n{output}");
        var image = PngImage.Read(screenshot);
        Assert.Equal((Width, Height), (image.Width, image.Height));
        var look = new ScreenshotLook(image);

        Assert.True(look.ShareOf(look.IsGround) > 0.25, $"The arena's ground covers only {look.ShareOf(look.IsGround):P0} of the screen ({screenshot}).");
        Assert.True(look.StackColumnShare() > 0.6, $"No runner with a stack of the player's blocks at the middle of the screen ({screenshot}).");
        Assert.True(look.StackCounterPixels() >= 60, $"The HUD's counter above the player's stack is not drawn ({screenshot}).");
        Directory.Delete(folder, recursive: true);
    }

    private static (int ExitCode, string Output) Run(string xvfbRun, string executable, string dataDir, string screenshot)
    {
        var start = new ProcessStartInfo(xvfbRun)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (string arg in new[]
        {
            "-a", "-s", "-screen 0 1280x1024x24", "dotnet", executable,
            "--autoplay", "--seed", "1", "--frames", Frames.ToString(), "--window", $"{Width}x{Height}",
            "--screenshot", screenshot, "--data-dir", dataDir,
        }) start.ArgumentList.Add(arg);
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";

        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        // A guard against a hung window, far above the ~20 s a run takes.
        if (!process.WaitForExit(TimeSpan.FromMinutes(5)))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "TurfRun did not finish within five minutes.\n" + stdout.Result + stderr.Result);
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>The executable built in the same configuration as this test assembly.</summary>
    private static string DesktopExecutable()
    {
        string testFolder = Path.GetDirectoryName(Assembly.GetExecutingAssembly().Location)!;
        string configuration = new DirectoryInfo(testFolder).Parent!.Name;
        var root = new DirectoryInfo(testFolder);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "TurfRun.sln"))) root = root.Parent;
        Assert.NotNull(root);
        string dll = Path.Combine(root.FullName, "src", "Desktop", "bin", configuration, "net10.0", "TurfRun.dll");
        Assert.True(File.Exists(dll), $"Build the desktop project first ({dll} is missing).");
        return dll;
    }

    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, program))
            .FirstOrDefault(File.Exists);
}
