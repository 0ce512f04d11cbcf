namespace TurfRun.Desktop.Hosting;

/// <summary>What the process's exit code tells a script that started it.</summary>
internal static class ExitCodes
{
    public const int Success = 0;

    /// <summary>The game ran but failed at what it was asked (a screenshot not written).</summary>
    public const int Failed = 1;

    /// <summary>The command line was refused; nothing ran.</summary>
    public const int BadCommandLine = 2;

    /// <summary>Another game is running on the same data folder; this one did not start.</summary>
    public const int FolderInUse = 3;
}
