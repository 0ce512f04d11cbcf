using System.Globalization;
using System.Text;

namespace TurfRun.Engine;

/// <summary>
/// One game per data folder: a lock file beside the store, held for as long as the game runs, so a
/// second game on the same folder cannot take over the first one's log and store. The system lets
/// go of the lock when the process ends, however it ends, so a killed game never leaves its folder
/// locked.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "turfrun.lock";

    private readonly FileStream? _held;

    private DataFolderLock(FileStream? held, string? problem)
    {
        _held = held;
        Problem = problem;
    }

    /// <summary>Why the folder could not be locked, though no other game holds it; null when it is locked.</summary>
    public string? Problem { get; }

    /// <summary>
    /// Takes the folder's lock; null when another process holds it. A folder where no lock file can
    /// be made (read-only, say) is not refused: the game runs on it unlocked, as it runs unsaved,
    /// and <see cref="Problem"/> says why.
    /// </summary>
    public static DataFolderLock? TryTake(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            // Who holds it, for a person looking at the folder.
            stream.SetLength(0);
            stream.Write(Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
            stream.Flush();
            return new DataFolderLock(stream, null);
        }
        // The file is there and could not be opened for ourselves alone: another game has it.
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null, $"The lock file {path} cannot be made ({e.Message}); a second game on this folder would not be stopped.");
        }
    }

    public void Dispose() => _held?.Dispose();
}
