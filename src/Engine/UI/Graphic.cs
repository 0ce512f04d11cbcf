using System.Numerics;

namespace TurfRun.Engine;

/// <summary>Something the screen UI draws in its object's rectangle.</summary>
public abstract class Graphic : Component
{
    /// <summary>Held buttons draw their graphic this much darker.</summary>
    private const float PressedShade = 0.8f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit it; its own colour's alpha does not matter, so a clear image makes a touch area.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The local size of the rectangle; an object without a RectTransform has an empty one at its position.</summary>
    internal Vector2 LaidSize => Transform is RectTransform rect ? rect.LaidSize : Vector2.Zero;

    internal UiPlacement LaidPlacement =>
        Transform is RectTransform rect ? rect.LaidPlacement : UiPlacement.Of(Transform, Vector2.Zero, new Vector2(0.5f), GameObject.World.Input.ScreenHeight);

    /// <summary>Adds what to draw; <paramref name="alpha"/> is the product of the canvas groups above.</summary>
    internal abstract void AddTo(UiDrawList list, in UiPlacement at, float alpha, bool pressed);

    /// <summary>An item with this graphic's placement and colour, for the kind to fill in the rest.</summary>
    private protected UiDrawItem ItemAt(UiDrawKind kind, in UiPlacement at, Color color) =>
        new() { Kind = kind, Source = this, Rect = at.Rect, Pivot = at.Pivot, Rotation = at.Rotation, Color = color };

    internal static Color Tint(Color color, float alpha, bool pressed)
    {
        float shade = pressed ? PressedShade : 1f;
        return new Color(color.R * shade, color.G * shade, color.B * shade, color.A * alpha);
    }
}
