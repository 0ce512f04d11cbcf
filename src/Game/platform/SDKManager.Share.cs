using StbImageWriteSharp;
using TurfRun.Engine;

namespace TurfRun.Game;

// Sharing a screenshot: the picture under the overlay, written as a JPEG and offered to the share sheet.
public sealed partial class SDKManager
{
    public const string SharedFolder = "Pictures";
    public const string SharedFile = "sharedScreenshot.jpg";
    private const int JpegQuality = 90;

    /// <summary>The overlay laid over shared screenshots; a host that offers sharing assigns it.</summary>
    public Texture? img_vignetting;

    /// <summary>The overlay's scratch copy made while combining.</summary>
    public Texture? tempVignetting;

    /// <summary>
    /// Combines the picture with the overlay, writes it as "Pictures/sharedScreenshot.jpg" in the data
    /// folder and offers it to the share sheet; where there is none (the desktop) a toast says it
    /// was saved. Every failure is logged, and nothing else happens.
    /// </summary>
    public void ShareScreenshot(Texture _screenshot)
    {
        try
        {
            string folder = Path.Combine(DataFolder() ?? throw new InvalidOperationException("the game keeps no data folder"), SharedFolder);
            // Made when missing: a first share would otherwise always fail.
            Directory.CreateDirectory(folder);
            string path = Path.Combine(folder, SharedFile);
            var shared = CombineTextures(_screenshot, img_vignetting ?? throw new InvalidOperationException("there is no overlay to lay over the screenshot"));
            WriteJpeg(shared, path);
            if (Version.IsAndroid() && AndroidActivity.Current is { } activity)
            {
                var intent = new ShareIntent("ACTION_SEND", new Uri("file://" + path).AbsoluteUri, "image/jpeg", "ShareText");
                activity.RunOnUiThread(() => activity.StartChooser(intent, "Share"));
                return;
            }
            Log.Info("Screenshot shared to " + path);
            ToastMgr.Instance.Show(PlatformTexts.ScreenshotSaved, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException or NotSupportedException)
        {
            Log.Error("ShareScreenshot aborded => " + e.Message);
        }
    }

    /// <summary>
    /// The base picture with the overlay, stretched to its size, laid over it: each overlay pixel v
    /// is first taken by its own alpha in all four channels (o = v × v.a), then the result is
    /// result × (1 − o.a) + o, in all four channels.
    /// </summary>
    public Texture CombineTextures(Texture _baseTexture, Texture _vignettingTexture)
    {
        tempVignetting = new Texture(_vignettingTexture.Width, _vignettingTexture.Height);
        tempVignetting.SetPixels(_vignettingTexture.GetPixels());
        tempVignetting.Resize(_baseTexture.Width, _baseTexture.Height);
        var result = new Texture(_baseTexture.Width, _baseTexture.Height);
        result.SetPixels(_baseTexture.GetPixels());
        for (int y = 0; y < tempVignetting.Height; y++)
        {
            for (int x = 0; x < tempVignetting.Width; x++)
            {
                var v = tempVignetting.GetPixel(x, y);
                var o = new Color(v.R * v.A, v.G * v.A, v.B * v.A, v.A * v.A);
                var r = result.GetPixel(x, y);
                float keep = 1f - o.A;
                result.SetPixel(x, y, new Color(r.R * keep + o.R, r.G * keep + o.G, r.B * keep + o.B, r.A * keep + o.A));
            }
        }
        return result;
    }

    private static string? DataFolder() =>
        Preferences.Current.FilePath is { } prefs ? Path.GetDirectoryName(Path.GetFullPath(prefs)) : null;

    private static void WriteJpeg(Texture picture, string path)
    {
        var bytes = new byte[picture.Width * picture.Height * 3];
        int i = 0;
        for (int y = 0; y < picture.Height; y++)
        {
            for (int x = 0; x < picture.Width; x++)
            {
                var c = picture.GetPixel(x, y);
                bytes[i++] = Channel(c.R);
                bytes[i++] = Channel(c.G);
                bytes[i++] = Channel(c.B);
            }
        }
        using var file = File.Create(path);
        new ImageWriter().WriteJpg(bytes, picture.Width, picture.Height, ColorComponents.RedGreenBlue, file, JpegQuality);
    }

    private static byte Channel(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
