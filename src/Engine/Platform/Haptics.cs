namespace TurfRun.Engine;

public enum HapticStrength { Light, Medium, Heavy, Failure }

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

    public static void Medium() => Current.Pulse(HapticStrength.Medium);

    public static void Heavy() => Current.Pulse(HapticStrength.Heavy);

    /// <summary>The pattern a phone gives for something that went wrong.</summary>
    public static void Failure() => Current.Pulse(HapticStrength.Failure);
}
