using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Desktop.Devices;

/// <summary>Arrow keys and WASD act as a stick held fully over; a gamepad stick pushed further wins.</summary>
public static class SteeringStick
{
    public static Vector2 Combine(KeySet keys, Vector2 gamepad)
    {
        var fromKeys = new Vector2(
            Axis(keys, Key.Right, Key.D) - Axis(keys, Key.Left, Key.A),
            Axis(keys, Key.Up, Key.W) - Axis(keys, Key.Down, Key.S));
        if (fromKeys != Vector2.Zero) fromKeys = Vector2.Normalize(fromKeys);
        var stick = gamepad.LengthSquared() > fromKeys.LengthSquared() ? gamepad : fromKeys;
        return stick.LengthSquared() > 1f ? Vector2.Normalize(stick) : stick;
    }

    private static float Axis(KeySet keys, Key arrow, Key letter) => keys.Contains(arrow) || keys.Contains(letter) ? 1f : 0f;
}
