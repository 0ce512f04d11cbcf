/*
 * Converts float colour channels to raylib's bytes, rounding and then clamping: 0.5 becomes 128,
 * and 1.2 gives 306, held at 255.
 */
using EngineColor = TurfRun.Engine.Color;
using RaylibColor = Raylib_cs.Color;

namespace TurfRun.Desktop.Rendering;

internal static class ColorConvert
{
    public static RaylibColor ToRaylib(EngineColor c) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
