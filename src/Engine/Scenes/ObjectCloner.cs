using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine.Scenes;

/// <summary>
/// Copies an object hierarchy: names, layers, tags, active flags, poses and the saved fields of every component
/// (public fields and fields marked <see cref="SerializeFieldAttribute"/>); other fields start fresh, as in a new
/// component. References to objects, transforms and components inside the copied hierarchy are remapped onto the
/// copy; other engine objects and plain references (assets, configuration) are shared. Lists, arrays, dictionaries
/// and <see cref="SerializableAttribute"/> data classes and structs are copied, so the copy owns its saved state.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> DataFieldCache = new();
    private static readonly ConcurrentDictionary<Type, bool> ReferenceCache = new();

    /// <summary>Copies <paramref name="original"/> detached; <paramref name="map"/> receives each original's copy.</summary>
    public static GameObject Clone(GameObject original, Dictionary<object, object> map)
    {
        var copy = CopyHierarchy(original, null, map);
        var components = new List<(Component Source, Component Target)>();
        foreach (var (source, target) in map)
        {
            if (source is Component component)
                components.Add((component, (Component)target));
        }
        foreach (var (source, target) in components)
            CopySavedFields(source, target, map);
        return copy;
    }

    private static GameObject CopyHierarchy(GameObject source, Transform? parent, Dictionary<object, object> map)
    {
        var copy = new GameObject(source.Name, null) { Tag = source.Tag, Layer = source.Layer };
        if (!source.ActiveSelf)
            copy.SetActive(false);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        if (parent is not null)
            copy.Transform.SetParent(parent, false);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;

        foreach (var component in source.Components)
        {
            if (component.IsDestroyed)
                continue;
            var clone = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            map[component] = clone;
            copy.AddComponent(clone);
            clone.Enabled = component.Enabled;
        }
        foreach (var child in source.Transform.Children)
            CopyHierarchy(child.GameObject, copy.Transform, map);
        return copy;
    }

    private static void CopySavedFields(object source, object target, Dictionary<object, object> map)
    {
        foreach (var field in SavedFields.Of(source.GetType()))
            field.SetValue(target, CopyValue(field.GetValue(source), map));
    }

    private static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        if (value is null || value is string || value.GetType().IsPrimitive || value.GetType().IsEnum)
            return value;
        if (map.TryGetValue(value, out var mapped))
            return mapped;
        var type = value.GetType();
        if (value is EngineObject or Transform || value is Delegate)
            return value;
        if (type.IsValueType)
            return IsData(type) && HoldsReferences(type) ? CopyData(value, type, map) : value;
        switch (value)
        {
            case Array array:
            {
                var copy = (Array)array.Clone();
                map[value] = copy;
                if (!type.GetElementType()!.IsPrimitive)
                {
                    for (var i = 0; i < copy.Length; i++)
                        copy.SetValue(CopyValue(copy.GetValue(i), map), i);
                }
                return copy;
            }
            case IList list when IsGeneric(type, typeof(List<>)):
            {
                var copy = (IList)Activator.CreateInstance(type, list.Count)!;
                map[value] = copy;
                foreach (var element in list)
                    copy.Add(CopyValue(element, map));
                return copy;
            }
            case IDictionary dictionary when IsGeneric(type, typeof(Dictionary<,>)):
            {
                var copy = (IDictionary)Activator.CreateInstance(type)!;
                map[value] = copy;
                foreach (DictionaryEntry entry in dictionary)
                    copy.Add(CopyValue(entry.Key, map)!, CopyValue(entry.Value, map));
                return copy;
            }
        }
        return IsData(type) ? CopyData(value, type, map) : value;
    }

    /// <summary>A data class or struct held inline by a component: copied field by field, like the component itself.</summary>
    private static object CopyData(object value, Type type, Dictionary<object, object> map)
    {
        // Blank, then filled field by field; a struct gets its own box, since the original's box may be shared.
        var copy = RuntimeHelpers.GetUninitializedObject(type);
        if (!type.IsValueType)
            map[value] = copy;
        foreach (var field in DataFieldsOf(type))
            field.SetValue(copy, CopyValue(field.GetValue(value), map));
        return copy;
    }

    private static bool IsData(Type type) => type.IsDefined(typeof(SerializableAttribute), false);

    /// <summary>Whether a struct holds a reference anywhere inside; one that holds none is copied by assignment.</summary>
    private static bool HoldsReferences(Type type) => ReferenceCache.GetOrAdd(type, static t =>
    {
        foreach (var field in DataFieldsOf(t))
        {
            var fieldType = field.FieldType;
            if (!fieldType.IsValueType || (!fieldType.IsPrimitive && !fieldType.IsEnum && HoldsReferences(fieldType)))
                return true;
        }
        return false;
    });

    private static bool IsGeneric(Type type, Type definition) => type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    // A data copy skips constructors, so it takes every instance field, not only the saved ones.
    private static FieldInfo[] DataFieldsOf(Type type) => DataFieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        foreach (var declaring in SavedFields.ClassChain(t))
        {
            foreach (var field in declaring.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!field.IsDefined(typeof(NonSerializedAttribute), false))
                    fields.Add(field);
            }
        }
        return fields.ToArray();
    });
}
