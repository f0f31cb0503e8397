using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Scenes;
using Engine.Tweening;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Engine.Content;

/// <summary>
/// Decides which members content reads and writes: a component's saved fields (public fields and fields marked
/// <see cref="SerializeFieldAttribute"/>), and for other classes their public fields, settable public properties
/// and marked private fields. Every class-typed value goes through <see cref="ContentObjectConverter"/>.
/// </summary>
internal sealed class ContentContractResolver : DefaultContractResolver
{
    public static readonly ContentContractResolver Instance = new();

    private static readonly ContentObjectConverter RuntimeTypeConverter = new(null);

    private readonly ConditionalWeakTable<JsonObjectContract, JsonProperty[]> _required = new();

    private ContentContractResolver()
    {
    }

    /// <summary>Class-typed values, as opposed to primitives, strings, collections, curves (key lists) and raw JSON.</summary>
    public static bool IsObjectLike(Type type) =>
        !type.IsValueType && type != typeof(string) && type != typeof(object) && type != typeof(AnimationCurve) &&
        !typeof(IEnumerable).IsAssignableFrom(type) && !typeof(JToken).IsAssignableFrom(type) && !typeof(Delegate).IsAssignableFrom(type);

    protected override JsonContract CreateContract(Type objectType)
    {
        var contract = base.CreateContract(objectType);
        switch (contract)
        {
            case JsonObjectContract when IsObjectLike(objectType):
                contract.Converter = RuntimeTypeConverter;
                break;
            case JsonArrayContract { CollectionItemType: { } item } array when IsObjectLike(item):
                array.ItemConverter = new ContentObjectConverter(item);
                break;
            case JsonDictionaryContract { DictionaryValueType: { } value } dictionary when IsObjectLike(value):
                dictionary.ItemConverter = new ContentObjectConverter(value);
                break;
        }
        return contract;
    }

    protected override List<MemberInfo> GetSerializableMembers(Type objectType)
    {
        if (typeof(Component).IsAssignableFrom(objectType))
            return [.. SavedFields.Of(objectType)];

        var members = base.GetSerializableMembers(objectType);
        foreach (var field in SavedFields.Of(objectType))
        {
            if (!field.IsPublic && !members.Contains(field))
                members.Add(field);
        }
        return members;
    }

    protected override IList<JsonProperty> CreateProperties(Type type, MemberSerialization memberSerialization)
    {
        var properties = base.CreateProperties(type, memberSerialization);
        // Computed properties are neither read nor written: writing them would produce fields no load accepts.
        return properties.Where(p => p.Writable).ToList();
    }

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        if (member is FieldInfo field && SavedFields.IsSaved(field))
        {
            property.Readable = true;
            property.Writable = true;
        }
        if (property.PropertyType is { } memberType && IsObjectLike(memberType))
            property.Converter = new ContentObjectConverter(memberType);
        return property;
    }

    // Content is read once per load, so reflection's slower calls cost less than compiling a dynamic accessor for
    // every member of every type on first use, which is most of a cold start's reading.
    protected override IValueProvider CreateMemberValueProvider(MemberInfo member) => new ReflectionValueProvider(member);

    /// <summary>The members of <paramref name="contract"/> marked <see cref="RequiredAttribute"/>, looked up once per contract.</summary>
    public JsonProperty[] RequiredProperties(JsonObjectContract contract) =>
        _required.GetValue(contract, static c => [.. c.Properties.Where(p => !p.Ignored && IsRequired(p))]);

    private static bool IsRequired(JsonProperty property) =>
        property.AttributeProvider?.GetAttributes(typeof(RequiredAttribute), true).Count > 0;
}
