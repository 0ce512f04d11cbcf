using System.Numerics;

namespace TurfRun.Engine;

/// <summary>
/// Scales its rectangle down, evenly, until it fits inside its parent's rectangle with a margin on
/// every side; it never grows past its own size. Put a fixed-size design under one and it stays
/// whole on any screen.
/// </summary>
public sealed class ShrinkToFit : Component
{
    /// <summary>Canvas units kept free between the rectangle and each side of its parent.</summary>
    public float Margin { get; set; }

    protected internal override void OnEnable() => Fit();

    protected internal override void LateUpdate() => Fit();

    public void Fit()
    {
        if (Transform is not RectTransform rect || rect.Parent is not RectTransform parent) return;
        rect.EnsureLayout();
        var room = parent.LaidSize - new Vector2(2f * Margin);
        var size = rect.LaidSize;
        float scale = 1f;
        if (size.X > 0f) scale = MathF.Min(scale, room.X / size.X);
        if (size.Y > 0f) scale = MathF.Min(scale, room.Y / size.Y);
        scale = MathF.Max(scale, 0.01f);
        var wanted = new Vector3(scale, scale, 1f);
        if (rect.LocalScale != wanted) rect.LocalScale = wanted;
    }
}
