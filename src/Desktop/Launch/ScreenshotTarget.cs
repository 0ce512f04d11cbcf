namespace TurfRun.Desktop.Launch;

/// <summary>
/// Checks at launch that <c>--screenshot</c> names a PNG file that can be written, so a run that
/// cannot deliver its picture stops before it starts instead of playing for nothing.
/// </summary>
public static class ScreenshotTarget
{
    /// <summary>What is wrong with the path, or null when the screenshot can be written there (or none is asked for).</summary>
    public static string? Problem(string? path)
    {
        if (path is null) return null;
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"--screenshot cannot use '{path}': {e.Message}";
        }
        if (Directory.Exists(full)) return $"--screenshot needs a file, but '{path}' is a folder.";
        if (!full.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return $"--screenshot writes a PNG: give a path ending in .png, not '{path}'.";
        string folder = Path.GetDirectoryName(full)!;
        if (File.Exists(folder)) return $"--screenshot cannot write into '{folder}': it is a file, not a folder.";
        if (!Directory.Exists(folder)) return $"--screenshot cannot write into '{folder}': the folder does not exist.";
        return CannotWrite(full) is { } reason ? $"--screenshot cannot write '{path}': {reason}" : null;
    }

    // Opening the file for writing is the one sure test of permissions; a file made for the test goes again.
    private static string? CannotWrite(string full)
    {
        bool existed = File.Exists(full);
        try
        {
            using (new FileStream(full, existed ? FileMode.Open : FileMode.CreateNew, FileAccess.Write)) { }
            if (!existed) File.Delete(full);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }
}
