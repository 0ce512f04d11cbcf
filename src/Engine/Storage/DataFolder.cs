namespace TurfRun.Engine;

/// <summary>Where the preferences and the log live for this user.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "TURFRUN_DATA_DIR";

    /// <summary>
    /// The folder given on the command line (<c>--data-dir</c>, passed in by the host), else the one in
    /// <see cref="EnvironmentVariable"/>, else the platform's per-user data folder.
    /// </summary>
    public static string Resolve(string? dataDirOption) =>
        Resolve(dataDirOption, Environment.GetEnvironmentVariable, CurrentPlatform());

    internal static string Resolve(string? dataDirOption, Func<string, string?> environment, DataPlatform platform)
    {
        if (!string.IsNullOrWhiteSpace(dataDirOption)) return Path.GetFullPath(dataDirOption);
        string? fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Path.GetFullPath(fromEnvironment);
        return platform switch
        {
            DataPlatform.Windows => Path.Combine(NonEmpty(environment("LOCALAPPDATA"))
                ?? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "TurfRun"),
            DataPlatform.MacOS => Path.Combine(Home(environment), "Library", "Application Support", "TurfRun"),
            _ => Path.Combine(XdgDataHome(environment) ?? Path.Combine(Home(environment), ".local", "share"), "turfrun"),
        };
    }

    private static DataPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? DataPlatform.Windows
        : OperatingSystem.IsMacOS() ? DataPlatform.MacOS
        : DataPlatform.Linux;

    // The XDG rules ignore a relative value.
    private static string? XdgDataHome(Func<string, string?> environment) =>
        NonEmpty(environment("XDG_DATA_HOME")) is { } dir && Path.IsPathRooted(dir) ? dir : null;

    private static string Home(Func<string, string?> environment) =>
        NonEmpty(environment("HOME")) ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    private static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;
}

internal enum DataPlatform
{
    Linux,
    Windows,
    MacOS,
}
