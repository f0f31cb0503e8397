using System.Reflection;

namespace Engine.Content;

/// <summary>
/// The closed list of classes that content may name, each under one short name: the "$type" of a configuration
/// asset, of a value in an interface-typed field, or of a scene component. Content can never name a CLR type.
/// </summary>
public sealed class TypeRegistry
{
    private readonly Dictionary<string, Type> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, string> _byType = [];

    public TypeRegistry Register<T>(string shortName) where T : class => Register(typeof(T), shortName);

    public TypeRegistry Register(Type type, string shortName)
    {
        if (type.IsAbstract || type.IsInterface || type.IsValueType)
            throw new ArgumentException($"'{type.Name}' is not a concrete class; only those can be read from content.", nameof(type));
        if (!HasParameterlessConstructor(type))
            throw new ArgumentException($"'{type.Name}' needs a parameterless constructor (it may be private) to be read from content.", nameof(type));
        if (_byName.TryGetValue(shortName, out var existing) && existing != type)
            throw new InvalidOperationException($"The short name '{shortName}' already stands for '{existing.FullName}'.");
        if (_byType.TryGetValue(type, out var existingName) && existingName != shortName)
            throw new InvalidOperationException($"'{type.FullName}' is already registered as '{existingName}'.");
        _byName[shortName] = type;
        _byType[type] = shortName;
        return this;
    }

    public bool TryResolve(string shortName, out Type type) => _byName.TryGetValue(shortName, out type!);

    public bool TryGetName(Type type, out string shortName) => _byType.TryGetValue(type, out shortName!);

    public IReadOnlyCollection<string> Names => _byName.Keys;

    public IReadOnlyCollection<Type> Types => _byType.Keys;

    internal static bool HasParameterlessConstructor(Type type) =>
        type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null;
}
