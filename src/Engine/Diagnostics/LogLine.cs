using System.Globalization;

namespace TurfRun.Engine;

/// <summary>One line of the log: when, how serious, and the message exactly as written.</summary>
public readonly record struct LogLine(DateTime Time, LogLevel Level, string Message)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Time:yyyy-MM-dd HH:mm:ss.fff} {LevelText} {Message}");

    /// <summary>Writes the line as <see cref="ToString"/> would, without making a string; false when it does not fit.</summary>
    public bool TryFormat(Span<char> destination, out int written) =>
        destination.TryWrite(CultureInfo.InvariantCulture, $"{Time:yyyy-MM-dd HH:mm:ss.fff} {LevelText} {Message}", out written);

    private string LevelText => Level switch
    {
        LogLevel.Warning => "WARN ",
        LogLevel.Error => "ERROR",
        _ => "INFO ",
    };
}
