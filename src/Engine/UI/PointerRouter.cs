/*
 * Turns the world's pointer state into calls on one component at a time, held in _holder. Process
 * reads the input: Press picks a holder by raycast and a climb through the parents, Hold feeds it
 * movement, and Release clears it before reporting the click or the lift. Positions stay in screen
 * pixels throughout; EventAt converts them for pointer areas.
 */
using System.Numerics;

namespace TurfRun.Engine;

/// <summary>
/// Gives each press of the pointer to one receiver: the nearest button, pointer area or scroll view
/// at or above the topmost graphic under it. That receiver alone follows the press until it is
/// released, except that a press on a button inside a scroll view passes to the view once it moves
/// beyond <see cref="ScrollView.DragThreshold"/>. The wheel goes to the scroll view under the pointer.
/// </summary>
internal sealed class PointerRouter
{
    private readonly World _world;
    private readonly UiSystem _ui;
    private Component? _holder;
    /// <summary>
    /// Position at the end of the last Press or Hold; drag deltas are measured from it.
    /// </summary>
    private Vector2 _last;
    private Vector2 _pressedAt;

    public PointerRouter(World world, UiSystem ui)
    {
        _world = world;
        _ui = ui;
    }

    /// <summary>
    /// Null while the pointer has slid off the held button, even though that button still owns the
    /// press.
    /// </summary>
    public Button? PressedButton => _holder is Button { IsPressed: true } button ? button : null;

    public bool IsOverUi(Vector2 point) => UiRaycaster.Hit(_ui.CanvasesBackToFront(), point) is not null;

    public void Process()
    {
        var input = _world.Input;
        var position = input.PointerPosition;
        // A holder disabled mid-press is dropped without a click or PointerUp, and the rest of
        // that press reaches nobody.
        if (_holder is not null && !_holder.IsActiveAndEnabled) Forget();
        if (input.PointerDown) Press(position);
        else if (input.PointerHeld) Hold(position);
        else if (input.PointerUp) Release(position);
        if (input.Wheel != 0f && ScrollViewAbove(UiRaycaster.Hit(_ui.CanvasesBackToFront(), position)?.Transform) is { } view)
            view.ScrollByWheel(input.Wheel);
    }

    private void Press(Vector2 position)
    {
        Forget();
        _holder = ReceiverAt(position);
        _last = position;
        _pressedAt = position;
        switch (_holder)
        {
            case ScrollView view:
                view.BeginDrag();
                break;
            case Button button:
                // A button that can't be clicked still takes the press, so nothing above it
                // reacts, yet the press can still turn into a scroll.
                button.IsPressed = CanClick(button);
                break;
            case PointerArea area:
                area.IsHeld = true;
                area.RaiseDown(EventAt(area, position));
                break;
        }
    }

    private void Hold(Vector2 position)
    {
        switch (_holder)
        {
            // Must precede the plain button case, which would match first. The view gets the whole
            // movement since the press: pressed at (100, 100) and now at (100, 130), it scrolls by
            // (0, 30) if that exceeds the threshold.
            case Button button when Vector2.Distance(position, _pressedAt) > ScrollView.DragThreshold && ScrollViewAbove(button.Transform.Parent) is { } view:
                button.IsPressed = false;
                _holder = view;
                view.BeginDrag();
                view.DragBy(position - _pressedAt);
                break;
            case Button button:
                // Worked out again on each Hold, so sliding off releases the button's look and
                // sliding back restores it.
                button.IsPressed = CanClick(button) && ReceiverAt(position) == button;
                break;
            case ScrollView view when position != _last:
                view.DragBy(position - _last);
                break;
            case PointerArea area when position != _last:
                area.RaiseDrag(EventAt(area, position));
                break;
        }
        _last = position;
    }

    private void Release(Vector2 position)
    {
        var holder = _holder;
        // Cleared before the handlers run, so they already see IsPressed or IsHeld as false and no
        // holder.
        Forget();
        switch (holder)
        {
            case Button button when CanClick(button) && ReceiverAt(position) == button:
                button.OnClick.Invoke();
                break;
            case PointerArea area:
                area.RaiseUp(EventAt(area, position));
                break;
        }
    }

    private static ScrollView? ScrollViewAbove(Transform? from)
    {
        for (var t = from; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<ScrollView>() is { IsActiveAndEnabled: true } view) return view;
        return null;
    }

    private void Forget()
    {
        switch (_holder)
        {
            case Button button: button.IsPressed = false; break;
            case PointerArea area: area.IsHeld = false; break;
            case ScrollView view: view.EndDrag(); break;
        }
        _holder = null;
    }

    private Component? ReceiverAt(Vector2 position)
    {
        var hit = UiRaycaster.Hit(_ui.CanvasesBackToFront(), position);
        // The nearest object wins; on the same object a button beats a pointer area, which beats a
        // scroll view. Disabled receivers are passed over.
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            var obj = t.GameObject;
            if (obj.GetComponent<Button>() is { IsActiveAndEnabled: true } button) return button;
            if (obj.GetComponent<PointerArea>() is { IsActiveAndEnabled: true } area) return area;
            if (obj.GetComponent<ScrollView>() is { IsActiveAndEnabled: true } view) return view;
        }
        return null;
    }

    private static bool CanClick(Button button)
    {
        if (!button.Interactable) return false;
        // One active, non-interactable CanvasGroup on the button or any ancestor blocks it.
        for (var t = button.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { IsActiveAndEnabled: true, Interactable: false }) return false;
        }
        return true;
    }

    private PointerEventData EventAt(PointerArea area, Vector2 position)
    {
        float scale = Canvas.Laying(area.Transform)?.Scale ?? 1f;
        // Flips y, then divides by the canvas scale: (300, 180) on a 1080-pixel-high screen at
        // scale 2 gives (150, 450).
        var canvas = new Vector2(position.X, _world.Input.ScreenHeight - position.Y) / scale;
        return new PointerEventData(position, canvas, position - _last);
    }
}
