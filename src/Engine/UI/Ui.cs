using System.Numerics;

namespace TurfRun.Engine;

/// <summary>The screen UI of the current world: making UI objects, the pointer over it, and what to draw.</summary>
public static class Ui
{
    /// <summary>A new object with a RectTransform, under <paramref name="parent"/> or at the root.</summary>
    public static SceneObject CreateObject(string name, SceneObject? parent = null) =>
        parent is null ? new SceneObject(name, new RectTransform()) : new SceneObject(name, parent, new RectTransform());

    /// <summary>A new root object holding a canvas and its scaler (reference 720 × 1280).</summary>
    public static Canvas CreateCanvas(string name, int sortOrder = 0)
    {
        var obj = CreateObject(name);
        obj.AddComponent<CanvasScaler>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>
    /// A scroll view filling <paramref name="parent"/>: a clear image that takes the pointer, a mask
    /// that clips, and an empty content rectangle as wide as the view. Set the content's height to
    /// the rows' and place them from its top down.
    /// </summary>
    public static ScrollView CreateScrollView(string name, SceneObject parent)
    {
        var obj = CreateObject(name, parent);
        var viewport = (RectTransform)obj.Transform;
        viewport.AnchorMin = Vector2.Zero;
        viewport.AnchorMax = Vector2.One;
        viewport.SizeDelta = Vector2.Zero;
        obj.AddComponent<Image>().Color = Color.Clear;
        obj.AddComponent<RectMask>();
        var view = obj.AddComponent<ScrollView>();
        var content = (RectTransform)CreateObject("Content", obj).Transform;
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.SizeDelta = Vector2.Zero;
        view.Content = content;
        return view;
    }

    /// <summary>Whether a graphic that takes the pointer lies under its current position.</summary>
    public static bool IsPointerOverUi
    {
        get
        {
            var world = World.Current;
            return UiSystem.For(world).Pointer.IsOverUi(world.Input.PointerPosition);
        }
    }

    /// <summary>Refills <paramref name="areas"/> with the screen rectangles (pixels, top-left, y down) of the live reserved areas.</summary>
    public static void ReservedAreas(List<UiRect> areas)
    {
        areas.Clear();
        foreach (var area in UiSystem.For(World.Current).Reserved)
            if (area.IsActiveAndEnabled) areas.Add(area.ScreenRect);
    }

    /// <summary>Refills <paramref name="list"/> with this frame's UI, back to front, and the world labels.</summary>
    public static void CollectDrawList(UiDrawList list) => UiDrawCollector.Collect(UiSystem.For(World.Current), list);

    /// <summary>Routes this frame's pointer to the UI; the world calls it right after the input snapshot.</summary>
    internal static void ProcessPointer(World world) => UiSystem.For(world).Pointer.Process();
}
