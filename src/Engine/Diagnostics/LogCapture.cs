namespace TurfRun.Engine;

/// <summary>
/// Collects the log lines written on its own thread while it is open, so a test can assert exact
/// texts while other tests log on theirs.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogLine> _lines = new();
    private readonly Lock _gate = new();
    private readonly int _thread = Environment.CurrentManagedThreadId;

    public LogCapture() => Log.LineWritten += Add;

    public IReadOnlyList<LogLine> Lines
    {
        get { lock (_gate) return _lines.ToArray(); }
    }

    public IReadOnlyList<string> Messages(LogLevel level) =>
        Lines.Where(l => l.Level == level).Select(l => l.Message).ToArray();

    public IReadOnlyList<string> AllMessages => Lines.Select(l => l.Message).ToArray();

    public void Dispose() => Log.LineWritten -= Add;

    private void Add(LogLine line)
    {
        if (Environment.CurrentManagedThreadId != _thread) return;
        lock (_gate) _lines.Add(line);
    }
}
