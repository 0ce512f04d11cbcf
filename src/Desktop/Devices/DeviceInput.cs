/*
 * Builds one input snapshot per call from raylib's current state, with a touch taking the place of
 * the mouse. Call Read once a frame: each call can use up a queued button transition and empties
 * the queues of typed keys. The button queue and its X11 reader are static and carry over between
 * calls.
 */
using System.Numerics;
using Raylib_cs;
using TurfRun.Engine;

namespace TurfRun.Desktop.Devices;

/// <summary>Reads the mouse, touches, keyboard and first gamepad into the engine's input snapshot.</summary>
internal static class DeviceInput
{
    private const float GamepadDeadZone = 0.2f;

    private static readonly (KeyboardKey Device, Key Engine)[] KeyMap =
    [
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Home, Key.Home),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.W, Key.W),
        (KeyboardKey.A, Key.A),
        (KeyboardKey.S, Key.S),
        (KeyboardKey.D, Key.D),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.F11, Key.F11),
        (KeyboardKey.PageUp, Key.PageUp),
        (KeyboardKey.PageDown, Key.PageDown),
        (KeyboardKey.End, Key.End),
    ];

    private static readonly PointerTransitions Clicks = new();
    private static X11PointerButtons? _buttons;
    /// <summary>
    /// Kept apart from _buttons, which may stay null after Open, so that opening is tried only
    /// once.
    /// </summary>
    private static bool _buttonsOpened;

    public static InputSnapshot Read()
    {
        var snapshot = new InputSnapshot();
        bool touching = Raylib.GetTouchPointCount() > 0;
        snapshot.PointerHeld = touching || ReadButton();
        snapshot.PointerPosition = touching ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        foreach (var (device, engine) in KeyMap)
            if (Raylib.IsKeyDown(device)) snapshot.KeysHeld.Add(engine);
        snapshot.Wheel = Raylib.GetMouseWheelMove();
        // Needs KeysHeld already filled, since the arrow and letter keys are turned into a stick
        // here.
        snapshot.LeftStick = SteeringStick.Combine(snapshot.KeysHeld, ReadGamepad());
        KeyboardText.Read(ref snapshot);
        return snapshot;
    }

    // The left button, with every press and release the window system reported since the last frame.
    private static bool ReadButton()
    {
        if (!_buttonsOpened)
        {
            _buttonsOpened = true;
            _buttons = X11PointerButtons.Open();
        }
        _buttons?.Drain(Clicks, Raylib.IsCursorOnScreen());
        // Takes one queued transition per frame: a press and release that both came since the last
        // frame read as held now and released in the next.
        return Clicks.HeldThisFrame(Raylib.IsMouseButtonDown(MouseButton.Left));
    }

    private static Vector2 ReadGamepad()
    {
        if (!Raylib.IsGamepadAvailable(0)) return Vector2.Zero;
        // Gamepads report y downwards; the engine's stick has y up.
        var stick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        // The dead zone is round and does not rescale: (0.1, 0.1) has length 0.14 and gives zero,
        // while (0.15, 0.15) at 0.21 passes unchanged.
        return stick.Length() < GamepadDeadZone ? Vector2.Zero : stick;
    }
}
