/*
 * Turns a store's entries into indented JSON and back. Write splits the keys into a plain and an
 * escaped list and sends each through WriteSection. TryRead first checks the document's shape,
 * where a fault rejects the whole text, then passes each section to ReadSection, where a fault
 * costs only that entry. The section an entry sits in is the only sign that it is escaped, so both
 * directions must agree on it.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Preferences;

/// <summary>
/// The preference file's text: <c>{"format":1,"entries":{"KEY":{"int":1},"NAME":{"string":"x"},"LEVEL":{"float":0.5}}}</c>,
/// keys in ordinal order so the file diffs cleanly. An entry whose key or text holds an unpaired surrogate goes to
/// <c>"escaped"</c>, with its key and text in <see cref="UnpairedSurrogateEscape"/> form: UTF-8 would replace it.
/// </summary>
internal static class PreferencesFileFormat
{
    /// <summary>
    /// TryRead accepts exactly this number, so raising it makes it refuse files written before.
    /// </summary>
    public const int FORMAT_VERSION = 1;

    private const string FORMAT = "format";
    private const string ENTRIES = "entries";
    private const string ESCAPED = "escaped";
    private const string STRING = "string";
    private const string INT = "int";
    private const string FLOAT = "float";

    public static void Write(TextWriter text, IReadOnlyDictionary<string, PreferenceEntry> entries)
    {
        var plain = new List<string>();
        var escaped = new List<string>();
        // Each key lands in exactly one list, so no entry is written twice.
        foreach (var (key, entry) in entries)
            (NeedsEscape(key, entry) ? escaped : plain).Add(key);
        // Disposing the JSON writer flushes it but leaves the text writer open, which stays the
        // caller's to close.
        using var json = new JsonTextWriter(text) { Formatting = Formatting.Indented, CloseOutput = false };
        json.WriteStartObject();
        json.WritePropertyName(FORMAT);
        json.WriteValue(FORMAT_VERSION);
        WriteSection(json, ENTRIES, plain, entries, escape: false);
        // The section is left out when empty; TryRead takes its absence as no escaped entries.
        if (escaped.Count > 0)
            WriteSection(json, ESCAPED, escaped, entries, escape: true);
        json.WriteEndObject();
    }

    /// <summary>
    /// The entries of <paramref name="text"/>, or false with the reason when the text is not a preference file.
    /// An entry that cannot be read is left out and described in <paramref name="dropped"/>; the others are kept.
    /// </summary>
    public static bool TryRead(string text, out Dictionary<string, PreferenceEntry> entries, out List<string> dropped, out string problem)
    {
        // Filled only after every document check has passed, so a false result comes with empty
        // entries and dropped lists.
        entries = new Dictionary<string, PreferenceEntry>(StringComparer.Ordinal);
        dropped = [];
        JObject root;
        try
        {
            // With date parsing on, text that looks like an ISO date would become a date token,
            // and TryReadEntry would drop it as not a string.
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            root = JObject.Load(reader);
            // Load stops at the root object's closing brace, so one more read is needed to notice
            // anything that follows it.
            if (reader.Read())
                return Fail("text after the end of the document", out problem);
        }
        catch (JsonException exception)
        {
            return Fail(exception.Message, out problem);
        }

        // Json.NET boxes an integer as long, so 1 matches, while "1" and 1.0 are refused.
        if (root[FORMAT] is not JValue { Value: long format } || format != FORMAT_VERSION)
            return Fail($"missing or unknown '{FORMAT}'", out problem);
        if (root[ENTRIES] is not JObject list)
            return Fail($"missing '{ENTRIES}'", out problem);
        var escapedSection = root[ESCAPED];
        if (escapedSection is not null and not JObject)
            return Fail($"'{ESCAPED}' is not an object", out problem);
        ReadSection(list, escaped: false, entries, dropped);
        // Read second, so a key present in both sections ends with its escaped entry.
        if (escapedSection is JObject escapedList)
            ReadSection(escapedList, escaped: true, entries, dropped);
        problem = "";
        return true;
    }

    /// <summary>
    /// One unpaired surrogate in either key or text moves the whole entry, and then both are
    /// escaped. A key such as a\b with ordinary text stays plain, and its backslash is not doubled
    /// by the escape.
    /// </summary>
    private static bool NeedsEscape(string key, PreferenceEntry entry) =>
        Utf16.HasUnpairedSurrogate(key) || (entry.Kind == PreferenceKind.String && Utf16.HasUnpairedSurrogate(entry.Text));

    private static void WriteSection(JsonTextWriter json, string name, List<string> keys, IReadOnlyDictionary<string, PreferenceEntry> entries, bool escape)
    {
        // Sorts the caller's list in place, by the raw keys rather than their escaped form.
        keys.Sort(StringComparer.Ordinal);
        json.WritePropertyName(name);
        json.WriteStartObject();
        foreach (var key in keys)
        {
            var entry = entries[key];
            json.WritePropertyName(escape ? UnpairedSurrogateEscape.Escape(key) : key);
            json.WriteStartObject();
            switch (entry.Kind)
            {
                case PreferenceKind.String:
                    json.WritePropertyName(STRING);
                    json.WriteValue(escape ? UnpairedSurrogateEscape.Escape(entry.Text) : entry.Text);
                    break;
                case PreferenceKind.Int:
                    json.WritePropertyName(INT);
                    json.WriteValue(entry.Integer);
                    break;
                case PreferenceKind.Float:
                    // The number goes out as a JSON string, such as "0.5", which is the only form
                    // TryReadEntry accepts for a float.
                    json.WritePropertyName(FLOAT);
                    // Round-trip text keeps every bit; NaN and infinities go as their names.
                    json.WriteValue(entry.Number.ToString("R", CultureInfo.InvariantCulture));
                    break;
            }
            json.WriteEndObject();
        }
        json.WriteEndObject();
    }

    private static void ReadSection(JObject section, bool escaped, Dictionary<string, PreferenceEntry> entries, List<string> dropped)
    {
        foreach (var property in section.Properties())
        {
            var key = property.Name;
            // A broken key escape is reported under the name as it stands in the file, since no
            // real key came out of it.
            if (escaped && !UnpairedSurrogateEscape.TryUnescape(property.Name, out key))
                dropped.Add($"'{property.Name}' has a broken escape");
            else if (!TryReadEntry(property.Value, escaped, out var entry))
                dropped.Add($"'{property.Name}' is not a string, int or float");
            else
                entries[key] = entry;
        }
    }

    private static bool TryReadEntry(JToken token, bool escaped, out PreferenceEntry entry)
    {
        entry = default;
        // Exactly one property is allowed, since its name gives the kind: {"int":1,"float":"2"} is
        // refused rather than guessed at.
        if (token is not JObject { Count: 1 } holder || holder.First is not JProperty { Value: JValue value } typed)
            return false;
        switch (typed.Name)
        {
            case STRING when value.Type == JTokenType.String:
                var text = (string)value!;
                // Only escaped entries are decoded; in the plain section a backslash is ordinary
                // text and must stay as it is.
                if (escaped && !UnpairedSurrogateEscape.TryUnescape(text, out text))
                    return false;
                entry = PreferenceEntry.Of(text);
                return true;
            // Integers beyond long arrive as BigInteger, which does not convert: match the boxed long itself.
            case INT when value.Value is long integer and >= int.MinValue and <= int.MaxValue:
                // The guard makes this cast lossless: 2147483648 fails it, falls to the default
                // case and the entry is dropped.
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

    /// <summary>
    /// Sets the reason and returns false in one expression, so each check in TryRead can leave with
    /// a single return.
    /// </summary>
    private static bool Fail(string reason, out string problem)
    {
        problem = reason;
        return false;
    }
}
