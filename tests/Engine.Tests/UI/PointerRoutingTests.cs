/*
 * Checks which UI element a pointer press reaches and who gets the events that follow. AddArea and
 * AddButton build two receivers that overlap at OnButton, and both write what they get to _events
 * as text. The tests vary order, visibility and settings, play a tap or a drag, and compare that
 * log. The order in which the two are added matters, since a later sibling lies on top.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Engine.Tests.UI;

public sealed class PointerRoutingTests
{
    private readonly UiFixture _ui = new();
    private readonly List<string> _events = new();

    /// <summary>A clear touch area over the lower half of the screen, recording what reaches it.</summary>
    private PointerArea AddArea(SceneObject parent)
    {
        var rect = UiFixture.Rect(parent, Vector2.Zero, new Vector2(1f, 0.5f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero, "Stick");
        // A clear colour still takes the pointer, unlike a group faded to alpha 0, which lets it
        // through.
        rect.GameObject.AddComponent<Image>().Color = Color.Clear;
        var area = rect.GameObject.AddComponent<PointerArea>();
        area.PointerDown += e => _events.Add($"down {e.ScreenPosition} {e.CanvasPosition}");
        area.Drag += e => _events.Add($"drag {e.ScreenPosition} by {e.Delta}");
        area.PointerUp += e => _events.Add($"up {e.ScreenPosition}");
        return area;
    }

    private Button AddButton(SceneObject parent)
    {
        // 300 units below the middle of the screen, so the button lies wholly inside the area's
        // lower half.
        var image = UiFixture.Box(parent, new Vector2(0f, -300f), new Vector2(200f, 100f), "Button");
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => _events.Add("click"));
        return button;
    }

    // The button's centre, (360, 940), lies inside the area.
    private static readonly Vector2 OnButton = new(360f, 940f);

    [Theory]
    [InlineData("button above the area", "click")]
    [InlineData("button hidden", "down")]
    [InlineData("button's group lets the pointer through", "down")]
    [InlineData("button's group faded out", "down")]
    [InlineData("button's image not a raycast target", "down")]
    [InlineData("button not interactable", "")]
    [InlineData("area on a later sibling", "down")]
    [InlineData("area on a canvas sorted above", "down")]
    public void A_press_goes_to_the_topmost_receiver_only(string setup, string expected)
    {
        var areaParent = setup == "area on a canvas sorted above" ? Ui.CreateCanvas("Above", sortOrder: 1).GameObject : _ui.Root;
        // Left null here so that the line after the button's creation adds the area later, and
        // thus above it.
        PointerArea? area = setup == "area on a later sibling" ? null : AddArea(areaParent);
        var button = AddButton(_ui.Root);
        area ??= AddArea(_ui.Root);
        switch (setup)
        {
            case "button hidden": button.GameObject.SetActive(false); break;
            case "button's group lets the pointer through": button.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case "button's group faded out": button.GameObject.AddComponent<CanvasGroup>().Alpha = 0f; break;
            case "button's image not a raycast target": button.GetComponent<Image>()!.RaycastTarget = false; break;
            // The button still swallows the press: it gives no click, and the area below hears
            // nothing either, hence the empty expectation.
            case "button not interactable": button.Interactable = false; break;
        }
        _ui.Host.Step();

        _ui.Tap(OnButton);

        // Keeps the first word of each event, once, and leaves out the "up" that follows a "down".
        Assert.Equal(expected, string.Join(",", _events.Select(e => e.Split(' ')[0]).Distinct().Where(e => e != "up")));
        Assert.False(area.IsHeld);
    }

    [Fact]
    public void The_area_follows_its_press_with_drags_and_an_up_wherever_it_ends()
    {
        _ui.Host.SetScreenSize(1440, 2560);
        AddArea(_ui.Root);
        AddButton(_ui.Root);
        _ui.Host.Step();

        // The upper half holds no receiver, so the pointer is not over the UI there.
        Assert.False(_ui.PointerOverUiAt(new Vector2(100f, 100f)));
        Assert.True(_ui.PointerOverUiAt(new Vector2(100f, 2000f)));

        // Pixels at scale 2: the button is at (720, 1880), the area below y = 1280.
        _ui.Drag(new Vector2(100f, 2000f), new Vector2(150f, 2000f), new Vector2(150f, 2000f), new Vector2(720f, 1880f));

        // The canvas position is in units with y up: (100/2, (2560 − 2000)/2) = (50, 280). The
        // repeated point gives no drag event. The pointer ends over the button, but the press
        // belongs to the area, so the area gets the up and there is no click.
        Assert.Equal(
            [
                "down <100, 2000> <50, 280>",
                "drag <150, 2000> by <50, 0>",
                "drag <720, 1880> by <570, -120>",
                "up <720, 1880>",
            ],
            _events);
    }
}
