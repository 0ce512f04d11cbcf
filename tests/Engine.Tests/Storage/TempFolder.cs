namespace TurfRun.Engine.Tests.Storage;

/// <summary>A fresh folder for one test, removed afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "turfrun-test-" + Guid.NewGuid().ToString("N"));

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string PrefsFile => File(Preferences.FileName);

    public string BackupFile => PrefsFile + ".bak";

    /// <summary>Files set aside as unreadable.</summary>
    public string[] SetAside => Directory.GetFiles(Path, Preferences.FileName + "*.unreadable-*");

    /// <summary>
    /// A folder in which nothing can be written. Read-only permissions do not stop root, so where
    /// they do not hold the folder is placed under a regular file instead, where nothing can be
    /// created at all. <paramref name="prepare"/> fills the folder while it is still writable.
    /// </summary>
    public string UnwritableFolder(Action<string> prepare, out bool prepared)
    {
        string folder = File("read-only");
        Directory.CreateDirectory(folder);
        prepare(folder);
        if (!OperatingSystem.IsWindows())
        {
            System.IO.File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            if (!CanWriteIn(folder))
            {
                prepared = true;
                return folder;
            }
        }
        string plainFile = File("plain-file");
        System.IO.File.WriteAllText(plainFile, "not a folder");
        prepared = false;
        return System.IO.Path.Combine(plainFile, "data");
    }

    public void Dispose()
    {
        if (!OperatingSystem.IsWindows())
            foreach (var dir in Directory.GetDirectories(Path, "*", SearchOption.AllDirectories).Append(Path))
                System.IO.File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(Path, recursive: true);
    }

    private static bool CanWriteIn(string folder)
    {
        string probe = System.IO.Path.Combine(folder, "probe");
        try
        {
            System.IO.File.WriteAllText(probe, "");
            System.IO.File.Delete(probe);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
