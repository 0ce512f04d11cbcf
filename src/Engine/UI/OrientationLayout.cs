using System.Numerics;

namespace TurfRun.Engine;

/// <summary>Where a rectangle sits in one orientation: one anchor point, the pivot's offset from it, and the size.</summary>
public readonly record struct UiSpot(Vector2 Anchor, Vector2 Position, Vector2 Size);

/// <summary>
/// Moves its rectangle between two places as the screen turns between portrait and landscape
/// (a square screen counts as landscape), so a panel can re-flow instead of squeezing.
/// </summary>
public sealed class OrientationLayout : Component
{
    public UiSpot Portrait { get; set; }
    public UiSpot Landscape { get; set; }

    private bool? _appliedLandscape;

    protected internal override void OnEnable() => Apply(force: true);

    protected internal override void LateUpdate() => Apply(force: false);

    /// <summary>Puts the rectangle where the current orientation wants it (only when that changed, unless forced).</summary>
    public void Apply(bool force)
    {
        if (Transform is not RectTransform rect) return;
        bool landscape = CanvasScaler.IsLandscape(GameObject.World.Input.ScreenWidth, GameObject.World.Input.ScreenHeight);
        if (!force && _appliedLandscape == landscape) return;
        _appliedLandscape = landscape;
        var spot = landscape ? Landscape : Portrait;
        rect.AnchorMin = spot.Anchor;
        rect.AnchorMax = spot.Anchor;
        rect.AnchoredPosition = spot.Position;
        rect.SizeDelta = spot.Size;
    }
}
