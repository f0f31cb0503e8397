/*
 * Converts an AnimationCurve to and from JSON for the content serializer. Reading takes two
 * passes: the first checks each key through TryReadKey and TryReadNumber and stores times, values
 * and any given tangents, the second fills the missing tangents with Secant. Problems go to the
 * ContentReader found through the serializer and do not throw here; a curve with any invalid key
 * is read as null. Writing needs no such steps, as it copies each key's four numbers.
 */
using Engine.Tweening;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Content;

/// <summary>
/// Curves as lists of keys, <c>[{"time": 0, "value": 0}, {"time": 1, "value": 1, "inTangent": 0, "outTangent": 0}]</c>.
/// Times must rise from key to key. A tangent left out is the slope of the straight line to the neighbouring key on
/// its side (0 at the outer side of the first and last key), so keys written without tangents are joined by straight
/// lines. Writing always gives both tangents.
/// </summary>
internal sealed class AnimationCurveConverter : JsonConverter
{
    /// <summary>
    /// Reading and writing share these names, and reading matches them case-sensitively, so
    /// changing one makes existing content with the old name fail as an unknown field.
    /// </summary>
    private const string TIME = "time";
    private const string VALUE = "value";
    private const string IN_TANGENT = "inTangent";
    private const string OUT_TANGENT = "outTangent";
    private const string SHAPE = "a curve is a list of keys, each {\"time\": t, \"value\": v} with optional \"inTangent\" and \"outTangent\"";

    public override bool CanConvert(Type objectType) => objectType == typeof(AnimationCurve);

    /// <summary>
    /// Null comes back both for a JSON null, which is accepted silently, and for a rejected curve,
    /// which has been reported.
    /// </summary>
    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var token = ContentJson.TokenAt(reader);
        if (token.Type == JTokenType.Null)
            return null;
        var content = ContentReader.Of(serializer);
        if (token is not JArray array)
        {
            content.Report(token, SHAPE);
            return null;
        }
        if (array.Count == 0)
        {
            content.Report(token, "a curve needs at least one key");
            return null;
        }

        var keys = new Keyframe[array.Count];
        var inTangents = new float?[array.Count];
        var outTangents = new float?[array.Count];
        // Once false it stays false, but the loop goes on so that the errors of later keys are
        // reported in the same load.
        var valid = true;
        for (var i = 0; i < array.Count; i++)
        {
            if (!TryReadKey(array[i], content, out var time, out var value, out inTangents[i], out outTangents[i]))
            {
                valid = false;
                continue;
            }
            // The order is checked only while every earlier key was good, because a rejected key
            // leaves a default entry with time 0 that would cause misleading errors. Times are
            // compared as floats: 16777216 and 16777217 round to the same float and are refused.
            if (i > 0 && valid && time <= keys[i - 1].Time)
            {
                content.Report(array[i], $"time {time} must be greater than the previous key's time {keys[i - 1].Time}");
                valid = false;
            }
            keys[i] = new Keyframe(time, value);
        }
        if (!valid)
            return null;

        // This waits for a second pass because an outgoing slope needs the next key. Secant reads
        // only times and values, so replacing keys in place is harmless, and the rising times keep
        // its divisor above zero. Keys (0, 0) and (2, 1) without tangents get slope 0.5 between
        // them and 0 at the outer sides.
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i] = keys[i] with
            {
                InTangent = inTangents[i] ?? Secant(keys, i - 1, i),
                OutTangent = outTangents[i] ?? Secant(keys, i, i + 1),
            };
        }
        return new AnimationCurve(keys);
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is not AnimationCurve curve)
        {
            writer.WriteNull();
            return;
        }
        writer.WriteStartArray();
        for (var i = 0; i < curve.Keys.Count; i++)
        {
            var key = curve.Keys[i];
            writer.WriteStartObject();
            writer.WritePropertyName(TIME);
            writer.WriteValue(key.Time);
            writer.WritePropertyName(VALUE);
            writer.WriteValue(key.Value);
            writer.WritePropertyName(IN_TANGENT);
            writer.WriteValue(key.InTangent);
            writer.WritePropertyName(OUT_TANGENT);
            writer.WriteValue(key.OutTangent);
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
    }

    private static bool TryReadKey(JToken token, ContentReader content, out float time, out float value, out float? inTangent,
        out float? outTangent)
    {
        time = value = 0f;
        inTangent = outTangent = null;
        if (token is not JObject key)
        {
            content.Report(token, SHAPE);
            return false;
        }
        var valid = true;
        foreach (var property in key.Properties())
        {
            if (property.Name is not (TIME or VALUE or IN_TANGENT or OUT_TANGENT))
            {
                content.Report(property, $"unknown field '{property.Name}' on a curve key");
                valid = false;
            }
        }
        // The &= operator does not short-circuit, so all four fields are read and each bad one is
        // reported.
        valid &= TryReadNumber(key, TIME, required: true, content, out var readTime);
        valid &= TryReadNumber(key, VALUE, required: true, content, out var readValue);
        valid &= TryReadNumber(key, IN_TANGENT, required: false, content, out inTangent);
        valid &= TryReadNumber(key, OUT_TANGENT, required: false, content, out outTangent);
        time = readTime ?? 0f;
        value = readValue ?? 0f;
        return valid;
    }

    /// <summary>
    /// True with a null number means an optional field was left out, which later selects the
    /// computed slope. An explicit JSON null is present but not a number, so it is an error.
    /// </summary>
    private static bool TryReadNumber(JObject key, string name, bool required, ContentReader content, out float? number)
    {
        number = null;
        if (!key.TryGetValue(name, StringComparison.Ordinal, out var token))
        {
            if (!required)
                return true;
            content.Report(key, $"a curve key needs \"{name}\"");
            return false;
        }
        // Integers beyond long arrive as BigInteger, which does not convert; they are no key either.
        if (token is JValue { Value: long or double } raw && float.IsFinite(raw.Value<float>()))
        {
            number = raw.Value<float>();
            return true;
        }
        // Finiteness is tested after conversion to float, so 1e39, a valid double, ends here
        // because it becomes infinity.
        content.Report(token, $"\"{name}\" must be a finite number");
        return false;
    }

    /// <summary>The slope from key <paramref name="from"/> to key <paramref name="to"/>; 0 where one of them is missing.</summary>
    private static float Secant(Keyframe[] keys, int from, int to) =>
        from < 0 || to >= keys.Length ? 0f : (keys[to].Value - keys[from].Value) / (keys[to].Time - keys[from].Time);
}
