using System.Numerics;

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
            Visit(list, root, 1f, pressed, target, null);
        }
        foreach (var label in ui.Labels)
            if (label.IsActiveAndEnabled) label.AddTo(list);
    }

    private static void Visit(UiDrawList list, Transform t, float alpha, Button? pressed, Graphic? target, (Vector2 Center, float Factor)? press)
    {
        var obj = t.GameObject;
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return;
        if (t is RectTransform rect) rect.EnsureOwn();
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { IsActiveAndEnabled: true } group) alpha *= group.Alpha;
        if (alpha <= 0f) return;
        if (pressed is not null && pressed.GameObject == obj)
        {
            var center = t is RectTransform own ? own.LaidPlacement.Rect.Center : UiPlacement.Of(t, Vector2.Zero, Vector2.Zero, obj.World.Input.ScreenHeight).Pivot;
            press = (center, PressedScale);
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true } graphic) continue;
            var at = graphic.LaidPlacement;
            if (press is { } p) at = at.ScaledAbout(p.Center, p.Factor);
            graphic.AddTo(list, at, alpha, graphic == target);
        }
        for (int i = 0; i < t.ChildCount; i++) Visit(list, t.GetChild(i), alpha, pressed, target, press);
    }
}
