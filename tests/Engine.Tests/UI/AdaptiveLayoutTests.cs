/*
 * Checks how the layout adapts to upright, wide and square windows. TurningCanvas builds a canvas
 * with MatchByOrientation on, and the tests place rectangles on it and read them back in canvas
 * units or pixels. ShrinkToFit and OrientationLayout do their work in a host step, save where
 * Apply is called directly.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Engine.Tests.UI;

public sealed class AdaptiveLayoutTests
{
    private static UiFixture TurningCanvas(int width, int height)
    {
        var ui = new UiFixture(width, height);
        ui.Root.GetComponent<CanvasScaler>()!.MatchByOrientation = true;
        return ui;
    }

    // The short side is always 720 canvas units; a square counts as landscape.
    [Theory]
    [InlineData(540, 960, 720f, 1280f)]
    [InlineData(720, 1280, 720f, 1280f)]
    [InlineData(600, 700, 720f, 840f)]
    [InlineData(1280, 720, 1280f, 720f)]
    [InlineData(1000, 500, 1440f, 720f)]
    [InlineData(480, 480, 720f, 720f)]
    public void A_turning_canvas_is_720_units_across_its_short_side(int width, int height, float canvasWidth, float canvasHeight)
    {
        var ui = TurningCanvas(width, height);
        // Anchors at opposite corners and no size of its own make this rectangle as large as the
        // canvas. At 600 × 700 the scale is 600/720, so the height is 700 / (600/720) = 840.
        var whole = UiFixture.Rect(ui.Root, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);

        UiAssert.Near(new UiRect(0f, 0f, canvasWidth, canvasHeight), whole.Rect);
        Assert.Equal(width >= height ? new Vector2(1280f, 720f) : new Vector2(720f, 1280f), ui.Root.GetComponent<CanvasScaler>()!.ReferenceFor(width, height));
    }

    [Theory]
    [InlineData(540, 960, 1f)]
    [InlineData(1280, 720, 0.8f)]
    [InlineData(480, 480, 0.8f)]
    public void A_box_too_big_for_its_parent_shrinks_evenly_to_fit_with_its_margin(int width, int height, float scale)
    {
        var ui = TurningCanvas(width, height);
        var box = UiFixture.Rect(ui.Root, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(600f, 840f));
        // The margin counts on both sides: a 1280 × 720 canvas leaves 720 − 48 = 672 of height,
        // and 672/840 = 0.8. In portrait 672/600 is above 1, and the box keeps its size rather
        // than growing.
        box.GameObject.AddComponent<ShrinkToFit>().Margin = 24f;
        ui.Host.Step();

        var rect = box.Rect;
        Assert.Equal(600f * scale, rect.Width, 0.01f);
        Assert.Equal(840f * scale, rect.Height, 0.01f);
        Assert.True(rect.Y >= 23.99f, $"{rect} leaves no margin");
    }

    [Fact]
    public void A_rectangle_moves_to_its_landscape_place_when_the_window_turns_and_back()
    {
        var ui = TurningCanvas(720, 1280);
        var rect = UiFixture.Rect(ui.Root, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(10f));
        var layout = rect.GameObject.AddComponent<OrientationLayout>();
        layout.Portrait = new UiSpot(new Vector2(0.5f, 0f), new Vector2(0f, 250f), new Vector2(240f));
        layout.Landscape = new UiSpot(Vector2.Zero, new Vector2(220f, 200f), new Vector2(200f));
        // At scale 1 the centre is at x 360 and 250 up from the bottom, which is y 1030 from the
        // top; taking half of 240 off each gives (240, 910).
        layout.Apply(force: true);
        UiAssert.Near(new UiRect(240f, 910f, 240f, 240f), rect.ScreenRect);

        ui.Host.SetScreenSize(1280, 720);
        ui.Host.Step();
        UiAssert.Near(new UiRect(120f, 420f, 200f, 200f), rect.ScreenRect);

        ui.Host.SetScreenSize(720, 1280);
        ui.Host.Step();
        UiAssert.Near(new UiRect(240f, 910f, 240f, 240f), rect.ScreenRect);
    }
}
