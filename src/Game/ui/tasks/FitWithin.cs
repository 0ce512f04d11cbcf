using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// Keeps a centred card inside its parent at any window shape: as large as <see cref="MaxSize"/>
/// (or <see cref="LandscapeMaxSize"/> in a parent wider than tall) where there is room, never
/// closer than <see cref="Margin"/> to the parent's edges. It resizes rather than scales, so a
/// larger window shows more of what the card holds.
/// </summary>
public sealed class FitWithin : Component
{
    public Vector2 MaxSize = new(640f, 1160f);
    public Vector2 LandscapeMaxSize = new(1180f, 1160f);
    public float Margin = 24f;

    protected override void OnEnable() => Fit();

    protected override void Update() => Fit();

    private void Fit()
    {
        if (Transform is not RectTransform rect || Transform.Parent is not RectTransform parent) return;
        var parentSize = parent.Rect.Size;
        var room = parentSize - new Vector2(2f * Margin);
        var max = parentSize.X > parentSize.Y ? LandscapeMaxSize : MaxSize;
        var size = Vector2.Max(Vector2.Zero, Vector2.Min(max, room));
        if (rect.SizeDelta != size) rect.SizeDelta = size;
    }
}
