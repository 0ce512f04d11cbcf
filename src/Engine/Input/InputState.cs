/*
 * Keeps the fed, current and previous snapshots of one world, so a press or release can be told
 * from a steady hold. Feed only stores; the getters see that input once BeginFrame has made it
 * current, and a second Feed before then replaces the first.
 */
using System.Numerics;

namespace TurfRun.Engine;

/// <summary>Input of one world: the host feeds a snapshot, the frame turns it into edges.</summary>
internal sealed class InputState
{
    private InputSnapshot _fed;
    private InputSnapshot _current;
    private InputSnapshot _previous;

    public int ScreenWidth = 720;
    public int ScreenHeight = 1280;

    public void Feed(in InputSnapshot snapshot) => _fed = snapshot;

    public void BeginFrame()
    {
        // Must run before _current is overwritten, or both snapshots would match and no edge would
        // ever show.
        _previous = _current;
        _current = _fed;
    }

    public bool PointerHeld => _current.PointerHeld;
    public bool PointerDown => _current.PointerHeld && !_previous.PointerHeld;
    public bool PointerUp => !_current.PointerHeld && _previous.PointerHeld;
    public Vector2 PointerPosition => _current.PointerPosition;
    public Vector2 LeftStick => _current.LeftStick;
    /// <summary>
    /// A NaN or infinite wheel value reads as 0.
    /// </summary>
    public float Wheel => float.IsFinite(_current.Wheel) ? _current.Wheel : 0f;
    public bool KeyHeld(Key key) => _current.KeysHeld.Contains(key);
    public bool KeyDown(Key key) => _current.KeysHeld.Contains(key) && !_previous.KeysHeld.Contains(key);
    public string TypedText => _current.TypedText ?? "";
    public int Backspaces => _current.Backspaces;
}
