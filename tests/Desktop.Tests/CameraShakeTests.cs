/*
 * Drives CameraShake by hand in fixed time steps, so no window or real clock is involved. Impact
 * starts a shake, Advance moves its time on and returns an offset, and the tests judge the length
 * of that offset.
 */
using TurfRun.Desktop.Rendering;
using TurfRun.Engine;

namespace TurfRun.Desktop.Tests;

public class CameraShakeTests
{
    [Theory]
    [InlineData(HapticStrength.Light, CameraShake.LightAmplitude, CameraShake.LightSeconds)]
    [InlineData(HapticStrength.Medium, CameraShake.MediumAmplitude, CameraShake.MediumSeconds)]
    [InlineData(HapticStrength.Heavy, CameraShake.HeavyAmplitude, CameraShake.HeavySeconds)]
    [InlineData(HapticStrength.Failure, CameraShake.MediumAmplitude, CameraShake.FailureSeconds)]
    public void A_pulse_shakes_within_its_strength_and_then_stops(HapticStrength strength, float amplitude, float seconds)
    {
        var shake = new CameraShake();
        shake.Impact(strength);

        float largest = 0f;
        // The offset varies from step to step, so the largest sample stands for the shake's
        // strength.
        for (float t = 0f; t < seconds; t += 1f / 60f) largest = MathF.Max(largest, shake.Advance(1f / 60f).Length());

        Assert.InRange(largest, amplitude * 0.3f, amplitude * 1.5f);
        // The loop has already advanced at least the full duration, so this step must be exactly
        // still.
        Assert.Equal(0f, shake.Advance(1f / 60f).Length());
    }

    [Fact]
    public void A_light_pulse_during_a_heavy_shake_does_not_cut_it_short()
    {
        var shake = new CameraShake();
        shake.Impact(HapticStrength.Heavy);
        shake.Advance(0.02f);

        shake.Impact(HapticStrength.Light);

        float afterLightWouldEnd = 0f;
        // Only the last sample counts, taken once the light pulse's own time is over.
        for (float t = 0f; t < CameraShake.LightSeconds + 0.03f; t += 0.01f) afterLightWouldEnd = shake.Advance(0.01f).Length();
        Assert.True(afterLightWouldEnd > 0f, "the heavy shake ended with the light pulse");
    }
}
