using System.Globalization;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// Reads of stored values that check what they find. A value the game could never have stored (a
/// share of NaN or above 100, a negative count, a skin that does not exist, a text where a number
/// belongs) is named in the log and replaced in the store by its default, so it is logged once and
/// never shown or carried on; an absent key reads as the default without a word.
/// </summary>
internal static class StoredValues
{
    /// <summary>A share of the arena in percent, from 0 to 100; 0 otherwise.</summary>
    public static float Share(Preferences store, string key)
    {
        if (!store.TryGetValue(key, out var stored)) return 0f;
        if (stored is float share && share is >= 0f and <= 100f) return share;
        return Replace(store, key, stored, "a share from 0 to 100", 0f);
    }

    /// <summary>A count, never negative; 0 otherwise.</summary>
    public static int Count(Preferences store, string key) => Whole(store, key, 0, int.MaxValue, "a count");

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>; otherwise the one of them nearest 0.</summary>
    public static int Whole(Preferences store, string key, int min, int max, string expected)
    {
        int fallback = Math.Clamp(0, min, max);
        if (!store.TryGetValue(key, out var stored)) return fallback;
        if (stored is int value && value >= min && value <= max) return value;
        return Replace(store, key, stored, expected, fallback);
    }

    /// <summary>A switch stored as a whole number (0 and anything else); 0 when it holds no whole number.</summary>
    public static int Switch(Preferences store, string key) => Whole(store, key, int.MinValue, int.MaxValue, "a whole number");

    /// <summary>A text that <paramref name="read"/> accepts; otherwise <paramref name="replacement"/> is stored in its place and returned.</summary>
    public static string Text(Preferences store, string key, Func<string, bool> read, string expected, string replacement)
    {
        if (!store.TryGetValue(key, out var stored)) return "";
        if (stored is string text && read(text)) return text;
        return Replace(store, key, stored, expected, replacement);
    }

    /// <summary><paramref name="count"/> + <paramref name="more"/>, held at the largest count instead of wrapping round to a negative one.</summary>
    public static int Add(int count, int more) => (int)Math.Clamp((long)count + more, 0, int.MaxValue);

    private static T Replace<T>(Preferences store, string key, object stored, string expected, T replacement) where T : notnull
    {
        Log.Warning(string.Format(CultureInfo.InvariantCulture,
            "Stored preference \"{0}\" holds {1}, not {2}; it is replaced by {3}.", key, Describe(stored), expected, Describe(replacement)));
        switch (replacement)
        {
            case int i: store.SetInt(key, i); break;
            case float f: store.SetFloat(key, f); break;
            case string s: store.SetString(key, s); break;
        }
        return replacement;
    }

    private static string Describe(object value) => value switch
    {
        int i => i.ToString(CultureInfo.InvariantCulture),
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        string s => $"the text \"{s}\"",
        _ => value.ToString() ?? "",
    };
}
