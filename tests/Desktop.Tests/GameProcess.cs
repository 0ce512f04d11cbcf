using System.Diagnostics;
using System.Reflection;
using System.Text;

namespace TurfRun.Desktop.Tests;

/// <summary>
/// The real executable, built in the same configuration as this test assembly, run as a player
/// would start it: under a virtual screen when it opens a window. Collects what it prints.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    // A guard against a hung window, far above the ~20 s the longest run takes.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);
    private const string ExitCodeLine = "The game's exit code: ";

    private readonly Process _process;
    private readonly StringBuilder _standardOutput = new();
    private readonly StringBuilder _standardError = new();
    private readonly Lock _gate = new();
    private readonly string? _scratch;

    private GameProcess(ProcessStartInfo start, string? scratch = null)
    {
        _scratch = scratch;
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) => Add(e.Data, _standardOutput);
        _process.ErrorDataReceived += (_, e) => Add(e.Data, _standardError);
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>Starts the game in a window on a virtual screen of its own.</summary>
    public static GameProcess StartInWindow(params string[] gameArgs) => StartInWindowFrom(Executable(), gameArgs);

    /// <summary>Starts the game of another installation (see <see cref="CopyInstallation"/>) in a window.</summary>
    public static GameProcess StartInWindowFrom(string executable, params string[] gameArgs) => StartInWindow(executable, null, gameArgs);

    /// <summary>Starts the game in a window as a player would from a shell whose current folder is <paramref name="workingDirectory"/>.</summary>
    public static GameProcess StartInWindowAt(string workingDirectory, params string[] gameArgs) => StartInWindow(Executable(), workingDirectory, gameArgs);

    private static GameProcess StartInWindow(string executable, string? workingDirectory, string[] gameArgs)
    {
        string xvfbRun = FindOnPath("xvfb-run")
            ?? throw new InvalidOperationException("xvfb-run is not installed; the window tests need it (Debian: apt-get install xvfb xauth). .ci/run installs it.");
        var start = new ProcessStartInfo(xvfbRun) { WorkingDirectory = workingDirectory ?? "" };
        // The wrapper's own exit code is not the game's when the screen goes first, so the game's is printed.
        string[] command = ["sh", "-c", $"dotnet \"$@\"; code=$?; echo \"{ExitCodeLine}$code\"; exit $code", "sh", executable];
        foreach (string arg in new[] { "-a", "-s", "-screen 0 1280x1024x24 -ac" }.Concat(command).Concat(gameArgs)) start.ArgumentList.Add(arg);
        // The wrapper keeps its screen's key in a temporary folder that it only removes when it ends
        // by itself; a run killed by a test leaves it behind, so it goes in a folder of ours.
        string scratch = Directory.CreateTempSubdirectory("turfrun-screen-").FullName;
        start.Environment["TMPDIR"] = scratch;
        return new GameProcess(start, scratch);
    }

    /// <summary>Copies the built game into <paramref name="folder"/>, leaving out one of its folders, as a broken install would; returns its executable.</summary>
    public static string CopyInstallation(string folder, string leftOut)
    {
        string source = Path.GetDirectoryName(Executable())!;
        string skipped = Path.Combine(source, leftOut);
        foreach (string file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            if (file.StartsWith(skipped + Path.DirectorySeparatorChar, StringComparison.Ordinal)) continue;
            string target = Path.Combine(folder, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return Path.Combine(folder, Path.GetFileName(Executable()));
    }

    /// <summary>Starts the game without a screen, for command lines it refuses before opening a window.</summary>
    public static GameProcess StartWithoutScreen(params string[] gameArgs)
    {
        var start = new ProcessStartInfo("dotnet");
        foreach (string arg in new[] { Executable() }.Concat(gameArgs)) start.ArgumentList.Add(arg);
        return new GameProcess(start);
    }

    /// <summary>Everything printed so far, standard output then standard error.</summary>
    public string Output
    {
        get { lock (_gate) return _standardOutput + "\n" + _standardError; }
    }

    public string StandardError
    {
        get { lock (_gate) return _standardError.ToString(); }
    }

    /// <summary>Waits for the process to end; its exit code, or −1 (after killing it) when it hung.</summary>
    public int WaitForExit()
    {
        if (!_process.WaitForExit(Patience))
        {
            _process.Kill(entireProcessTree: true);
            lock (_gate) _standardError.AppendLine("The game did not finish within five minutes.");
            return -1;
        }
        _process.WaitForExit();
        var printed = Output.Split('\n').LastOrDefault(l => l.StartsWith(ExitCodeLine, StringComparison.Ordinal));
        return printed is null ? _process.ExitCode : int.Parse(printed[ExitCodeLine.Length..].Trim(), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Waits until a printed line contains <paramref name="text"/>; false when the process ended or the time ran out first.</summary>
    public bool WaitForLine(string text, TimeSpan? patience = null)
    {
        var deadline = DateTime.UtcNow + (patience ?? Patience);
        while (DateTime.UtcNow < deadline)
        {
            if (Output.Contains(text, StringComparison.Ordinal)) return true;
            if (_process.HasExited) return Output.Contains(text, StringComparison.Ordinal);
            Thread.Sleep(50);
        }
        return false;
    }

    /// <summary>The game's own process: under the virtual screen it is a child of the wrapper.</summary>
    public int GameProcessId() =>
        Descendant(args => Path.GetFileName(args[0]) == "dotnet" && args.Any(a => a.EndsWith("TurfRun.dll", StringComparison.Ordinal)));

    /// <summary>The virtual screen the game draws on, e.g. ":99" (open to every client of this machine).</summary>
    public string DisplayName =>
        File.ReadAllText($"/proc/{GameProcessId()}/environ").Split('\0')
            .First(v => v.StartsWith("DISPLAY=", StringComparison.Ordinal))["DISPLAY=".Length..];

    /// <summary>Runs an X client (such as xdotool) on the game's virtual screen; its exit code and what it printed.</summary>
    public (int ExitCode, string Output) RunOnScreen(string program, params string[] args)
    {
        var start = new ProcessStartInfo(FindOnPath(program) ?? throw new InvalidOperationException($"{program} is not installed; .ci/run installs it."))
        {
            RedirectStandardOutput = true,
        };
        foreach (string arg in args) start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = DisplayName;
        using var client = Process.Start(start)!;
        string output = client.StandardOutput.ReadToEnd();
        client.WaitForExit();
        return (client.ExitCode, output);
    }

    /// <summary>Moves the pointer over a point of the window and clicks there as xdotool does: press and release at once, between two frames.</summary>
    public void ClickAt(int x, int y)
    {
        Assert.Equal(0, RunOnScreen("xdotool", "search", "--sync", "--name", "^TurfRun$", "mousemove", "--window", "%1", $"{x}", $"{y}").ExitCode);
        // The move reaches the window before the click does.
        Thread.Sleep(300);
        Assert.Equal(0, RunOnScreen("xdotool", "click", "1").ExitCode);
    }

    /// <summary>Sends the game's own process a signal, as <c>kill -s</c> would.</summary>
    public void Signal(string name) => Kill(name, GameProcessId());

    /// <summary>Ends the virtual screen under the game, as a lost display or a closed session would.</summary>
    public void KillDisplay() => Kill("KILL", Descendant(args => Path.GetFileName(args[0]) == "Xvfb"));

    private static void Kill(string signal, int pid)
    {
        using var kill = Process.Start("kill", ["-s", signal, pid.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    private int Descendant(Func<string[], bool> matches)
    {
        foreach (string folder in Directory.EnumerateDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(folder), out int pid) || pid == _process.Id) continue;
            try
            {
                if (matches(File.ReadAllText(Path.Combine(folder, "cmdline")).Split('\0')) && DescendsFrom(pid, _process.Id)) return pid;
            }
            catch (IOException)
            {
                // It ended while we looked.
            }
        }
        throw new InvalidOperationException("The process looked for is not running under the game's wrapper:\n" + Output);
    }

    private static bool DescendsFrom(int pid, int ancestor)
    {
        for (int depth = 0; depth < 8 && pid > 1; depth++)
        {
            if (pid == ancestor) return true;
            string stat = File.ReadAllText($"/proc/{pid}/stat");
            // "pid (name) state ppid ...": the name may hold spaces, so read after its closing bracket.
            pid = int.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[1]);
        }
        return pid == ancestor;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }
        _process.Dispose();
        if (_scratch is not null) Directory.Delete(_scratch, recursive: true);
    }

    private void Add(string? line, StringBuilder into)
    {
        if (line is null) return;
        lock (_gate) into.AppendLine(line);
    }

    private static string Executable()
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
