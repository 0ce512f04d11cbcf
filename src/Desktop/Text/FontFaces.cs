using TurfRun.Engine;

namespace TurfRun.Desktop.Text;

/// <summary>
/// The two TrueType files text is drawn from: a Latin face for letters, digits and punctuation, and
/// a CJK face (which has no Latin glyphs) for everything from U+2E80 on. A missing file leaves its
/// share to the other; with neither, the atlas falls back to raylib's built-in font.
/// </summary>
internal sealed class FontFaces
{
    public const string LatinFile = "Roboto-Medium.ttf";
    public const string CjkFile = "DroidSansFallbackFull.ttf";
    private const int FirstCjkCodepoint = 0x2E80;

    private FontFaces(byte[]? latin, byte[]? cjk)
    {
        Latin = latin;
        Cjk = cjk;
    }

    public byte[]? Latin { get; }
    public byte[]? Cjk { get; }
    public bool Any => Latin is not null || Cjk is not null;

    public static FontFaces Load(string folder) => new(Read(folder, LatinFile), Read(folder, CjkFile));

    /// <summary>The face a character is rasterised from; null when no face is loaded.</summary>
    public byte[]? For(int codepoint) => codepoint < FirstCjkCodepoint ? Latin ?? Cjk : Cjk ?? Latin;

    private static byte[]? Read(string folder, string file)
    {
        string path = Path.Combine(folder, file);
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            Log.Error($"Font file {path} is missing; its characters are drawn from the other font or the built-in one.");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Font {path} cannot be read ({e.Message}); its characters are drawn from the other font or the built-in one.");
            return null;
        }
    }
}
