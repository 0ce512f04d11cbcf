namespace TurfRun.Engine;

/// <summary>
/// A picture held in memory: its pixels as colours, row by row from the top. Made from a screen
/// capture or by code, read and written pixel by pixel.
/// </summary>
public sealed class Texture
{
    private Color[] _pixels;

    public Texture(int width, int height)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs at least one pixel, not {width} x {height}.");
        Width = width;
        Height = height;
        _pixels = new Color[width * height];
    }

    public int Width { get; private set; }
    public int Height { get; private set; }

    public Color GetPixel(int x, int y) => _pixels[Index(x, y)];

    public void SetPixel(int x, int y, Color color) => _pixels[Index(x, y)] = color;

    /// <summary>A copy of every pixel, row by row from the top.</summary>
    public Color[] GetPixels() => (Color[])_pixels.Clone();

    public void SetPixels(Color[] pixels)
    {
        if (pixels.Length != _pixels.Length) throw new ArgumentException($"{pixels.Length} pixels do not fill a {Width} x {Height} texture.", nameof(pixels));
        pixels.CopyTo(_pixels, 0);
    }

    /// <summary>Scales the picture to a new size, each new pixel blended from the four nearest old ones.</summary>
    public void Resize(int width, int height)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs at least one pixel, not {width} x {height}.");
        var resized = new Color[width * height];
        for (int y = 0; y < height; y++)
        {
            var (y0, y1, ty) = Neighbours(y, height, Height);
            for (int x = 0; x < width; x++)
            {
                var (x0, x1, tx) = Neighbours(x, width, Width);
                var top = Color.LerpUnclamped(GetPixel(x0, y0), GetPixel(x1, y0), tx);
                var bottom = Color.LerpUnclamped(GetPixel(x0, y1), GetPixel(x1, y1), tx);
                resized[y * width + x] = Color.LerpUnclamped(top, bottom, ty);
            }
        }
        _pixels = resized;
        Width = width;
        Height = height;
    }

    // Pixel centres line up: new pixel i sits at old position (i + 0.5) * old / new - 0.5, kept inside the picture.
    private static (int Low, int High, float Share) Neighbours(int i, int newSize, int oldSize)
    {
        float at = Math.Clamp((i + 0.5f) * oldSize / newSize - 0.5f, 0f, oldSize - 1);
        int low = (int)at;
        return (low, Math.Min(low + 1, oldSize - 1), at - low);
    }

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) lies outside a {Width} x {Height} texture.");
        return y * Width + x;
    }
}
