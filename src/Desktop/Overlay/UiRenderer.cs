using Raylib_cs;
using TurfRun.Desktop.Rendering;
using TurfRun.Engine;

namespace TurfRun.Desktop.Overlay;

/// <summary>Draws the UI's draw list: world labels with the scene (they belong to it), then the screen items back to front over all.</summary>
internal sealed class UiRenderer
{
    private readonly ConvexPolygons _shape = new();
    private readonly TextPainter _text;
    private readonly IconPainter _icons = new();
    private readonly ModelPreviews _previews;

    public UiRenderer(TextPainter text, ModelPreviews previews)
    {
        _text = text;
        _previews = previews;
    }

    /// <summary>The labels that stand in the scene, tested against its depth; draw them with the scene.</summary>
    public void DrawWorldLabels(UiDrawList list, in ScreenProjection projection)
    {
        Rlgl.DrawRenderBatchActive();
        _text.BeginFrame();
        if (!projection.IsValid) return;
        Rlgl.DisableBackfaceCulling();
        // Labels in the scene hide behind what stands in front of them (a sinking runner's
        // name goes under the ground with it); they test the scene's depth but leave it alone.
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        var labels = list.WorldLabels;
        for (int i = 0; i < labels.Count; i++) _text.DrawWorldLabel(list, labels[i], projection);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>The screen items, back to front, over everything.</summary>
    public void DrawScreen(UiDrawList list)
    {
        Rlgl.DrawRenderBatchActive();
        // Shapes are wound either way once turned; the UI has no back faces to hide.
        Rlgl.DisableBackfaceCulling();
        var items = list.Items;
        var clip = new UiClip();
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            clip.Set(item);
            if (item.Kind == UiDrawKind.Text) _text.DrawScreenItem(list, item);
            else if (item.Kind == UiDrawKind.ModelPreview) _previews.Draw(item);
            else DrawImage(item);
        }
        clip.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        _text.EndFrame();
    }

    private void DrawImage(in UiDrawItem item)
    {
        if (item.Shape == ImageShape.Icon)
        {
            _icons.Draw(item.Icon, item, _shape);
            return;
        }
        ShapeGeometry.Build(item.Shape, item.Rect, item.CornerRadius, item.RingThickness, _shape);
        Cut(item, _shape);
        UiBrush.Fill(_shape, item.Color, item.Pivot, item.Rotation);
    }

    /// <summary>Shows only the filled part of a shape.</summary>
    internal static void Cut(in UiDrawItem item, ConvexPolygons shape)
    {
        switch (item.Fill)
        {
            case FillMethod.Horizontal or FillMethod.Vertical:
                ShapeGeometry.ClipToRect(shape, item.FillRect);
                break;
            case FillMethod.Radial360:
                ShapeGeometry.ClipToSector(shape, item.Rect.Center, item.RadialStart, item.RadialSweep, item.Rect.Size.Length() * 0.5f);
                break;
        }
    }
}
