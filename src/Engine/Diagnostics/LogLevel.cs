/*
 * Chooses a line's text label and its console stream; only Error goes to standard error.
 */
namespace TurfRun.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
