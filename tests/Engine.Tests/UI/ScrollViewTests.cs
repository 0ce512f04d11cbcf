/*
 * Drives a scroll view of ten button rows through drags, wheel, keys, flings and size changes, and
 * checks the scroll position, the rows drawn and the rows clicked. The constructor builds the view
 * for each test and steps one frame, so a test starts with a laid-out list at position 0. Input is
 * set on the fixture's host and takes effect when a frame is stepped. Row buttons add their names
 * to _clicks, while DrawnRows reads the names back from a fresh draw list.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Engine.Tests.UI;

public sealed class ScrollViewTests
{
    private const int Rows = 10;
    private const float RowHeight = 100f;

    private readonly UiFixture _ui = new();
    private readonly List<string> _clicks = new();
    private readonly ScrollView _view;

    // A 400 × 300 view in the middle of a 720 × 1280 screen at scale 1: pixels x 160..560, y 490..790.
    private static readonly Vector2 InView = new(360f, 640f);
    /// <summary>
    /// In the same column as the view but 60 pixels under its bottom edge at 790, where rows
    /// scrolled out of sight would lie if they were not clipped.
    /// </summary>
    private static readonly Vector2 BelowView = new(360f, 850f);

    /// <summary>Ten 100-unit rows, each a button, in a 300-unit view: 700 units to scroll.</summary>
    public ScrollViewTests()
    {
        var frame = UiFixture.Rect(_ui.Root, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 300f), "Frame");
        _view = Ui.CreateScrollView("List", frame.GameObject);
        _view.Content!.SizeDelta = new Vector2(0f, Rows * RowHeight);
        for (int i = 0; i < Rows; i++)
        {
            // Anchored to the top edge of the content and stretched across it, 20 narrower than
            // the content and 90 high. Row i covers i * 100 to i * 100 + 90, which leaves a gap of
            // 10 before the next row.
            var row = UiFixture.Rect(_view.Content.GameObject, new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -i * RowHeight), new Vector2(-20f, RowHeight - 10f), $"Row {i}");
            row.GameObject.AddComponent<Image>();
            // A local of the loop body gives each handler its own name; a handler that captured i
            // would see its final value, 10.
            string name = row.GameObject.Name;
            row.GameObject.AddComponent<Button>().OnClick.AddListener(() => _clicks.Add(name));
        }
        _ui.Host.Step();
    }

    private string[] DrawnRows() => _ui.Draw().Items.Select(i => i.Source.Name).Where(n => n.StartsWith("Row")).ToArray();

    [Fact]
    public void Dragging_moves_the_rows_under_the_finger_and_only_what_is_in_view_draws_or_clicks()
    {
        Assert.Equal(["Row 0", "Row 1", "Row 2"], DrawnRows());

        // The finger travels 780 - 630 = 150 pixels. The last point is repeated so that it rests
        // for a frame before the release and the list does not coast past 150.
        _ui.Drag(new Vector2(200f, 780f), new Vector2(200f, 700f), new Vector2(200f, 630f), new Vector2(200f, 630f));

        Assert.Equal(150f, _view.ScrollPosition, 3);
        Assert.Equal(["Row 1", "Row 2", "Row 3", "Row 4"], DrawnRows());
        var items = _ui.Draw().Items.Where(i => i.Source.Name.StartsWith("Row")).ToArray();
        Assert.All(items, i => Assert.True(i.Clipped));
        UiAssert.Near(new UiRect(160f, 490f, 400f, 300f), items[0].ClipRect);
        // Row 4 now hangs below the view's bottom edge: the part out of sight takes no press.
        _ui.Tap(new Vector2(360f, 785f));
        _ui.Tap(new Vector2(360f, 795f));
        Assert.Equal(["Row 4"], _clicks);
        // Row 5 would cover y 840 to 930 here, so only the clipping keeps the pointer at 850 off
        // the UI.
        Assert.False(_ui.PointerOverUiAt(BelowView));
    }

    /// <summary>
    /// The press at y 640 is 150 down the content, inside row 1, which covers 100 to 190. Once the
    /// move passes DragThreshold the list scrolls by the whole distance, threshold included, and
    /// the click is dropped.
    /// </summary>
    [Theory]
    [InlineData(5f, "Row 1", 0f)]
    [InlineData(ScrollView.DragThreshold + 1f, "", ScrollView.DragThreshold + 1f)]
    [InlineData(60f, "", 60f)]
    public void A_press_on_a_row_clicks_unless_it_moves_far_enough_to_scroll(float upBy, string clicked, float scrolled)
    {
        var onRow1 = new Vector2(360f, 640f);

        _ui.Drag(onRow1, onRow1 - new Vector2(0f, upBy), onRow1 - new Vector2(0f, upBy));

        Assert.Equal(clicked, string.Join(",", _clicks));
        Assert.Equal(scrolled, _view.ScrollPosition, 3);
        Assert.False(_view.IsDragging);
    }

    /// <summary>
    /// From 300, a drag of 1000 either way would reach -700 or 1300 and is held to 0 or 700. The
    /// finger ends far outside the view, at y 1640 or -360, so the drag must go on following it
    /// there.
    /// </summary>
    [Theory]
    [InlineData(-1000f, 0f)]
    [InlineData(1000f, 700f)]
    public void A_drag_stops_at_either_end(float upBy, float expected)
    {
        _view.ScrollPosition = 300f;

        _ui.Drag(new Vector2(200f, 640f), new Vector2(200f, 640f - upBy));

        Assert.Equal(expected, _view.ScrollPosition, 3);
    }

    /// <summary>
    /// Two notches give 160, so one is worth 80. Down moves 90 in a tenth of a second, so a full
    /// second would give 900 and stops at the end, 700. PageDown is held for half a second yet
    /// moves by one view height, 300, because holding it does not repeat the jump.
    /// </summary>
    [Theory]
    [InlineData("wheel toward the user over the view", 160f)]
    [InlineData("wheel away from the user over the view", 0f)]
    [InlineData("wheel toward the user beside the view", 0f)]
    [InlineData("Down held a second", 700f)]
    [InlineData("Down held a tenth of a second", 90f)]
    [InlineData("PageDown", 300f)]
    [InlineData("End", 700f)]
    [InlineData("Home after End", 0f)]
    public void The_wheel_and_the_keys_scroll(string how, float expected)
    {
        // The text of a data row must match a case exactly, since a text without a case sends no
        // input and leaves the list at 0.
        switch (how)
        {
            case "wheel toward the user over the view": Wheel(InView, -2f); break;
            case "wheel away from the user over the view": Wheel(InView, 3f); break;
            case "wheel toward the user beside the view": Wheel(BelowView, -2f); break;
            case "Down held a second": Hold(Key.Down, 1f); break;
            case "Down held a tenth of a second": Hold(Key.Down, 0.1f); break;
            case "PageDown": Hold(Key.PageDown, 0.5f); break;
            case "End": Hold(Key.End, 0.1f); break;
            case "Home after End": Hold(Key.End, 0.1f); Hold(Key.Home, 0.1f); break;
        }

        Assert.Equal(expected, _view.ScrollPosition, 1);
    }

    [Fact]
    public void A_flung_list_coasts_to_a_stop_and_a_press_holds_it()
    {
        // The finger is still moving 20 pixels a frame when it lifts, with no resting frame at the
        // end, and this gives the list its speed.
        _ui.Drag(new Vector2(200f, 780f), new Vector2(200f, 760f), new Vector2(200f, 740f), new Vector2(200f, 720f));
        float released = _view.ScrollPosition;
        _ui.Host.StepSeconds(0.2f);
        float coasting = _view.ScrollPosition;
        Assert.True(coasting > released, $"Still at {coasting} after a release at {released}.");

        // The press stays on one spot, so it stops the list without dragging it or giving it new
        // speed; after the release the list must still be at rest.
        _ui.Host.Input.PointerPosition = InView;
        _ui.Host.Input.PointerHeld = true;
        _ui.Host.Step();
        float held = _view.ScrollPosition;
        _ui.Host.StepSeconds(0.5f);

        Assert.Equal(held, _view.ScrollPosition);
        _ui.Host.Input.PointerHeld = false;
        _ui.Host.StepSeconds(3f);
        Assert.Equal(held, _view.ScrollPosition);
    }

    [Fact]
    public void The_handle_shows_the_part_in_sight_and_hides_when_everything_fits()
    {
        var track = UiFixture.Rect(_view.GameObject, new Vector2(1f, 0f), Vector2.One, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(8f, 0f), "Track");
        // The handle fills the area between its anchors with no extra size, so the anchors the
        // view writes are all that place it on the track.
        var handle = UiFixture.Rect(track.GameObject, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero, "Handle");
        _view.Handle = handle;

        _view.ScrollPosition = 350f;
        _ui.Host.Step();
        // Anchors count from the bottom: the lower one is 1 - (350 + 300) / 1000 = 0.35 and the
        // upper one 1 - 350 / 1000 = 0.65.
        Assert.Equal(0.35f, handle.AnchorMin.Y, 4);
        Assert.Equal(0.65f, handle.AnchorMax.Y, 4);

        // Content of 200 in a view of 300 leaves nothing to scroll, so the position falls from 350
        // to 0.
        _view.Content!.SizeDelta = new Vector2(0f, 200f);
        _ui.Host.Step();
        Assert.False(handle.GameObject.ActiveSelf);
        Assert.Equal(0f, _view.ScrollPosition);
    }

    [Fact]
    public void A_taller_window_shows_more_rows_and_pulls_the_list_back_within_its_ends()
    {
        var frame = (RectTransform)_view.Transform.Parent!;
        _view.ScrollPosition = 700f;

        // The end moves from 1000 - 300 = 700 to 1000 - 600 = 400, and the next frame must pull
        // the old position back to it.
        frame.SizeDelta = new Vector2(400f, 600f);
        _ui.Host.Step();

        Assert.Equal(400f, _view.ScrollPosition, 3);
        Assert.Equal(["Row 4", "Row 5", "Row 6", "Row 7", "Row 8", "Row 9"], DrawnRows());
    }

    /// <summary>
    /// The notches are present for one frame only; the second frame runs with the wheel at 0 again.
    /// </summary>
    private void Wheel(Vector2 at, float notches)
    {
        _ui.Host.Input.PointerPosition = at;
        _ui.Host.Input.Wheel = notches;
        _ui.Host.Step();
        _ui.Host.Input.Wheel = 0f;
        _ui.Host.Step();
    }

    /// <summary>
    /// The extra frame with the key up separates one hold from the next, as when Home follows End.
    /// </summary>
    private void Hold(Key key, float seconds)
    {
        _ui.Host.Input.KeysHeld.Add(key);
        _ui.Host.StepSeconds(seconds);
        _ui.Host.Input.KeysHeld.Remove(key);
        _ui.Host.Step();
    }
}
