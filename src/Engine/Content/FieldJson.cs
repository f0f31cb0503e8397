using System.Reflection;
using Engine.Scenes;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Engine.Content;

/// <summary>
/// Compact JSON of an object's saved fields (public fields and fields marked <see cref="SerializeFieldAttribute"/>),
/// base class first, each class in declaration order; properties are never written, enumerations are integers.
/// </summary>
/// <remarks>Unlike content files this text carries no type names and no references: it is plain data.</remarks>
public static class FieldJson
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        ContractResolver = new SavedFieldsResolver(),
        MissingMemberHandling = MissingMemberHandling.Ignore,
        TypeNameHandling = TypeNameHandling.None,
        Formatting = Formatting.None,
    };

    public static string ToJson(object value) => JsonConvert.SerializeObject(value, Settings);

    /// <summary>A new <paramref name="type"/> made by its parameterless constructor, then given the fields the text holds.</summary>
    /// <exception cref="JsonException">The text is not JSON of that shape.</exception>
    public static object? FromJson(string json, Type type) => JsonConvert.DeserializeObject(json, type, Settings);

    private sealed class SavedFieldsResolver : DefaultContractResolver
    {
        protected override List<MemberInfo> GetSerializableMembers(Type objectType) => [.. SavedFields.Of(objectType)];

        protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
        {
            var property = base.CreateProperty(member, memberSerialization);
            property.Readable = true;
            property.Writable = true;
            return property;
        }
    }
}
