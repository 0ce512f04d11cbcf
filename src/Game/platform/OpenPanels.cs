using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>Which overlay panel lies on top of the others, for the back key and the autopilot.</summary>
public static class OpenPanels
{
    private static readonly List<UiCanvasPanel> Open = new();

    internal static void Opened(UiCanvasPanel panel) => Open.Add(panel);

    internal static void Closed(UiCanvasPanel panel) => Open.Remove(panel);

    /// <summary>The open panel drawn on top: the highest canvas, and of equals the one shown last.</summary>
    public static UiCanvasPanel? Topmost()
    {
        UiCanvasPanel? top = null;
        int topOrder = int.MinValue;
        foreach (var panel in Open)
        {
            int order = panel.GetComponentInParent<Canvas>()?.SortOrder ?? 0;
            if (top is not null && (order < topOrder || (order == topOrder && panel.ShownAt < top.ShownAt))) continue;
            top = panel;
            topOrder = order;
        }
        return top;
    }

    /// <summary>
    /// Closes the topmost panel as its close button would: not while that button holds back (a
    /// rewarded video still playing). A panel without a button (the tip) closes at once. False
    /// when no panel is open.
    /// </summary>
    public static bool CloseTopmost()
    {
        if (Topmost() is not { } panel) return false;
        if (panel.CloseButton is not { } close)
        {
            panel.OnClickClose();
            return true;
        }
        if (close.Interactable && close.IsActiveAndEnabled) close.OnClick.Invoke();
        return true;
    }
}
