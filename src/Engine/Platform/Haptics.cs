namespace TurfRun.Engine;

public enum HapticStrength { Light, Heavy }

/// <summary>Short vibration pulses; a host without a vibrator shows them some other way (the desktop shakes the camera).</summary>
public static class Haptics
{
    /// <summary>Raised for every pulse; the host subscribes.</summary>
    public static event Action<HapticStrength>? Impact;

    public static int LightCount { get; private set; }
    public static int HeavyCount { get; private set; }

    public static void Light()
    {
        LightCount++;
        Impact?.Invoke(HapticStrength.Light);
    }

    public static void Heavy()
    {
        HeavyCount++;
        Impact?.Invoke(HapticStrength.Heavy);
    }
}
