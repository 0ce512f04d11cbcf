using System.Globalization;

namespace TurfRun.Engine;

/// <summary>One line of the log: when, how serious, and the message exactly as written.</summary>
public readonly record struct LogLine(DateTime Time, LogLevel Level, string Message)
{
    public override string ToString()
    {
        string level = Level switch
        {
            LogLevel.Warning => "WARN ",
            LogLevel.Error => "ERROR",
            _ => "INFO ",
        };
        return string.Create(CultureInfo.InvariantCulture, $"{Time:yyyy-MM-dd HH:mm:ss.fff} {level} {Message}");
    }
}
