/*
 * Draws a frame by passing one UI draw list through several renderers in a fixed order. The
 * constructor loads the font atlas for the given texts and shares one glyph layout between
 * measuring and painting. Draw refills the list on each call, and its stages then read it. Dispose
 * releases the renderers and the atlas created here.
 */
using System.Numerics;
using Raylib_cs;
using TurfRun.Desktop.Overlay;
using TurfRun.Desktop.Text;
using TurfRun.Engine;

namespace TurfRun.Desktop.Rendering;

/// <summary>One displayed frame: the world through its cameras with its labels, smoothed, then the screen UI on top.</summary>
internal sealed class FrameRenderer : IDisposable
{
    private static readonly Raylib_cs.Color NoCameraBackground = new(40, 44, 52, 255);

    private readonly WorldRenderer _world = new();
    private readonly EdgeSmoothing _smoothing = new();
    private readonly FontAtlas _font;
    private readonly UiRenderer _ui;
    private readonly UiDrawList _uiList = new();
    private readonly ModelPreviews _previews = new();

    public FrameRenderer(IEnumerable<string> texts)
    {
        _font = FontAtlas.Load(texts);
        var layout = new GlyphLayout(_font);
        // A static hook: text measured through it uses the same layout as the painter, so measured
        // and drawn sizes agree.
        TextMetrics.Measurer = new FontTextMeasurer(layout);
        _ui = new UiRenderer(new TextPainter(layout), _previews);
    }

    public void Draw(int width, int height, Vector3 shake)
    {
        Ui.CollectDrawList(_uiList);
        // Offscreen pictures first: they use their own render target.
        _previews.Render(_uiList);
        bool smoothing = _smoothing.Begin(width, height);
        if (!_world.Draw(width, height, shake)) Raylib.ClearBackground(NoCameraBackground);
        // Needs the world renderer's projection, so it follows the world pass; it precedes End so
        // that labels land in the same target as the scene.
        _ui.DrawWorldLabels(_uiList, _world.Projection);
        // End closes the texture mode that Begin opened, so it may run only when Begin returned
        // true.
        if (smoothing) _smoothing.End();
        _ui.DrawScreen(_uiList);
    }

    public void Dispose()
    {
        _smoothing.Dispose();
        _world.Dispose();
        _previews.Dispose();
        _font.Dispose();
    }
}
