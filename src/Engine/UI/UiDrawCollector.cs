/*
 * Refills a UiDrawList with one frame of UI: Collect clears it, walks each canvas depth first
 * through Visit, then adds the world labels and reserved areas. Visit takes alpha, press scaling
 * and clip as value parameters, so what one object sets reaches its subtree but not its siblings.
 * An object's graphics are listed before its children's, which keeps the list back to front.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace TurfRun.Engine;

/// <summary>Walks the live canvases back to front and lists what the window draws.</summary>
internal static class UiDrawCollector
{
    /// <summary>A held button and its subtree draw at this share of their size.</summary>
    private const float PressedScale = 0.95f;

    public static void Collect(UiSystem ui, UiDrawList list)
    {
        list.Clear();
        var pressed = ui.Pointer.PressedButton;
        var target = pressed?.TargetGraphic;
        foreach (var canvas in ui.CanvasesBackToFront())
        {
            var root = canvas.RootRect;
            root.EnsureLayout();
            Visit(list, root, 1f, pressed, target, null, null);
        }
        foreach (var label in ui.Labels)
            if (label.IsActiveAndEnabled) label.AddTo(list);
        foreach (var area in ui.Reserved)
            if (area.IsActiveAndEnabled) list.ReservedAreas.Add(area.ScreenRect);
    }

    private static void Visit(UiDrawList list, Transform t, float alpha, Button? pressed, Graphic? target, (Vector2 Center, float Factor)? press, UiRect? clip)
    {
        var obj = t.GameObject;
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return;
        if (t is RectTransform rect) rect.EnsureOwn();
        var components = obj.Components;
        // Groups are multiplied in before any graphic is listed, so their order among the
        // components does not matter. Nested groups of 0.5 and 0.5 leave 0.25.
        for (int i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { IsActiveAndEnabled: true } group) alpha *= group.Alpha;
        if (alpha <= 0f) return;
        if (t is RectTransform masked && obj.GetComponent<RectMask>() is { IsActiveAndEnabled: true })
        {
            var own = masked.LaidPlacement.Rect;
            // A nested mask can only narrow the clip: x 0 to 100 inside x 50 to 150 leaves 50 to
            // 100.
            clip = clip is { } outer ? outer.Intersect(own) : own;
        }
        if (pressed is not null && pressed.GameObject == obj)
        {
            // Without a RectTransform there is no laid rectangle, so a zero-size placement
            // supplies the object's position in screen pixels.
            var center = t is RectTransform own ? own.LaidPlacement.Rect.Center : UiPlacement.Of(t, Vector2.Zero, Vector2.Zero, obj.World.Input.ScreenHeight).Pivot;
            press = (center, PressedScale);
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true } graphic) continue;
            var at = graphic.LaidPlacement;
            if (press is { } p) at = at.ScaledAbout(p.Center, p.Factor);
            // Remembers where this graphic's items begin, so that ClipFrom leaves earlier ones
            // alone.
            int first = list.Items.Count;
            graphic.AddTo(list, at, alpha, graphic == target);
            if (clip is { } c) ClipFrom(list, first, c);
        }
        for (int i = 0; i < t.ChildCount; i++) Visit(list, t.GetChild(i), alpha, pressed, target, press, clip);
    }

    /// <summary>Marks the items from <paramref name="first"/> on as clipped, and drops those wholly outside.</summary>
    private static void ClipFrom(UiDrawList list, int first, UiRect clip)
    {
        var items = CollectionsMarshal.AsSpan(list.Items);
        // Runs backwards because RemoveAt shifts later items down within the array the span
        // covers; those are already handled, and the lower indices stay valid.
        for (int i = items.Length - 1; i >= first; i--)
        {
            ref var item = ref items[i];
            // Rect is the shape before rotation, so a turned item cannot be judged by it and is
            // kept.
            if (item.Rotation == 0f && item.Rect.Intersect(clip) is { Width: <= 0f } or { Height: <= 0f })
            {
                list.Items.RemoveAt(i);
                continue;
            }
            item.Clipped = true;
            item.ClipRect = clip;
        }
    }
}
