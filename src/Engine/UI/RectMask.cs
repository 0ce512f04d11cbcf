namespace TurfRun.Engine;

/// <summary>
/// Clips everything below its object to its rectangle: what lies outside is neither drawn nor hit
/// by the pointer. Nested masks clip to the overlap of their rectangles. Rotation is ignored: the
/// clip is the rectangle as laid out, upright on the screen.
/// </summary>
public sealed class RectMask : Component
{
}
