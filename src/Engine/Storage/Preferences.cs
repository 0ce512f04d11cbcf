using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace TurfRun.Engine;

/// <summary>
/// A typed key/value store of preferences: 32-bit integers, floats and texts, each key holding one
/// value of one type. Each world has its store; the game speaks to the current world's through
/// <see cref="Current"/>. The host opens the user's store on disk and hands it to its world, tests
/// give theirs one of their own. Nothing here throws into the game: storage failures are logged and
/// the values stay in memory.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, object> _values;
    private readonly PreferencesFile? _file;

    private Preferences(Dictionary<string, object> values, PreferencesFile? file)
    {
        _values = values;
        _file = file;
    }

    /// <summary>The current world's store; an empty in-memory one until the host installs another.</summary>
    public static Preferences Current => World.Current.Preferences;

    /// <summary>Gives the current world <paramref name="store"/> in place of the one it had.</summary>
    public static void UseStore(Preferences store) => World.Current.Preferences = store;

    /// <summary>A store that lives only as long as the process; <see cref="Save"/> does nothing.</summary>
    public static Preferences OpenInMemory() => new(new Dictionary<string, object>(StringComparer.Ordinal), null);

    /// <summary>Opens (or starts) the store kept in <see cref="FileName"/> in the folder.</summary>
    public static Preferences Open(string directory)
    {
        var file = new PreferencesFile(directory, FileName);
        return new Preferences(file.Load(), file);
    }

    /// <summary>The file behind the store, or null for an in-memory store.</summary>
    public string? FilePath => _file?.Path;

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>The stored value of whatever type (an int, a float or a text), for readers that check it themselves; logs nothing.</summary>
    public bool TryGetValue(string key, [NotNullWhen(true)] out object? value) => _values.TryGetValue(key, out value);

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public void SetInt(string key, int value) => _values[key] = value;
    public void SetFloat(string key, float value) => _values[key] = value;
    public void SetString(string key, string value) => _values[key] = value;

    /// <summary>Erases every value; the erasure reaches the disk with the next <see cref="Save"/>.</summary>
    public void DeleteAll() => _values.Clear();

    /// <summary>
    /// While true, a <see cref="Save"/> writes nothing and reports success: a shutdown holds the
    /// saves its last handlers ask for and then saves once.
    /// </summary>
    public bool HoldSaves { get; set; }

    /// <summary>Writes the values to the disk; false when that failed (the values stay in memory).</summary>
    public bool Save() => HoldSaves || _file is null || _file.Save(PreferencesJson.Encode(_values));

    private T Get<T>(string key, T defaultValue) where T : notnull
    {
        if (!_values.TryGetValue(key, out var stored)) return defaultValue;
        if (stored is T value) return value;
        Log.Warning(string.Format(CultureInfo.InvariantCulture,
            "Preference \"{0}\" holds {1}, not {2}; reading the default {3}.",
            key, TypeName(stored), TypeName(defaultValue), defaultValue));
        return defaultValue;
    }

    private static string TypeName(object value) => value switch
    {
        int => "an int",
        float => "a float",
        _ => "a text",
    };
}
