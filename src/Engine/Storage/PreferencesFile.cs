using System.Globalization;

namespace TurfRun.Engine;

/// <summary>
/// The preferences file on disk with its last good copy. A save never leaves a half-written file
/// under the real name: it writes a temporary file, flushes it to the disk, copies the current
/// file to the backup the same way, and only then renames the temporary file over the real one.
/// </summary>
internal sealed class PreferencesFile
{
    private readonly string _directory;
    private readonly string _backupPath;
    private readonly string _temporaryPath;
    private bool _saveFailing;

    public PreferencesFile(string directory, string fileName)
    {
        _directory = directory;
        Path = System.IO.Path.Combine(directory, fileName);
        _backupPath = Path + ".bak";
        _temporaryPath = Path + ".tmp";
    }

    public string Path { get; }

    /// <summary>
    /// The stored values: from the file, else from the last good copy, else none. A file that
    /// cannot be read is renamed aside (never deleted) so nothing of it is lost.
    /// </summary>
    public Dictionary<string, object> Load()
    {
        bool mainMissing = !File.Exists(Path);
        if (!mainMissing && TryRead(Path) is { } values) return values;
        if (File.Exists(_backupPath))
        {
            if (TryRead(_backupPath) is { } restored)
            {
                Log.Warning(mainMissing
                    ? $"Preferences file {Path} is missing; using the last good copy {_backupPath}."
                    : $"Preferences restored from the last good copy {_backupPath}.");
                return restored;
            }
        }
        if (!mainMissing) Log.Warning("Preferences start from the defaults.");
        return new Dictionary<string, object>(StringComparer.Ordinal);
    }

    /// <summary>Writes the values; on failure logs (once until a save succeeds again) and returns false.</summary>
    public bool Save(byte[] contents)
    {
        try
        {
            Directory.CreateDirectory(_directory);
            WriteDurably(_temporaryPath, contents);
            if (File.Exists(Path))
            {
                string backupTemporary = _backupPath + ".tmp";
                WriteDurably(backupTemporary, File.ReadAllBytes(Path));
                File.Move(backupTemporary, _backupPath, overwrite: true);
            }
            File.Move(_temporaryPath, Path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            if (!_saveFailing) Log.Error($"Preferences cannot be saved to {Path}; keeping them in memory: {e.Message}");
            _saveFailing = true;
            return false;
        }
        if (_saveFailing) Log.Info($"Preferences saved to {Path} again.");
        _saveFailing = false;
        return true;
    }

    private static void WriteDurably(string path, byte[] contents)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(contents);
        stream.Flush(flushToDisk: true);
    }

    private static Dictionary<string, object>? TryRead(string path)
    {
        try
        {
            return PreferencesJson.Decode(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or System.Text.Json.JsonException)
        {
            string? aside = SetAside(path);
            Log.Error(aside is null
                ? $"Preferences file {path} cannot be read ({e.Message}) and could not be set aside."
                : $"Preferences file {path} cannot be read ({e.Message}); set aside as {aside}.");
            return null;
        }
    }

    private static string? SetAside(string path)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (int attempt = 1; attempt < 100; attempt++)
        {
            string aside = attempt == 1 ? $"{path}.unreadable-{stamp}" : $"{path}.unreadable-{stamp}-{attempt}";
            if (File.Exists(aside)) continue;
            try
            {
                File.Move(path, aside);
                return aside;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }
        return null;
    }
}
