/*
 * Both templates share Burst, which adds one particle effect to the template's root and sets its
 * numbers; the colour is fixed when the template is made.
 */
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>Templates of the short particle bursts: a runner's death and the sparkle of a capture.</summary>
public static class EffectTemplates
{
    public static Template Death(Color color) => new("DeathEffect", root =>
    {
        // Plays as soon as an instance is enabled; the capture burst leaves this setting at its
        // default.
        Burst(root, count: 28, speed: 4.5f, lifetime: 0.9f, size: 0.16f, color).PlayOnEnable = true;
        root.AddComponent<DeathEffect>();
    });

    /// <summary>
    /// Halfway to white, so a channel of 0.2 becomes 0.6.
    /// </summary>
    public static Template Capture(Color color) => new("CaptureEffect", root =>
        Burst(root, count: 10, speed: 2.5f, lifetime: 0.6f, size: 0.1f, Color.Lerp(color, Color.White, 0.5f)));

    private static ParticleEffect Burst(SceneObject root, int count, float speed, float lifetime, float size, Color color)
    {
        var burst = root.AddComponent<ParticleEffect>();
        burst.Count = count;
        burst.Speed = speed;
        burst.Lifetime = lifetime;
        burst.Size = size;
        burst.Color = color;
        return burst;
    }
}
