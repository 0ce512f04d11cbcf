using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The game's text resources: UTF-8 files named after the resource, in the texts folder of the assets.</summary>
public static class TextResources
{
    /// <summary>Where the resources lie; beside the executable unless a host says otherwise.</summary>
    public static string Folder { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets", "texts");

    /// <summary>The text of the resource, or the empty text (and an error line) when it cannot be read.</summary>
    public static string Load(string name)
    {
        string path = Path.Combine(Folder, name + ".txt");
        try
        {
            return File.ReadAllText(path).Replace("\r\n", "\n", StringComparison.Ordinal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Text resource \"{name}\" could not be read from {path}: {e.Message}");
            return "";
        }
    }
}
