using System.Numerics;

namespace TurfRun.Engine;

/// <summary>Read-only view of this frame's input in the current world.</summary>
public static class Input
{
    private static InputState S => World.Current.Input;

    public static bool PointerHeld => S.PointerHeld;
    public static bool PointerDown => S.PointerDown;
    public static bool PointerUp => S.PointerUp;

    /// <summary>Pointer position in screen pixels, origin top-left, y down.</summary>
    public static Vector2 PointerPosition => S.PointerPosition;

    public static Vector2 LeftStick => S.LeftStick;

    /// <summary>Wheel notches this frame, positive away from the user.</summary>
    public static float Wheel => S.Wheel;
    public static bool KeyHeld(Key key) => S.KeyHeld(key);
    public static bool KeyDown(Key key) => S.KeyDown(key);

    /// <summary>Text typed or pasted since the last frame; empty when none.</summary>
    public static string TypedText => S.TypedText;

    /// <summary>Presses of the erase key since the last frame.</summary>
    public static int Backspaces => S.Backspaces;

    public static int ScreenWidth => S.ScreenWidth;
    public static int ScreenHeight => S.ScreenHeight;
}
