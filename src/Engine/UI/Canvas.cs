using System.Numerics;

namespace TurfRun.Engine;

/// <summary>
/// A screen overlay. Its object's rectangle covers the screen, in canvas units set by a
/// <see cref="CanvasScaler"/> on the same object (one unit per pixel without one). Canvases draw in
/// rising <see cref="SortOrder"/>, the later made on top among equals. A canvas under another
/// rectangle is drawn as part of the outer canvas.
/// </summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }

    /// <summary>Pixels per canvas unit, as last laid out.</summary>
    internal float Scale { get; private set; } = 1f;

    internal bool IsRoot => Transform is RectTransform && Transform.Parent is not RectTransform;

    internal RectTransform RootRect => (RectTransform)Transform;

    protected internal override void Awake()
    {
        if (Transform is not RectTransform)
            Log.Error($"Canvas on '{Name}' needs an object made with a RectTransform; it draws nothing.");
    }

    protected internal override void OnEnable() => UiSystem.For(GameObject.World).AddCanvas(this);

    protected internal override void OnDisable() => UiSystem.For(GameObject.World).RemoveCanvas(this);

    internal void Lay(RectTransform root)
    {
        var input = GameObject.World.Input;
        float scale = GetComponent<CanvasScaler>() is { Enabled: true } scaler ? scaler.ScaleFor(input.ScreenWidth, input.ScreenHeight) : 1f;
        Scale = scale > 0f && float.IsFinite(scale) ? scale : 1f;
        root.LayAsCanvas(new Vector2(input.ScreenWidth, input.ScreenHeight), Scale);
    }

    /// <summary>The canvas that lays out the screen this transform lives on, if any.</summary>
    internal static Canvas? Laying(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (t is RectTransform && t.Parent is not RectTransform && t.GameObject.GetComponent<Canvas>() is { Enabled: true } canvas)
                return canvas;
        }
        return null;
    }
}
