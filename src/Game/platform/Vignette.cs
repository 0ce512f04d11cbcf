using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The overlay of shared screenshots: the edges darken towards the corners, the middle stays clear.</summary>
public static class Vignette
{
    public static Texture Make(int size = 256, float strength = 0.75f)
    {
        var texture = new Texture(size, size);
        float half = (size - 1) * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x - half) / half, dy = (y - half) / half;
                // Clear inside 60 % of the way out, then darkening smoothly to the corners.
                float reach = Math.Clamp((MathF.Sqrt(dx * dx + dy * dy) / MathF.Sqrt(2f) - 0.6f) / 0.4f, 0f, 1f);
                // Laid over the picture by its alpha squared, so the root gives the darkening wanted.
                float alpha = MathF.Sqrt(strength * reach * reach * (3f - 2f * reach));
                texture.SetPixel(x, y, new Color(0.05f, 0.04f, 0.1f, alpha));
            }
        }
        return texture;
    }
}
