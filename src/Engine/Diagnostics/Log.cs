namespace TurfRun.Engine;

/// <summary>
/// The engine log: every line goes to the console and, once the host has opened one, to a log file.
/// Logging never throws into the caller; a file that cannot be written is dropped and the console
/// carries on alone.
/// </summary>
public static class Log
{
    public const string FileName = "turfrun.log";
    public const string PreviousFileName = "turfrun.previous.log";

    private static readonly Lock Gate = new();
    private static StreamWriter? _file;
    // Lines are formatted here, under the gate, so writing one allocates nothing.
    private static char[] _text = new char[256];

    /// <summary>Raised for every line after it is written; tests listen here (see <see cref="LogCapture"/>).</summary>
    public static event Action<LogLine>? LineWritten;

    /// <summary>The log file in use, or null while only the console is written.</summary>
    public static string? FilePath { get; private set; }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>
    /// Starts writing <see cref="FileName"/> in the folder; the previous run's log is kept beside it
    /// as <see cref="PreviousFileName"/>. Returns false (and logs why) when the file cannot be opened.
    /// </summary>
    public static bool OpenFile(string directory)
    {
        string path = Path.Combine(directory, FileName);
        StreamWriter writer;
        try
        {
            Directory.CreateDirectory(directory);
            if (File.Exists(path)) File.Move(path, Path.Combine(directory, PreviousFileName), overwrite: true);
            writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e)
        {
            Error($"Log file {path} cannot be written, logging to the console only: {e.Message}");
            return false;
        }
        lock (Gate)
        {
            _file?.Dispose();
            _file = writer;
            FilePath = path;
        }
        return true;
    }

    /// <summary>Stops writing the log file; the console goes on.</summary>
    public static void CloseFile()
    {
        lock (Gate)
        {
            DropFile();
        }
    }

    private static void Write(LogLevel level, string message)
    {
        var line = new LogLine(DateTime.Now, level, message);
        string? fileFailure = null;
        lock (Gate)
        {
            int length;
            while (!line.TryFormat(_text, out length)) _text = new char[_text.Length * 2];
            var text = _text.AsSpan(0, length);
            WriteConsole(level, text);
            if (_file is not null)
            {
                try
                {
                    _file.WriteLine(text);
                }
                catch (Exception e)
                {
                    fileFailure = $"Log file {FilePath} failed, logging to the console only: {e.Message}";
                    DropFile();
                }
            }
        }
        if (fileFailure is not null) Write(LogLevel.Error, fileFailure);
        Notify(line);
    }

    private static void WriteConsole(LogLevel level, ReadOnlySpan<char> text)
    {
        try
        {
            (level == LogLevel.Error ? Console.Error : Console.Out).WriteLine(text);
        }
        catch (Exception)
        {
            // A closed console must not stop the game; the file and listeners still get the line.
        }
    }

    private static void Notify(LogLine line)
    {
        var listeners = LineWritten;
        if (listeners is null) return;
        foreach (Action<LogLine> listener in listeners.GetInvocationList())
        {
            try
            {
                listener(line);
            }
            catch (Exception e)
            {
                WriteConsole(LogLevel.Error, $"Log listener failed: {e.Message}");
            }
        }
    }

    private static void DropFile()
    {
        try
        {
            _file?.Dispose();
        }
        catch (Exception)
        {
            // The file is being given up because it failed; a failing close changes nothing.
        }
        _file = null;
        FilePath = null;
    }
}
