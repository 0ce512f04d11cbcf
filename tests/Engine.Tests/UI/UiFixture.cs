using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Engine.Tests.UI;

/// <summary>A headless screen with a canvas, and a finger to press it with.</summary>
internal sealed class UiFixture
{
    public UiFixture(int width = 720, int height = 1280, float match = 0.5f)
    {
        Host = new GameHost(new() { ScreenWidth = width, ScreenHeight = height });
        Canvas = Ui.CreateCanvas("Canvas");
        Canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = match;
    }

    public GameHost Host { get; }
    public Canvas Canvas { get; }
    public SceneObject Root => Canvas.GameObject;

    /// <summary>A rectangle with its pivot at the centre of its anchors, <paramref name="size"/> wide, at <paramref name="position"/>.</summary>
    public static RectTransform Rect(SceneObject parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, string name = "Rect")
    {
        var rect = (RectTransform)Ui.CreateObject(name, parent).Transform;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A centred rectangle of <paramref name="size"/> with an image.</summary>
    public static Image Box(SceneObject parent, Vector2 position, Vector2 size, string name = "Box") =>
        Rect(parent, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), position, size, name).GameObject.AddComponent<Image>();

    /// <summary>Presses at the first point, holds through the others one frame each, releases at the last.</summary>
    public void Drag(params Vector2[] path)
    {
        Host.Input.PointerHeld = true;
        foreach (var point in path)
        {
            Host.Input.PointerPosition = point;
            Host.Step();
        }
        Host.Input.PointerHeld = false;
        Host.Step();
    }

    public void Tap(Vector2 point) => Drag(point);

    /// <summary>Moves the pointer without pressing, for a frame, and asks whether it is over the UI.</summary>
    public bool PointerOverUiAt(Vector2 point)
    {
        Host.Input.PointerPosition = point;
        Host.Step();
        return Ui.IsPointerOverUi;
    }

    public UiDrawList Draw()
    {
        var list = new UiDrawList();
        Ui.CollectDrawList(list);
        return list;
    }
}
