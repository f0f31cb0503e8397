/*
 * Clones component state by reflection: AddComponent creates a fresh component and GetCopyOf fills
 * it from the given one. Values are assigned as they are, so referenced objects end up shared by
 * both components.
 */
using System.Reflection;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Shared.Utils;

/// <summary>Copies one component's own state (properties, then fields, inherited members excluded) into another.</summary>
public static class ComponentUtils
{
    private const BindingFlags DECLARED = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static T? GetCopyOf<T>(this Component comp, T other) where T : Component
    {
        var type = comp.GetType();
        // The runtime types must match exactly; a derived type yields null and nothing is copied.
        if (type != other.GetType())
            return null;
        foreach (var property in type.GetProperties(DECLARED))
        {
            // Indexers need arguments, so they cannot be copied as a single value.
            if (!property.CanWrite || !property.CanRead || property.GetIndexParameters().Length > 0)
                continue;
            try
            {
                property.SetValue(comp, property.GetValue(other));
            }
            catch (TargetInvocationException exception)
            {
                // A property that refuses the copy is skipped; the rest still copy.
                Log.Warning($"{type.Name}.{property.Name} refused the copy: {exception.InnerException?.Message}", comp);
            }
        }
        // Running after the properties, this gives fields the source's exact values even where a
        // setter altered them.
        foreach (var field in type.GetFields(DECLARED))
            field.SetValue(comp, field.GetValue(other));
        return comp as T;
    }

    public static T AddComponent<T>(this GameObject go, T toAdd) where T : Component, new()
    {
        var added = go.AddComponent<T>();
        added.GetCopyOf(toAdd);
        return added;
    }
}
