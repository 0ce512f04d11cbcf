using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// Shrinks its rectangle (and all inside it) evenly when the screen is too small to hold it with a
/// margin, as a short landscape window is; it never grows past its built size.
/// </summary>
public sealed class FitOnScreen : Component
{
    /// <summary>Canvas units kept free on every side.</summary>
    public float Margin = 24f;

    protected override void OnEnable() => Fit();

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        if (Transform is not RectTransform rect || rect.Parent is not RectTransform parent) return;
        var room = parent.Rect;
        var size = rect.SizeDelta;
        if (size.X <= 0f || size.Y <= 0f) return;
        float scale = MathF.Min(1f, MathF.Min((room.Width - 2f * Margin) / size.X, (room.Height - 2f * Margin) / size.Y));
        scale = MathF.Max(scale, 0.05f);
        var wanted = new Vector3(scale, scale, 1f);
        if (rect.LocalScale != wanted) rect.LocalScale = wanted;
    }
}
