using Raylib_cs;
using TurfRun.Engine;

namespace TurfRun.Desktop.Rendering;

/// <summary>Writes what has been drawn so far this frame to a PNG.</summary>
internal static class Screenshot
{
    /// <summary>False (with an error line) when the file could not be written.</summary>
    public static bool Save(string path)
    {
        try
        {
            string full = Path.GetFullPath(path);
            var image = Raylib.LoadImageFromScreen();
            bool written = Raylib.ExportImage(image, full) && File.Exists(full);
            Raylib.UnloadImage(image);
            if (written) Log.Info($"Screenshot written to {full}.");
            else Log.Error($"Screenshot could not be written to {full}.");
            return written;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Screenshot could not be written to {path}: {e.Message}");
            return false;
        }
    }
}
