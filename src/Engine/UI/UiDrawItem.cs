using System.Numerics;

namespace TurfRun.Engine;

/// <summary>
/// One graphic to draw, in screen pixels (origin top-left, y down). Draw the items in list order:
/// back to front. <see cref="Rect"/> is the rectangle before rotation; turn it by
/// <see cref="Rotation"/> degrees clockwise about <see cref="Pivot"/>.
/// </summary>
public struct UiDrawItem
{
    public UiDrawKind Kind;
    public Graphic Source;
    public UiRect Rect;
    public Vector2 Pivot;
    public float Rotation;

    /// <summary>The final colour: the graphic's own, its alpha times every canvas group's above it, darkened while its button is held.</summary>
    public Color Color;

    /// <summary>The item lies under a <see cref="RectMask"/>: draw only what falls inside <see cref="ClipRect"/> (screen pixels).</summary>
    public bool Clipped;
    public UiRect ClipRect;

    // Images.
    public ImageShape Shape;
    public float CornerRadius;
    public float RingThickness;

    /// <summary>The picture's name when <see cref="Shape"/> is <see cref="ImageShape.Icon"/>.</summary>
    public string? Icon;

    public FillMethod Fill;
    public float FillAmount;

    /// <summary>For horizontal and vertical fills the part of <see cref="Rect"/> that shows (draw the shape clipped to it); otherwise <see cref="Rect"/>.</summary>
    public UiRect FillRect;

    /// <summary>For radial fills: the sector starts at this angle (degrees clockwise from +x, before <see cref="Rotation"/>).</summary>
    public float RadialStart;

    /// <summary>For radial fills: the sector's sweep in degrees, positive clockwise.</summary>
    public float RadialSweep;

    // Text.
    public int FirstRun;
    public int RunCount;

    /// <summary>Outline width in pixels around every glyph; 0 for none.</summary>
    public float OutlineWidth;
    public Color OutlineColor;

    /// <summary>Shadow offset in pixels (y down); zero for none.</summary>
    public Vector2 ShadowOffset;
    public Color ShadowColor;
}
