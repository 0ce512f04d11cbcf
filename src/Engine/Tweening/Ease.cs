/*
 * Shapes the progress of tweens: Tween.Advance turns elapsed time into linear progress,
 * Easing.Evaluate bends it by the tween's Ease, and the result goes to Apply. The curves run from
 * 0 to 1, so Tween.Finish lands on an end value by evaluating 1, or 0 after an even number of yoyo
 * cycles.
 */
namespace TurfRun.Engine;

public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutSine,
    InBack,
    OutBack,
    InOutBack,
}

public enum LoopType
{
    /// <summary>Every cycle starts again from the beginning.</summary>
    Restart,
    /// <summary>Cycles alternate forward and back.</summary>
    Yoyo,
}

public static class Easing
{
    /// <summary>
    /// Lets the Back eases leave 0..1: InBack at t = 0.5 gives 0.25 * (2.70158 * 0.5 - 1.70158),
    /// about -0.088.
    /// </summary>
    private const float Overshoot = 1.70158f;

    /// <summary>Maps linear progress t in [0, 1] through the ease.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : -1f + (4f - 2f * t) * t;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: { float u = t - 1f; return u * u * u + 1f; }
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InBack: return t * t * ((Overshoot + 1f) * t - Overshoot);
            case Ease.OutBack: { float u = t - 1f; return u * u * ((Overshoot + 1f) * u + Overshoot) + 1f; }
            case Ease.InOutBack:
            {
                const float s = Overshoot * 1.525f;
                // Doubled progress splits the curve into two halves, which meet at 0.5 where u is
                // 1.
                float u = t * 2f;
                if (u < 1f) return 0.5f * (u * u * ((s + 1f) * u - s));
                u -= 2f;
                return 0.5f * (u * u * ((s + 1f) * u + s) + 2f);
            }
            default: return t;
        }
    }
}
