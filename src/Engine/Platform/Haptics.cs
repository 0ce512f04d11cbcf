namespace TurfRun.Engine;

public enum HapticStrength { Light, Heavy }

/// <summary>
/// Short vibration pulses of the current world; a host without a vibrator shows them some other way
/// (the desktop shakes the camera).
/// </summary>
public static class Haptics
{
    private static HapticPulses Current => World.Current.Haptics;

    /// <summary>Raised for every pulse of the current world; the host subscribes.</summary>
    public static event Action<HapticStrength>? Impact
    {
        add => Current.Impact += value;
        remove => Current.Impact -= value;
    }

    public static int LightCount => Current.LightCount;
    public static int HeavyCount => Current.HeavyCount;

    public static void Light() => Current.Pulse(HapticStrength.Light);

    public static void Heavy() => Current.Pulse(HapticStrength.Heavy);
}
