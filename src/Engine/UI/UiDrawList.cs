namespace TurfRun.Engine;

/// <summary>What the window draws of the UI this frame; keep one and refill it every frame (it reuses its lists).</summary>
public sealed class UiDrawList
{
    /// <summary>Screen graphics, back to front.</summary>
    public List<UiDrawItem> Items { get; } = new();

    /// <summary>Text runs of the screen items and the world labels, in their order.</summary>
    public List<UiTextRun> Runs { get; } = new();

    public List<UiWorldLabelItem> WorldLabels { get; } = new();

    /// <summary>Screen rectangles (pixels, top-left, y down) that world labels are drawn clear of.</summary>
    public List<UiRect> ReservedAreas { get; } = new();

    public void Clear()
    {
        Items.Clear();
        Runs.Clear();
        WorldLabels.Clear();
        ReservedAreas.Clear();
    }
}
