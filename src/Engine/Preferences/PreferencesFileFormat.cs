using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Preferences;

/// <summary>
/// The preference file's text: <c>{"format":1,"entries":{"KEY":{"int":1},"NAME":{"string":"x"},"LEVEL":{"float":0.5}}}</c>,
/// keys in ordinal order so the file diffs cleanly.
/// </summary>
internal static class PreferencesFileFormat
{
    public const int FORMAT_VERSION = 1;

    private const string FORMAT = "format";
    private const string ENTRIES = "entries";
    private const string STRING = "string";
    private const string INT = "int";
    private const string FLOAT = "float";

    public static void Write(TextWriter text, IReadOnlyDictionary<string, PreferenceEntry> entries)
    {
        var keys = new List<string>(entries.Keys);
        keys.Sort(StringComparer.Ordinal);
        using var json = new JsonTextWriter(text) { Formatting = Formatting.Indented, CloseOutput = false };
        json.WriteStartObject();
        json.WritePropertyName(FORMAT);
        json.WriteValue(FORMAT_VERSION);
        json.WritePropertyName(ENTRIES);
        json.WriteStartObject();
        foreach (var key in keys)
        {
            var entry = entries[key];
            json.WritePropertyName(key);
            json.WriteStartObject();
            switch (entry.Kind)
            {
                case PreferenceKind.String:
                    json.WritePropertyName(STRING);
                    json.WriteValue(entry.Text);
                    break;
                case PreferenceKind.Int:
                    json.WritePropertyName(INT);
                    json.WriteValue(entry.Integer);
                    break;
                case PreferenceKind.Float:
                    json.WritePropertyName(FLOAT);
                    // Round-trip text keeps every bit; NaN and infinities go as their names.
                    json.WriteValue(entry.Number.ToString("R", CultureInfo.InvariantCulture));
                    break;
            }
            json.WriteEndObject();
        }
        json.WriteEndObject();
        json.WriteEndObject();
    }

    /// <summary>The entries of <paramref name="text"/>, or false with the reason when the text is not a preference file.</summary>
    public static bool TryRead(string text, out Dictionary<string, PreferenceEntry> entries, out string problem)
    {
        entries = new Dictionary<string, PreferenceEntry>(StringComparer.Ordinal);
        JObject root;
        try
        {
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            root = JObject.Load(reader);
            if (reader.Read())
                return Fail("text after the end of the document", out problem);
        }
        catch (JsonException exception)
        {
            return Fail(exception.Message, out problem);
        }

        if (root[FORMAT] is not JValue { Value: long format } || format != FORMAT_VERSION)
            return Fail($"missing or unknown '{FORMAT}'", out problem);
        if (root[ENTRIES] is not JObject list)
            return Fail($"missing '{ENTRIES}'", out problem);
        foreach (var property in list.Properties())
        {
            if (!TryReadEntry(property.Value, out var entry))
                return Fail($"entry '{property.Name}' is not a string, int or float", out problem);
            entries[property.Name] = entry;
        }
        problem = "";
        return true;
    }

    private static bool TryReadEntry(JToken token, out PreferenceEntry entry)
    {
        entry = default;
        if (token is not JObject { Count: 1 } holder || holder.First is not JProperty { Value: JValue value } typed)
            return false;
        switch (typed.Name)
        {
            case STRING when value.Type == JTokenType.String:
                entry = PreferenceEntry.Of((string)value!);
                return true;
            // Integers beyond long arrive as BigInteger, which does not convert: match the boxed long itself.
            case INT when value.Value is long integer and >= int.MinValue and <= int.MaxValue:
                entry = PreferenceEntry.Of((int)integer);
                return true;
            case FLOAT when value.Type == JTokenType.String &&
                            float.TryParse((string)value!, NumberStyles.Float, CultureInfo.InvariantCulture, out var number):
                entry = PreferenceEntry.Of(number);
                return true;
            default:
                return false;
        }
    }

    private static bool Fail(string reason, out string problem)
    {
        problem = reason;
        return false;
    }
}
