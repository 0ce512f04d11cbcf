using Raylib_cs;
using TurfRun.Engine;

namespace TurfRun.Desktop.Overlay;

/// <summary>Follows the items' clip rectangles with the scissor, switching it only when the clip changes (each switch flushes the batch).</summary>
internal struct UiClip
{
    private bool _on;
    private UiRect _rect;

    public void Set(in UiDrawItem item)
    {
        if (item.Clipped == _on && (!_on || item.ClipRect == _rect)) return;
        if (_on) Raylib.EndScissorMode();
        _on = item.Clipped;
        _rect = item.ClipRect;
        if (!_on) return;
        int x = (int)MathF.Floor(_rect.X), y = (int)MathF.Floor(_rect.Y);
        int right = (int)MathF.Ceiling(_rect.XMax), bottom = (int)MathF.Ceiling(_rect.YMax);
        Raylib.BeginScissorMode(x, y, Math.Max(0, right - x), Math.Max(0, bottom - y));
    }

    public void End()
    {
        if (_on) Raylib.EndScissorMode();
        _on = false;
    }
}
