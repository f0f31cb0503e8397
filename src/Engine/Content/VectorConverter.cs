/*
 * Converts between vector structs and JSON arrays in both directions, with the array length tied
 * to the struct type: reading rejects any other length, and writing emits just the components the
 * type has.
 */
using System.Numerics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Content;

/// <summary>Vectors and quaternions as short number arrays: [x, y], [x, y, z], [x, y, z, w].</summary>
internal sealed class VectorConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) =>
        objectType == typeof(Vector2) || objectType == typeof(Vector3) || objectType == typeof(Vector4) || objectType == typeof(Quaternion);

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        // The fallback of 4 covers both Vector4 and Quaternion, and relies on CanConvert admitting
        // no further type.
        var expected = objectType == typeof(Vector2) ? 2 : objectType == typeof(Vector3) ? 3 : 4;
        // Loading the whole token first moves the reader past the value and lets its length be
        // checked before any element is converted. A JSON null is no JArray, so it throws too.
        var token = JToken.Load(reader);
        if (token is not JArray array || array.Count != expected)
            throw new JsonSerializationException($"Expected an array of {expected} numbers.");
        var c = new float[4];
        for (var i = 0; i < expected; i++)
        {
            // Integers beyond long arrive as BigInteger, which does not convert; they are no coordinate either.
            c[i] = array[i] is JValue { Value: long or double } number
                ? number.Value<float>()
                : throw new JsonSerializationException($"Expected an array of {expected} numbers.");
        }
        if (objectType == typeof(Vector2))
            return new Vector2(c[0], c[1]);
        if (objectType == typeof(Vector3))
            return new Vector3(c[0], c[1], c[2]);
        // Quaternion components are taken as written, with w last and no normalising.
        return objectType == typeof(Vector4) ? new Vector4(c[0], c[1], c[2], c[3]) : new Quaternion(c[0], c[1], c[2], c[3]);
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        // Widening to Vector4 lets one indexed loop serve every type, while count drops the
        // padding: Vector2(1, 2) becomes (1, 2, 0, 0) with count 2, written as [1, 2].
        var (components, count) = value switch
        {
            Vector2 v => (new Vector4(v, 0f, 0f), 2),
            Vector3 v => (new Vector4(v, 0f), 3),
            Vector4 v => (v, 4),
            Quaternion q => (new Vector4(q.X, q.Y, q.Z, q.W), 4),
            _ => (Vector4.Zero, 0),
        };
        writer.WriteStartArray();
        for (var i = 0; i < count; i++)
            writer.WriteValue(components[i]);
        writer.WriteEndArray();
    }
}
