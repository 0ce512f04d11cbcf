using System.Numerics;

namespace TurfRun.Engine;

/// <summary>
/// Where the pointer is: in screen pixels (origin top-left, y down), in canvas units of the
/// receiver's canvas (origin bottom-left, y up), and how far it moved in pixels since the last event.
/// </summary>
public readonly record struct PointerEventData(Vector2 ScreenPosition, Vector2 CanvasPosition, Vector2 Delta);
