/*
 * Checks where rectangles land for given anchors, pivots, offsets and canvas scales. Build makes
 * one of three named elements, and the table of cases gives its expected pixels on several
 * screens. The other tests change the screen size, the offsets, the position or the parent and
 * read the result at once, without a host step. Rect is in canvas units with y up, while
 * ScreenRect is in pixels with y down.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Engine.Tests.UI;

public sealed class LayoutTests
{
    private static RectTransform Build(UiFixture ui, string element)
    {
        switch (element)
        {
            case "top-right badge":
                return UiFixture.Rect(ui.Root, Vector2.One, Vector2.One, Vector2.One, new Vector2(-20f, -20f), new Vector2(100f, 50f));
            case "bottom bar":
                return UiFixture.Rect(ui.Root, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(200f, 80f));
            // Serves "nested stretch", and any name not listed above.
            default:
                // A panel 10 units inside the screen, and a strip along its top, 10 in from each side, 5 down.
                var panel = UiFixture.Rect(ui.Root, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
                // Offsets run from the anchors to the lower left and upper right corners, so
                // moving the upper right one inwards takes negative numbers.
                panel.OffsetMin = new Vector2(10f, 10f);
                panel.OffsetMax = new Vector2(-10f, -10f);
                // Across the stretched width the size is a difference from the parent: −20 makes
                // the strip 20 narrower. On a 720-wide canvas that is 720 − 20 − 20 = 680 units,
                // or 1020 pixels at scale 1.5.
                return UiFixture.Rect(panel.GameObject, new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -5f), new Vector2(-20f, 60f));
        }
    }

    // Screen rectangles in pixels (top-left, y down). At match 0.5 both 1080 × 1920 and 1920 × 1080
    // scale by 1.5 (canvases 720 × 1280 and 1280 × 720); 1000 × 1000 by 1000/960 (canvas 960 × 960).
    public static TheoryData<int, int, float, string, float, float, float, float> Cases => new()
    {
        { 1080, 1920, 0.5f, "top-right badge", 900f, 30f, 150f, 75f },
        { 1080, 1920, 0.5f, "bottom bar", 390f, 1740f, 300f, 120f },
        { 1080, 1920, 0.5f, "nested stretch", 30f, 22.5f, 1020f, 90f },
        { 1920, 1080, 0.5f, "top-right badge", 1740f, 30f, 150f, 75f },
        { 1920, 1080, 0.5f, "bottom bar", 810f, 900f, 300f, 120f },
        { 1920, 1080, 0.5f, "nested stretch", 30f, 22.5f, 1860f, 90f },
        { 1000, 1000, 0.5f, "top-right badge", 875f, 20.8333f, 104.1667f, 52.0833f },
        { 1000, 1000, 0.5f, "bottom bar", 395.8333f, 875f, 208.3333f, 83.3333f },
        { 1000, 1000, 0.5f, "nested stretch", 20.8333f, 15.625f, 958.3333f, 62.5f },
        // Matching the width alone on a landscape screen: scale 8/3, canvas 720 × 405.
        { 1920, 1080, 0f, "top-right badge", 1600f, 53.3333f, 266.6667f, 133.3333f },
        // Matching the height alone: scale 0.84375, canvas about 2275.6 × 1280.
        { 1920, 1080, 1f, "nested stretch", 16.875f, 12.6563f, 1886.25f, 50.625f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Rectangles_land_where_anchors_pivots_and_the_scaler_put_them(int width, int height, float match, string element, float x, float y, float w, float h)
    {
        // The reference is 720 × 1280. A match of 0.5 takes the geometric mean of the two ratios:
        // for 1920 × 1080 they are 8/3 and 0.84375, whose product 2.25 has the root 1.5. A plain
        // average would give about 1.76.
        var ui = new UiFixture(width, height, match);
        var rect = Build(ui, element);
        UiAssert.Near(new UiRect(x, y, w, h), rect.ScreenRect);
    }

    [Fact]
    public void Rectangles_follow_the_screen_size_and_a_new_reference_resolution()
    {
        var ui = new UiFixture(1080, 1920, match: 0f);
        var badge = Build(ui, "top-right badge");
        UiAssert.Near(new UiRect(900f, 30f, 150f, 75f), badge.ScreenRect);

        ui.Host.SetScreenSize(1920, 1080);
        // With match 0 the scale follows the width, 1920/720 = 8/3, so the left edge is 1920 − 120
        // × 8/3 = 1600.
        UiAssert.Near(new UiRect(1600f, 53.3333f, 266.6667f, 133.3333f), badge.ScreenRect);

        ui.Root.GetComponent<CanvasScaler>()!.ReferenceResolution = new Vector2(1280f, 720f);
        UiAssert.Near(new UiRect(1740f, 30f, 150f, 75f), badge.ScreenRect);
        // The same badge in canvas units: its lower edge is 720 − 20 − 50 = 650 above the bottom.
        UiAssert.Near(new UiRect(1160f, 650f, 100f, 50f), badge.Rect);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(1f)]
    public void A_bar_fills_from_its_right_offset(float share)
    {
        var ui = new UiFixture();
        var bar = UiFixture.Rect(ui.Root, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 20f));
        var fill = UiFixture.Rect(bar.GameObject, new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);

        fill.OffsetMax = new Vector2(-200f, 0f);
        // The right edge moves in by the share that is missing: at 0.25 the offset is −150, which
        // leaves 50 of 200. The Y already set is kept, and OffsetMin must not move.
        fill.OffsetMax = new Vector2(-(1f - share) * 200f, fill.OffsetMax.Y);

        UiAssert.Near(new UiRect(bar.Rect.X, bar.Rect.Y, 200f * share, 20f), fill.Rect);
        Assert.Equal(Vector2.Zero, fill.OffsetMin);
    }

    [Fact]
    public void A_position_set_from_outside_carries_the_anchored_position()
    {
        var ui = new UiFixture();
        var knob = UiFixture.Rect(ui.Root, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(40f, 40f));

        knob.ScreenPosition = new Vector2(300f, 400f);
        // The screen's centre is (360, 640), so the knob is 60 to the left and 240 up.
        Assert.Equal(new Vector2(-60f, 240f), knob.AnchoredPosition);
        Assert.Equal(new Vector2(300f, 400f), knob.ScreenRect.Center);

        // World positions are pixels with y up: 10 pixels up is 10 canvas units at scale 1.
        knob.Position += new Vector3(0f, 10f, 0f);
        Assert.Equal(new Vector2(-60f, 250f), knob.AnchoredPosition);

        // The anchored position, not the pixel position, survives a change of scale.
        ui.Host.SetScreenSize(1440, 2560);
        // The scale is now 2 and the centre (720, 1280): 720 − 120 = 600 and 1280 − 500 = 780.
        Assert.Equal(new Vector2(600f, 780f), knob.ScreenRect.Center);

        var other = UiFixture.Rect(ui.Root, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100f, 100f), new Vector2(300f, 300f));
        // Kept in place under a new parent, it gets the anchored position that keeps it there...
        knob.SetParent(other, worldPositionStays: true);
        Assert.Equal(new Vector2(600f, 780f), knob.ScreenRect.Center);
        // In canvas units the knob is at (300, 890) and the new parent's centre at (250, 250), and
        // the difference is the anchored position.
        Assert.Equal(new Vector2(50f, 640f), knob.AnchoredPosition);
        // ...and moved without keeping its place, it keeps its anchored position instead.
        knob.SetParent(ui.Root.Transform, worldPositionStays: false);
        Assert.Equal(new Vector2(50f, 640f), knob.AnchoredPosition);
        // From the canvas centre (360, 640) the offset leads to (410, 1280), the top edge, which
        // is pixel (820, 0).
        Assert.Equal(new Vector2(820f, 0f), knob.ScreenRect.Center);
    }
}
