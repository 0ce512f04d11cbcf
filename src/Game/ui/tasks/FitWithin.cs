using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// Keeps a centred card inside its parent at any window shape: as large as <see cref="MaxSize"/>
/// where there is room, never closer than <see cref="Margin"/> to the parent's edges.
/// </summary>
public sealed class FitWithin : Component
{
    public Vector2 MaxSize = new(640f, 1160f);
    public float Margin = 24f;

    protected override void OnEnable() => Fit();

    protected override void Update() => Fit();

    private void Fit()
    {
        if (Transform is not RectTransform rect || Transform.Parent is not RectTransform parent) return;
        var room = parent.Rect.Size - new Vector2(2f * Margin);
        var size = Vector2.Max(Vector2.Zero, Vector2.Min(MaxSize, room));
        if (rect.SizeDelta != size) rect.SizeDelta = size;
    }
}
