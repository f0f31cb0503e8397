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
        var expected = objectType == typeof(Vector2) ? 2 : objectType == typeof(Vector3) ? 3 : 4;
        var token = JToken.Load(reader);
        if (token is not JArray array || array.Count != expected)
            throw new JsonSerializationException($"Expected an array of {expected} numbers.");
        var c = new float[4];
        for (var i = 0; i < expected; i++)
        {
            if (array[i].Type is not (JTokenType.Integer or JTokenType.Float))
                throw new JsonSerializationException($"Expected an array of {expected} numbers.");
            c[i] = array[i].Value<float>();
        }
        if (objectType == typeof(Vector2))
            return new Vector2(c[0], c[1]);
        if (objectType == typeof(Vector3))
            return new Vector3(c[0], c[1], c[2]);
        return objectType == typeof(Vector4) ? new Vector4(c[0], c[1], c[2], c[3]) : new Quaternion(c[0], c[1], c[2], c[3]);
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        writer.WriteStartArray();
        switch (value)
        {
            case Vector2 v:
                writer.WriteValue(v.X);
                writer.WriteValue(v.Y);
                break;
            case Vector3 v:
                writer.WriteValue(v.X);
                writer.WriteValue(v.Y);
                writer.WriteValue(v.Z);
                break;
            case Vector4 v:
                writer.WriteValue(v.X);
                writer.WriteValue(v.Y);
                writer.WriteValue(v.Z);
                writer.WriteValue(v.W);
                break;
            case Quaternion q:
                writer.WriteValue(q.X);
                writer.WriteValue(q.Y);
                writer.WriteValue(q.Z);
                writer.WriteValue(q.W);
                break;
        }
        writer.WriteEndArray();
    }
}
