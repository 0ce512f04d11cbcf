namespace TurfRun.Desktop.Devices;

/// <summary>
/// The primary button's presses and releases in the order the window system reported them. The
/// window library only tells the state at each frame, so a click that starts and ends between two
/// frames would vanish; from this queue each frame takes the next transition, a press on one frame
/// and its release on the next. With nothing queued the device's own state holds.
/// </summary>
public sealed class PointerTransitions
{
    private readonly Queue<bool> _pending = new();
    private bool _pressQueued;

    /// <summary>A press; it counts only over the window, as the game sees no other.</summary>
    public void Press(bool overWindow)
    {
        if (!overWindow) return;
        _pressQueued = true;
        _pending.Enqueue(true);
    }

    /// <summary>A release, wherever the pointer is, when it ends a press that counted.</summary>
    public void Release()
    {
        if (!_pressQueued) return;
        _pressQueued = false;
        _pending.Enqueue(false);
    }

    /// <summary>Whether the button is held in this frame.</summary>
    public bool HeldThisFrame(bool deviceHeld) => _pending.TryDequeue(out bool held) ? held : deviceHeld;
}
