using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Desktop.Rendering;

/// <summary>
/// The desktop's answer to a haptic pulse: a short shake of the drawn camera that fades out.
/// Offsets are in the camera's own axes; the simulated camera never moves.
/// </summary>
public sealed class CameraShake
{
    public const float LightAmplitude = 0.06f;
    public const float MediumAmplitude = 0.11f;
    public const float HeavyAmplitude = 0.18f;
    public const float LightSeconds = 0.15f;
    public const float MediumSeconds = 0.22f;
    public const float HeavySeconds = 0.3f;
    // Something went wrong: a longer, firm shake.
    public const float FailureSeconds = 0.45f;

    private float _amplitude;
    private float _duration;
    private float _left;
    private float _phase;

    public void Impact(HapticStrength strength)
    {
        var (amplitude, duration) = strength switch
        {
            HapticStrength.Heavy => (HeavyAmplitude, HeavySeconds),
            HapticStrength.Medium => (MediumAmplitude, MediumSeconds),
            HapticStrength.Failure => (MediumAmplitude, FailureSeconds),
            _ => (LightAmplitude, LightSeconds),
        };
        // A light pulse during a heavy shake must not cut it short.
        if (_left > 0f && _amplitude * (_left / _duration) >= amplitude) return;
        _amplitude = amplitude;
        _duration = duration;
        _left = duration;
    }

    /// <summary>Advances by real seconds and gives this frame's offset.</summary>
    public Vector3 Advance(float seconds)
    {
        if (_left <= 0f) return Vector3.Zero;
        _left = MathF.Max(0f, _left - seconds);
        _phase += seconds;
        float strength = _amplitude * (_left / _duration);
        // Two unrelated frequencies, so the shake does not read as a plain wobble.
        return new Vector3(MathF.Sin(_phase * 71f), MathF.Sin(_phase * 53f + 1.3f), 0f) * strength;
    }
}
