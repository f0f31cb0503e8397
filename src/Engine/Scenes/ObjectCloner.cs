using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Scenes;

/// <summary>
/// Copies an object hierarchy: names, layers, tags, active flags, poses and the saved fields of every component
/// (public fields and fields marked <see cref="SerializeFieldAttribute"/>); other fields start fresh, as in a new
/// component. References into the copied hierarchy are remapped onto the copy; references outside it (assets,
/// configuration) are shared. Lists and arrays are copied, so the copy never shares a collection with its original.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Clone(GameObject original)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyHierarchy(original, null, map);
        foreach (var (source, target) in map)
        {
            if (source is Component)
                RemapFields(target, map);
        }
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
            foreach (var field in SavedFieldsOf(component.GetType()))
                field.SetValue(clone, field.GetValue(component));
            clone.Enabled = component.Enabled;
            map[component] = clone;
            copy.AddComponent(clone);
        }
        foreach (var child in source.Transform.Children)
            CopyHierarchy(child.GameObject, copy.Transform, map);
        return copy;
    }

    private static void RemapFields(object target, Dictionary<object, object> map)
    {
        foreach (var field in SavedFieldsOf(target.GetType()))
        {
            if (field.GetValue(target) is not { } value || value is string || field.FieldType.IsValueType)
                continue;
            var remapped = Remap(value, map);
            if (!ReferenceEquals(remapped, value))
                field.SetValue(target, remapped);
        }
    }

    private static object Remap(object value, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var mapped))
            return mapped;
        switch (value)
        {
            case Array array when !array.GetType().GetElementType()!.IsPrimitive:
            {
                var copy = (Array)array.Clone();
                for (var i = 0; i < copy.Length; i++)
                {
                    if (copy.GetValue(i) is { } element)
                        copy.SetValue(Remap(element, map), i);
                }
                return copy;
            }
            case Array primitives:
                return primitives.Clone();
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var element in list)
                    copy.Add(element is null ? null : Remap(element, map));
                return copy;
            }
            default:
                return value;
        }
    }

    /// <summary>The saved fields of a component type, base classes included.</summary>
    public static FieldInfo[] SavedFieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var current = t; current is not null && current != typeof(Component); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsInitOnly || field.IsDefined(typeof(NonSerializedAttribute), false))
                    continue;
                if (field.IsPublic || field.IsDefined(typeof(SerializeFieldAttribute), false))
                    fields.Add(field);
            }
        }
        return fields.ToArray();
    });
}
