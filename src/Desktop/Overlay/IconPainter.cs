using TurfRun.Engine;

namespace TurfRun.Desktop.Overlay;

/// <summary>The named pictures of the UI, drawn from simple shapes so no image files are needed.</summary>
internal sealed class IconPainter
{
    private readonly HashSet<string> _reportedUnknown = new(StringComparer.Ordinal);

    public void Draw(string? name, in UiDrawItem item, ConvexPolygons shape)
    {
        switch (name)
        {
            default:
                if (_reportedUnknown.Add(name ?? "")) Log.Error($"The window has no picture called '{name}'; that image is not drawn.");
                break;
        }
        _ = item;
        _ = shape;
    }
}
