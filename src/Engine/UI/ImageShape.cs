namespace TurfRun.Engine;

/// <summary>How an <see cref="Image"/> fills its rectangle.</summary>
public enum ImageShape
{
    Rectangle,

    /// <summary>Corners rounded by <see cref="Image.CornerRadius"/>.</summary>
    RoundedRectangle,

    /// <summary>The ellipse inside the rectangle.</summary>
    Circle,

    /// <summary>The ellipse's outline, <see cref="Image.RingThickness"/> wide.</summary>
    Ring,

    /// <summary>A triangle pointing up (apex at the middle of the top edge); turn the object to aim it.</summary>
    Triangle,

    /// <summary>A named picture (<see cref="Image.Icon"/>) that the window draws, such as "skull" or "lock".</summary>
    Icon,
}
