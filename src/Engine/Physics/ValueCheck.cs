namespace TurfRun.Engine;

/// <summary>Guards the physics settings: a rejected value is logged and the old one kept.</summary>
internal static class ValueCheck
{
    /// <summary>True when <paramref name="value"/> may be taken; otherwise logs why not.</summary>
    public static bool Accept<T>(bool valid, Component owner, string setting, T value, T current, string rule)
    {
        if (!valid) Log.Error($"{owner}: {setting} {value} {rule}; it stays {current}.");
        return valid;
    }
}
