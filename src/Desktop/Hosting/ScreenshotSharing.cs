using Raylib_cs;
using TurfRun.Engine;

namespace TurfRun.Desktop.Hosting;

/// <summary>F12 shares the frame on show: the drawn frame goes to the game, which lays its vignette over it.</summary>
internal sealed class ScreenshotSharing
{
    private bool _asked;

    /// <summary>Notes a press of F12; the frame is taken once it has been drawn.</summary>
    public void ReadKey()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F12)) _asked = true;
    }

    /// <summary>Call between drawing the frame and showing it.</summary>
    public void FrameDrawn()
    {
        if (!_asked) return;
        _asked = false;
        GameStart.ShareFrame(CaptureFrame());
    }

    private static unsafe Texture CaptureFrame()
    {
        var image = Raylib.LoadImageFromScreen();
        var colors = Raylib.LoadImageColors(image);
        try
        {
            var texture = new Texture(image.Width, image.Height);
            for (int y = 0; y < image.Height; y++)
            {
                for (int x = 0; x < image.Width; x++)
                {
                    var c = colors[y * image.Width + x];
                    texture.SetPixel(x, y, Engine.Color.FromBytes(c.R, c.G, c.B, c.A));
                }
            }
            return texture;
        }
        finally
        {
            Raylib.UnloadImageColors(colors);
            Raylib.UnloadImage(image);
        }
    }
}
