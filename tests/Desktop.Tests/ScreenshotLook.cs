using TurfRun.Game;

namespace TurfRun.Desktop.Tests;

/// <summary>Questions about a game screenshot, answered by classes of colour in screen regions.</summary>
public sealed class ScreenshotLook
{
    private readonly PngImage _image;

    public ScreenshotLook(PngImage image) => _image = image;

    /// <summary>The arena's light, nearly grey ground, however the light falls on it.</summary>
    public bool IsGround(byte r, byte g, byte b)
    {
        int max = Math.Max(r, Math.Max(g, b)), min = Math.Min(r, Math.Min(g, b));
        return min >= 160 && max - min <= 40;
    }

    private static readonly float PlayerHue = Hue(Palette.Player.R, Palette.Player.G, Palette.Player.B);

    /// <summary>The player's colour, lit or in shade: its hue, well saturated.</summary>
    public bool IsPlayerColour(byte r, byte g, byte b)
    {
        int max = Math.Max(r, Math.Max(g, b)), min = Math.Min(r, Math.Min(g, b));
        if (max < 60 || max - min < 0.4f * max) return false;
        float difference = MathF.Abs(Hue(r / 255f, g / 255f, b / 255f) - PlayerHue);
        return MathF.Min(difference, 360f - difference) < 15f;
    }

    /// <summary>The HUD's white text, whiter than any lit ground.</summary>
    public bool IsHudWhite(byte r, byte g, byte b) => r >= 240 && g >= 240 && b >= 240;

    /// <summary>
    /// The share of the top band (where the sky shows over the arena) under the dark backdrop of a
    /// full-screen advert.
    /// </summary>
    public double AdvertBackdropAtTop() =>
        (double)Count(static (r, g, b) => r < 70 && g < 70 && b < 90, 0, 0, _image.Width, _image.Height / 12) / (_image.Width * (_image.Height / 12));

    /// <summary>Pixels of the yellow demo tag in the top-left corner of the interstitial's card.</summary>
    public int InterstitialTagPixels() =>
        Count(static (r, g, b) => r > 230 && g is > 180 and < 220 && b < 90,
            _image.Width / 10, _image.Height * 17 / 100, _image.Width * 35 / 100, _image.Height * 22 / 100);

    public double ShareOf(Func<byte, byte, byte, bool> test) =>
        (double)Count(test, 0, 0, _image.Width, _image.Height) / (_image.Width * _image.Height);

    /// <summary>
    /// White pixels where the counter of the player's stack floats, above the stack: the camera
    /// follows the runner, so it stands at the middle of the screen. The counter rides the stack's
    /// top, so the band reaches up to where it floats over a stack of some fifty blocks.
    /// </summary>
    public int StackCounterPixels()
    {
        int cx = _image.Width / 2, cy = _image.Height / 2;
        return Count(IsHudWhite, cx - _image.Width / 8, cy - _image.Height / 3, cx + _image.Width / 8, cy - _image.Height / 20);
    }

    /// <summary>The share of rows from the runner's feet up whose narrow middle band holds the player's colour.</summary>
    public double StackColumnShare()
    {
        int cx = _image.Width / 2, cy = _image.Height / 2;
        int halfWidth = _image.Width / 25;
        int top = cy - _image.Height / 18, bottom = cy + _image.Height / 50;
        int rows = 0, withStack = 0;
        for (int y = top; y < bottom; y++)
        {
            rows++;
            if (Count(IsPlayerColour, cx - halfWidth, y, cx + halfWidth, y + 1) > 0) withStack++;
        }
        return (double)withStack / rows;
    }

    private static float Hue(float r, float g, float b)
    {
        float max = MathF.Max(r, MathF.Max(g, b)), min = MathF.Min(r, MathF.Min(g, b));
        float chroma = max - min;
        if (chroma <= 0f) return 0f;
        float hue = max == r ? (g - b) / chroma % 6f : max == g ? (b - r) / chroma + 2f : (r - g) / chroma + 4f;
        return (hue * 60f + 360f) % 360f;
    }

    private int Count(Func<byte, byte, byte, bool> test, int x0, int y0, int x1, int y1)
    {
        int count = 0;
        for (int y = Math.Max(0, y0); y < Math.Min(_image.Height, y1); y++)
            for (int x = Math.Max(0, x0); x < Math.Min(_image.Width, x1); x++)
            {
                var (r, g, b) = _image[x, y];
                if (test(r, g, b)) count++;
            }
        return count;
    }
}
