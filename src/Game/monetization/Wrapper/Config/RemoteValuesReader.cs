/*
 * Turns remote values held as text into typed fields of a configuration record. TryRead produces
 * the key-to-text dictionary from a JSON file; Apply matches keys to public fields by reflection,
 * parses by the field's type and then clamps. The class holds no state, so a caller can apply
 * several sources to one record in turn, with later ones overriding earlier ones.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Client.Services.RemoteConfiguration;
using Engine.Diagnostics;

namespace Plyx.Wrapper.Config;

/// <summary>
/// Writes remote values, given as text by key, into a configuration record. Remote values are outside input: a value
/// that does not parse is logged and the default kept, and the few values the game times or counts with are clamped.
/// </summary>
public static class RemoteValuesReader
{
    public const float MAX_CLOSE_BUTTON_TIMEOUT = 10f;
    public const int MAX_LEVEL_COUNT = 1000;

    public static void Apply(RemoteConfigValues config, IReadOnlyDictionary<string, string> values, string source)
    {
        foreach (var (key, text) in values)
        {
            // The match is case-sensitive, and a key that names no public instance field, or a
            // readonly one, is skipped without a log.
            var field = config.GetType().GetField(key, BindingFlags.Public | BindingFlags.Instance);
            if (field is null || field.IsInitOnly)
                continue;
            if (TryParse(text, field.FieldType, out var value))
                field.SetValue(config, value);
            else
                Log.Warning($"Remote value '{key}' from {source}: '{text}' is not a {field.FieldType.Name}; the default stays.");
        }
        // Clamping follows the whole loop, so it also covers values that were in the record before
        // this call.
        Clamp(config);
    }

    /// <summary>Reads a flat JSON object of remote values; false (logged with file, line and message) when it is not one.</summary>
    public static bool TryRead(string path, out Dictionary<string, string> values)
    {
        values = [];
        if (!File.Exists(path))
            return false;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"Remote values '{path}' line 1: not a JSON object; the defaults stay.");
                return false;
            }
            // Strings lose their quotes and other kinds keep their raw JSON text, so 5 and "5"
            // both arrive as the text 5; a repeated name keeps its last value.
            foreach (var property in document.RootElement.EnumerateObject())
                values[property.Name] = property.Value.ValueKind == JsonValueKind.String ? property.Value.GetString()! : property.Value.GetRawText();
            return true;
        }
        catch (JsonException exception)
        {
            Log.Warning($"Remote values '{path}' line {(exception.LineNumber ?? 0) + 1}: {exception.Message}; the defaults stay.");
        }
        catch (IOException exception)
        {
            Log.Warning($"Remote values '{path}' cannot be read: {exception.Message}; the defaults stay.");
        }
        // Both catch blocks end here, so a failed read gives the caller an empty dictionary along
        // with false.
        values = [];
        return false;
    }

    /// <summary>
    /// Numbers are parsed with the invariant culture, so "2.5" reads the same on every machine; a
    /// field of any other type than these four is refused.
    /// </summary>
    private static bool TryParse(string text, Type type, out object? value)
    {
        value = null;
        if (type == typeof(string))
            value = text;
        else if (type == typeof(int) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var integer))
            value = integer;
        else if (type == typeof(float) && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
            value = number;
        else if (type == typeof(bool) && bool.TryParse(text, out var flag))
            value = flag;
        return value is not null;
    }

    private static void Clamp(RemoteConfigValues config)
    {
        // A float text such as "NaN" parses, and Math.Clamp would let NaN through, so non-finite
        // values take the default instead; 25 becomes 10 and -1 becomes 0.
        var timeout = config.subscription_screen_close_btn_timeout;
        config.subscription_screen_close_btn_timeout = float.IsFinite(timeout)
            ? Math.Clamp(timeout, 0f, MAX_CLOSE_BUTTON_TIMEOUT)
            : RemoteConfigValues.DEFAULT_CLOSE_BUTTON_TIMEOUT;
        config.show_rateus_after_level = Math.Clamp(config.show_rateus_after_level, 0, MAX_LEVEL_COUNT);
        config.show_inter_after_level = Math.Clamp(config.show_inter_after_level, 0, MAX_LEVEL_COUNT);
    }
}
