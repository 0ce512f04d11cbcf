/*
 * Searches in the reverse of drawing order, so the first graphic found is the topmost and ends the
 * search. Hit tries the canvases from the front and brings each one's layout up to date before
 * Visit reads placements. Visit recurses, and an early null from an object rules out its whole
 * subtree.
 */
using System.Numerics;

namespace TurfRun.Engine;

/// <summary>Finds what the pointer touches: the topmost live raycast-target graphic under a screen point.</summary>
internal static class UiRaycaster
{
    public static Graphic? Hit(List<Canvas> backToFront, Vector2 point)
    {
        for (int i = backToFront.Count - 1; i >= 0; i--)
        {
            var root = backToFront[i].RootRect;
            root.EnsureLayout();
            var hit = Visit(root, point);
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>Children draw over their parent and later siblings over earlier ones, so they are tried first.</summary>
    private static Graphic? Visit(Transform t, Vector2 point)
    {
        var obj = t.GameObject;
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return null;
        if (t is RectTransform rect)
        {
            rect.EnsureOwn();
            // Tested before the children, so one reaching beyond the mask cannot be hit out there.
            if (obj.GetComponent<RectMask>() is { IsActiveAndEnabled: true } && !rect.LaidPlacement.Rect.Contains(point)) return null;
        }
        var components = obj.Components;
        // A group at zero alpha is passed over here, just as UiDrawCollector leaves it undrawn.
        for (int i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { IsActiveAndEnabled: true } group && (!group.BlocksRaycasts || group.Alpha <= 0f)) return null;
        for (int i = t.ChildCount - 1; i >= 0; i--)
        {
            var hit = Visit(t.GetChild(i), point);
            if (hit is not null) return hit;
        }
        for (int i = components.Count - 1; i >= 0; i--)
            if (components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic && graphic.LaidPlacement.Contains(point)) return graphic;
        return null;
    }
}
