using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Scenes;

/// <summary>
/// The saved state of an object: its public fields and fields marked <see cref="SerializeFieldAttribute"/>, except
/// readonly and <see cref="NonSerializedAttribute"/> ones. Cloning copies them, content and field JSON read and write them.
/// </summary>
internal static class SavedFields
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Cache = new();

    public static bool IsSaved(FieldInfo field) =>
        !field.IsInitOnly && !field.IsDefined(typeof(NonSerializedAttribute), false) &&
        (field.IsPublic || field.IsDefined(typeof(SerializeFieldAttribute), false));

    /// <summary>The saved fields of <paramref name="type"/>, base class first, each class in declaration order.</summary>
    /// <remarks>The bookkeeping of <see cref="Component"/> itself is engine state, never saved.</remarks>
    public static FieldInfo[] Of(Type type) => Cache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        foreach (var declaring in ClassChain(t))
        {
            foreach (var field in declaring.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (IsSaved(field))
                    fields.Add(field);
            }
        }
        return fields.ToArray();
    });

    /// <summary><paramref name="type"/> and its base classes below <see cref="Component"/> and object, base first.</summary>
    public static List<Type> ClassChain(Type type)
    {
        var chain = new List<Type>();
        for (var current = type; current is not null && current != typeof(Component) && current != typeof(object); current = current.BaseType)
            chain.Add(current);
        chain.Reverse();
        return chain;
    }
}
