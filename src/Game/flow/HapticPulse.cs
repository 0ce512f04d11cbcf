using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>Every haptic pulse the game asks for passes here, so the vibration switch silences them all.</summary>
public static class HapticPulse
{
    public static void Heavy()
    {
        if (!PrefsTool.CanShake()) return;
        Log.Info("震动");
        Haptics.Heavy();
    }

    public static void Medium()
    {
        if (PrefsTool.CanShake()) Haptics.Medium();
    }

    public static void Light()
    {
        if (PrefsTool.CanShake()) Haptics.Light();
    }

    public static void Failure()
    {
        if (PrefsTool.CanShake()) Haptics.Failure();
    }
}
