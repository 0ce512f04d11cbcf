/*
 * Compares rectangles by position and size, each value allowed to differ by up to the tolerance
 * itself, and shows both rectangles when the check fails.
 */
using TurfRun.Engine;

namespace TurfRun.Engine.Tests.UI;

internal static class UiAssert
{
    public static void Near(UiRect expected, UiRect actual, float tolerance = 0.01f)
    {
        bool close = MathF.Abs(expected.X - actual.X) <= tolerance && MathF.Abs(expected.Y - actual.Y) <= tolerance
            && MathF.Abs(expected.Width - actual.Width) <= tolerance && MathF.Abs(expected.Height - actual.Height) <= tolerance;
        Assert.True(close, $"Expected {expected}, got {actual}.");
    }
}
