namespace TurfRun.Engine;

/// <summary>How much of an <see cref="Image"/> shows, by <see cref="Image.FillAmount"/>.</summary>
public enum FillMethod
{
    /// <summary>The whole image.</summary>
    None,

    /// <summary>A strip from the left edge, or from the right with <see cref="FillOrigin.Right"/>.</summary>
    Horizontal,

    /// <summary>A strip from the bottom edge, or from the top with <see cref="FillOrigin.Top"/>.</summary>
    Vertical,

    /// <summary>A sector swept from the origin's side of the centre, clockwise unless told otherwise.</summary>
    Radial360,
}

/// <summary>The side a fill starts from.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
