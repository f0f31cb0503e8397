using Newtonsoft.Json;

namespace Engine.Content;

/// <summary>
/// Reads and writes class-typed values through the content reader or writer of the call: asset and scene
/// references, "$type" short names and plain nested objects. Knows the declared type of the field it serves,
/// so it writes a "$type" only where the value's class differs from it.
/// </summary>
internal sealed class ContentObjectConverter(Type? declaredType) : JsonConverter
{
    public override bool CanConvert(Type objectType) => ContentContractResolver.IsObjectLike(objectType);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var token = ContentJson.TokenAt(reader);
        return ContentReader.Of(serializer).ReadValue(token, objectType);
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is null)
        {
            writer.WriteNull();
            return;
        }
        ContentWriter.Of(serializer).WriteValue(writer, value, declaredType is not null && value.GetType() != declaredType);
    }
}
