using System.Runtime.InteropServices;

namespace TurfRun.Engine;

/// <summary>
/// Flushes a folder's entry list to the disk, so that a file renamed into it stays renamed through
/// a power cut. .NET has no call for it: on Linux and macOS the folder is opened and synced through
/// the C library; Windows keeps its file-system journal itself and needs nothing.
/// </summary>
internal static class FolderFlush
{
    private const int ReadOnly = 0;

    /// <summary>False when the folder could not be flushed.</summary>
    public static bool Flush(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return true;
        int descriptor = open(folder, ReadOnly);
        if (descriptor < 0) return false;
        bool flushed = fsync(descriptor) == 0;
        close(descriptor);
        return flushed;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int descriptor);

    [DllImport("libc")]
    private static extern int close(int descriptor);
}
