/*
 * Checks when a Button reports clicks and how it is drawn while held, by feeding pointer input to
 * a UI fixture. xUnit makes a new instance for each case, so the constructor gives each one a
 * fresh screen, one centred button and a click count of zero. The tests bind listeners, move the
 * pointer with Tap, Drag or raw input, then read the count or the draw list.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Engine.Tests.UI;

public sealed class ButtonTests
{
    // A 200 × 100 button in the middle of a 720 × 1280 screen: pixels (260, 590) to (460, 690).
    private static readonly Vector2 Inside = new(360f, 640f);
    private static readonly Vector2 Outside = new(100f, 100f);

    private readonly UiFixture _ui = new();
    private readonly Button _button;
    private int _clicks;

    public ButtonTests()
    {
        var image = UiFixture.Box(_ui.Root, Vector2.Zero, new Vector2(200f, 100f), "Button");
        _button = image.GameObject.AddComponent<Button>();
        _ui.Host.Step();
    }

    private void Count() => _clicks++;

    [Fact]
    public void A_listener_bound_again_is_called_once_per_click()
    {
        int others = 0;
        _button.OnClick.RemoveAllListeners();
        // Each use of Count makes a new delegate, equal to the others by target and method, so the
        // listeners have to be compared by equality for the three to count as one.
        _button.OnClick.AddListener(Count);
        _button.OnClick.AddListener(Count);
        _button.OnClick.AddListener(Count);
        _button.OnClick.AddListener(() => others++);

        _ui.Tap(Inside);
        Assert.Equal((1, 1), (_clicks, others));
        _ui.Tap(Inside);
        Assert.Equal((2, 2), (_clicks, others));

        // One removal is enough after three adds, and the other listener goes on counting.
        _button.OnClick.RemoveListener(Count);
        _ui.Tap(Inside);
        Assert.Equal((2, 3), (_clicks, others));
    }

    public static TheoryData<string, Vector2[], int> Presses => new()
    {
        { "press and release on it", [Inside, Inside], 1 },
        { "released outside", [Inside, Outside], 0 },
        { "pressed outside, released on it", [Outside, Inside], 0 },
        { "dragged off and back before release", [Inside, Outside, Inside], 1 },
        { "held still for many frames", [Inside, Inside, Inside, Inside, Inside], 1 },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_click_needs_the_press_and_the_release_on_the_button(string why, Vector2[] path, int clicks)
    {
        _button.OnClick.AddListener(Count);
        // The pointer goes down at the path's first point and comes up at its last, so leaving the
        // button in between doesn't cost the click.
        _ui.Drag(path);
        Assert.True(clicks == _clicks, $"{why}: {_clicks} clicks");
    }

    [Theory]
    [InlineData("button not interactable")]
    [InlineData("group not interactable")]
    [InlineData("button disabled")]
    public void A_button_that_may_not_click_never_clicks(string why)
    {
        _button.OnClick.AddListener(Count);
        switch (why)
        {
            case "button not interactable": _button.Interactable = false; break;
            // The group sits on the root, above the button, so its setting has to reach down to
            // it.
            case "group not interactable": _ui.Root.AddComponent<CanvasGroup>().Interactable = false; break;
            case "button disabled": _button.Enabled = false; break;
        }
        _ui.Tap(Inside);
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void A_held_button_looks_pressed_until_released()
    {
        _button.GetComponent<Image>()!.Color = new Color(1f, 1f, 1f);
        var rest = _ui.Draw().Items.Single();

        // Set by hand because Tap would also release.
        _ui.Host.Input.PointerHeld = true;
        _ui.Host.Input.PointerPosition = Inside;
        _ui.Host.Step();
        var held = _ui.Draw().Items.Single();
        Assert.True(held.Color.R < rest.Color.R, "darker while held");
        Assert.True(held.Rect.Width < rest.Rect.Width, "smaller while held");
        Assert.Equal(rest.Rect.Center, held.Rect.Center);

        // PointerHeld stays true, so moving off the button is enough to bring back the resting
        // look, with the whole item equal again.
        _ui.Host.Input.PointerPosition = Outside;
        _ui.Host.Step();
        Assert.Equal(rest, _ui.Draw().Items.Single());
    }
}
