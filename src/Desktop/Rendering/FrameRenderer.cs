using System.Numerics;
using Raylib_cs;
using TurfRun.Desktop.Text;
using TurfRun.Desktop.Overlay;
using TurfRun.Engine;

namespace TurfRun.Desktop.Rendering;

/// <summary>One displayed frame: the world through its cameras, then the screen UI on top.</summary>
internal sealed class FrameRenderer : IDisposable
{
    private static readonly Raylib_cs.Color NoCameraBackground = new(40, 44, 52, 255);

    private readonly WorldRenderer _world = new();
    private readonly FontAtlas _font;
    private readonly UiRenderer _ui;
    private readonly UiDrawList _uiList = new();
    private readonly ModelPreviews _previews = new();

    public FrameRenderer(IEnumerable<string> texts)
    {
        _font = FontAtlas.Load(texts);
        var layout = new GlyphLayout(_font);
        TextMetrics.Measurer = new FontTextMeasurer(layout);
        _ui = new UiRenderer(new TextPainter(layout), _previews);
    }

    public void Draw(int width, int height, Vector3 shake)
    {
        if (!_world.Draw(width, height, shake)) Raylib.ClearBackground(NoCameraBackground);
        Ui.CollectDrawList(_uiList);
        _previews.Render(_uiList);
        _ui.Draw(_uiList, _world.Projection);
    }

    public void Dispose()
    {
        _world.Dispose();
        _previews.Dispose();
        _font.Dispose();
    }
}
