using System.Runtime.Serialization;
using Engine.Content;
using Newtonsoft.Json;

namespace Client.Common;

/// <summary>
/// A value of the variant interface <typeparamref name="T"/> stored as two texts: the short name of its class
/// (<c>type</c>) and its field JSON (<c>data</c>). Data formats cannot hold an interface-typed field, so they hold this.
/// </summary>
public abstract class TypeSerialized<T> : IBeforeSave, IAfterLoad, IValidatable where T : class
{
    // The stored form: plain data, named as the stored members are.
    public string? data;
    public string? type;

    private T? _value;
    private IReadOnlyList<Type>? _entities;
    private Type? _type;

    protected TypeSerialized()
    {
    }

    protected TypeSerialized(T value) => _value = value;

    [JsonIgnore]
    public T? Value => _value;

    /// <summary>Folds the value into the two texts; without a value both become missing.</summary>
    public void Serialize()
    {
        if (_value is null)
        {
            type = null;
            data = null;
            return;
        }
        type = _value.GetType().Name;
        data = FieldJson.ToJson(_value);
    }

    /// <summary>Rebuilds the value from the two texts; a name that no registered class has leaves it unchanged.</summary>
    /// <exception cref="JsonException"><c>data</c> is not JSON of the named class.</exception>
    public void Deserialize()
    {
        if (data is null || type is null)
            return;
        var resolved = _type ??= FindType(type);
        if (resolved is null)
            return;
        _value = data.Length == 0 ? null : (T?)FieldJson.FromJson(data, resolved);
    }

    void IBeforeSave.OnBeforeSave() => Serialize();

    void IAfterLoad.OnAfterLoad() => Deserialize();

    // The held variant is data of this asset: its own checks report at the holder's place in the file.
    void IValidatable.Validate(ValidationContext context) => (_value as IValidatable)?.Validate(context);

    [OnSerializing]
    private void OnSerializing(StreamingContext context) => Serialize();

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) => Deserialize();

    private Type? FindType(string shortName)
    {
        _entities ??= EntitiesCache.GetAllEntities<T>();
        foreach (var candidate in _entities)
        {
            if (candidate.Name == shortName)
                return candidate;
        }
        return null;
    }
}
