using System.Runtime.CompilerServices;

namespace TurfRun.Engine;

/// <summary>The screen UI of one world: its live canvases and world labels, and who holds the pointer.</summary>
internal sealed class UiSystem
{
    private static readonly ConditionalWeakTable<World, UiSystem> ByWorld = new();

    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _backToFront = new();
    private readonly List<ScrollView> _scrollViews = new();

    private UiSystem(World world) => Pointer = new PointerRouter(world, this);

    public static UiSystem For(World world) => ByWorld.GetValue(world, static w => new UiSystem(w));

    public PointerRouter Pointer { get; }

    public List<WorldLabel> Labels { get; } = new();

    public List<ReservedArea> Reserved { get; } = new();

    public void AddCanvas(Canvas canvas) => _canvases.Add(canvas);
    public void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);
    public void AddScrollView(ScrollView view) => _scrollViews.Add(view);
    public void RemoveScrollView(ScrollView view) => _scrollViews.Remove(view);
    public void AddLabel(WorldLabel label) => Labels.Add(label);

    /// <summary>The scroll view the keys move: the one most recently enabled, as the panel opened last lies on top.</summary>
    public ScrollView? KeyTarget => _scrollViews.Count > 0 ? _scrollViews[^1] : null;
    public void RemoveLabel(WorldLabel label) => Labels.Remove(label);

    /// <summary>The canvases to draw, back to front: by sort order, then by creation.</summary>
    public List<Canvas> CanvasesBackToFront()
    {
        _backToFront.Clear();
        foreach (var canvas in _canvases)
        {
            if (!canvas.IsRoot || !canvas.IsActiveAndEnabled) continue;
            int at = _backToFront.Count;
            while (at > 0 && DrawsAfter(_backToFront[at - 1], canvas)) at--;
            _backToFront.Insert(at, canvas);
        }
        return _backToFront;
    }

    private static bool DrawsAfter(Canvas a, Canvas b) => a.SortOrder != b.SortOrder ? a.SortOrder > b.SortOrder : a.Order > b.Order;
}
