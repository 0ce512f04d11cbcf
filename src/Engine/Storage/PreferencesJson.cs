using System.Globalization;
using System.Text.Json;

namespace TurfRun.Engine;

/// <summary>
/// The file form of the preferences: one JSON object, each key holding an object that names its
/// type, e.g. <c>{"LogIn": {"int": 3}, "BestAreaPercent": {"float": "0x4236B646"}}</c>. Floats
/// are stored as their IEEE bits so that every value, NaN and -0 included, comes back exactly.
/// </summary>
internal static class PreferencesJson
{
    private const string IntTag = "int";
    private const string FloatTag = "float";
    private const string TextTag = "text";

    public static byte[] Encode(IReadOnlyDictionary<string, object> values)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
            {
                json.WriteStartObject(key);
                switch (values[key])
                {
                    case int i: json.WriteNumber(IntTag, i); break;
                    case float f: json.WriteString(FloatTag, FloatBits(f)); break;
                    case string s: json.WriteString(TextTag, s); break;
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// Reads a whole file. An entry we could not have written is left out and described in
    /// <paramref name="badEntries"/>, so it costs none of the others; throws
    /// <see cref="JsonException"/> or <see cref="InvalidDataException"/> when the file as a whole is
    /// not one we could have written.
    /// </summary>
    public static Dictionary<string, object> Decode(byte[] bytes, List<string> badEntries)
    {
        using var document = JsonDocument.Parse(bytes);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("the file is not a JSON object");
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            if (DecodeValue(entry.Value, out string? problem) is { } value) values[entry.Name] = value;
            else badEntries.Add($"\"{entry.Name}\" {problem}");
        }
        return values;
    }

    private static object? DecodeValue(JsonElement element, out string? problem)
    {
        problem = null;
        if (element.ValueKind != JsonValueKind.Object)
        {
            problem = "is not an object naming its type";
            return null;
        }
        using var properties = element.EnumerateObject();
        if (!properties.MoveNext())
        {
            problem = "has no value";
            return null;
        }
        var typed = properties.Current;
        if (properties.MoveNext())
        {
            problem = "holds more than one value";
            return null;
        }
        var value = typed.Value;
        object? decoded = typed.Name switch
        {
            IntTag when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int i) => i,
            FloatTag when value.ValueKind == JsonValueKind.String && TryParseFloatBits(value.GetString()!, out float f) => f,
            TextTag when value.ValueKind == JsonValueKind.String => value.GetString()!,
            _ => null,
        };
        if (decoded is null) problem = "holds no valid int, float or text";
        return decoded;
    }

    private static string FloatBits(float value) =>
        "0x" + BitConverter.SingleToUInt32Bits(value).ToString("X8", CultureInfo.InvariantCulture);

    private static bool TryParseFloatBits(string text, out float value)
    {
        value = 0f;
        if (text.Length != 10 || !text.StartsWith("0x", StringComparison.Ordinal)) return false;
        if (!uint.TryParse(text.AsSpan(2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint bits)) return false;
        value = BitConverter.UInt32BitsToSingle(bits);
        return true;
    }
}
