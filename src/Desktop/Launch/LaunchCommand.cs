namespace TurfRun.Desktop.Launch;

/// <summary>What the command line asks for: run with options, show the help, or refuse with a reason.</summary>
public abstract record LaunchCommand
{
    public sealed record Run(LaunchOptions Options) : LaunchCommand;

    public sealed record Help : LaunchCommand;

    public sealed record Invalid(string Problem) : LaunchCommand;
}
