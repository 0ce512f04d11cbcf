using System.Globalization;

namespace TurfRun.Engine;

/// <summary>
/// The preferences file on disk with its last good copy. A save never leaves a half-written file
/// under the real name: it writes a temporary file, flushes it to the disk, copies the current
/// file to the backup the same way, and only then renames the temporary file over the real one and
/// flushes the folder, so the rename itself is on the disk too.
/// </summary>
internal sealed class PreferencesFile
{
    public const long MaxFileBytes = 1 << 20;

    private readonly string _directory;
    private readonly string _backupPath;
    private readonly string _temporaryPath;
    private bool _saveFailing;
    private bool _reportedFlushFailure;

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
            RemoveTemporaryFile();
            if (!_saveFailing) Log.Error($"Preferences cannot be saved to {Path}; keeping them in memory: {e.Message}");
            _saveFailing = true;
            return false;
        }
        // The rename is only kept through a power cut once the folder's own entry list is on the disk.
        if (!FolderFlush.Flush(_directory) && !_reportedFlushFailure)
        {
            _reportedFlushFailure = true;
            Log.Warning($"The folder {_directory} could not be flushed to the disk after a save; a power cut soon after may undo it.");
        }
        if (_saveFailing) Log.Info($"Preferences saved to {Path} again.");
        _saveFailing = false;
        return true;
    }

    // A failed save leaves nothing behind (when the preferences file is a folder, say).
    private void RemoveTemporaryFile()
    {
        try
        {
            File.Delete(_temporaryPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static void WriteDurably(string path, byte[] contents)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(contents);
        stream.Flush(flushToDisk: true);
    }

    private static Dictionary<string, object>? TryRead(string path)
    {
        var badEntries = new List<string>();
        Dictionary<string, object> values;
        try
        {
            long size = new FileInfo(path).Length;
            // Far beyond any store the game writes: parsing it would only stall the start.
            if (size > MaxFileBytes) throw new InvalidDataException($"it holds {size} bytes, more than the {MaxFileBytes} a preferences file may");
            values = PreferencesJson.Decode(File.ReadAllBytes(path), badEntries);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or System.Text.Json.JsonException)
        {
            string? aside = SetAside(path);
            Log.Error(aside is null
                ? $"Preferences file {path} cannot be read ({e.Message}) and could not be set aside."
                : $"Preferences file {path} cannot be read ({e.Message}); set aside as {aside}.");
            return null;
        }
        if (badEntries.Count == 0) return values;
        foreach (string bad in badEntries) Log.Error($"Preferences file {path}: {bad}; that entry is dropped.");
        string? keptAside = SetAside(path);
        Log.Error(keptAside is null
            ? $"Preferences file {path} has entries that cannot be read and could not be set aside; its {values.Count} good entries are kept."
            : $"Preferences file {path} has entries that cannot be read; set aside as {keptAside}, its {values.Count} good entries are kept.");
        return values;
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
