/*
 * Checks how SteeringStick.Combine merges held keys and a gamepad stick into one direction, with Y
 * pointing up. The rows cover each source alone, both together, and input longer than a full
 * stick.
 */
using System.Numerics;
using TurfRun.Desktop.Devices;
using TurfRun.Engine;

namespace TurfRun.Desktop.Tests;

public class SteeringStickTests
{
    /// <summary>
    /// Opposite keys cancel and two keys for the same direction count once. A diagonal is scaled to
    /// length 1, hence 0.7071. With Up held and the pad at 0.3 the result is the key's (0, 1), not
    /// a sum of both.
    /// </summary>
    [Theory]
    [InlineData(new Key[0], 0f, 0f, 0f, 0f)]
    [InlineData(new[] { Key.Up }, 0f, 0f, 0f, 1f)]
    [InlineData(new[] { Key.S }, 0f, 0f, 0f, -1f)]
    [InlineData(new[] { Key.Left }, 0f, 0f, -1f, 0f)]
    [InlineData(new[] { Key.D }, 0f, 0f, 1f, 0f)]
    [InlineData(new[] { Key.W, Key.D }, 0f, 0f, 0.7071f, 0.7071f)]
    [InlineData(new[] { Key.Left, Key.Right }, 0f, 0f, 0f, 0f)]
    [InlineData(new[] { Key.Up, Key.W }, 0f, 0f, 0f, 1f)]
    [InlineData(new Key[0], 0.3f, -0.4f, 0.3f, -0.4f)]
    [InlineData(new[] { Key.Up }, 0.3f, 0f, 0f, 1f)]
    [InlineData(new Key[0], 1f, 1f, 0.7071f, 0.7071f)]
    public void Keys_act_as_a_full_stick_and_a_gamepad_pushed_further_wins(Key[] held, float padX, float padY, float x, float y)
    {
        var keys = new KeySet();
        foreach (var key in held) keys.Add(key);

        var stick = SteeringStick.Combine(keys, new Vector2(padX, padY));

        Assert.Equal(x, stick.X, 3);
        Assert.Equal(y, stick.Y, 3);
    }
}
