namespace TurfRun.Engine;

/// <summary>The haptic pulses of one world: how many of each and who shows them.</summary>
internal sealed class HapticPulses
{
    public event Action<HapticStrength>? Impact;

    public int LightCount { get; private set; }
    public int HeavyCount { get; private set; }

    public void Pulse(HapticStrength strength)
    {
        if (strength == HapticStrength.Light) LightCount++;
        else if (strength == HapticStrength.Heavy) HeavyCount++;
        Impact?.Invoke(strength);
    }
}
