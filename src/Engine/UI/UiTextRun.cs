using System.Numerics;

namespace TurfRun.Engine;

/// <summary>
/// Text of one style. <see cref="Position"/> is the top-left corner of its first glyph box: for a
/// screen label in pixels (already turned about the item's pivot; draw the run turned by the
/// item's rotation about this point), for a world label in world units from the label's centre in
/// its own plane (x right, y down). <see cref="FontSize"/> is in the same units.
/// </summary>
public readonly record struct UiTextRun(string Text, Vector2 Position, float FontSize, Color Color, bool Bold);
