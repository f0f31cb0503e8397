/*
 * Applies one on/off flag to each entry of a sequence, through SetActive for objects and Enabled
 * for components. The params overloads pass their array on to the sequence overloads, which hold
 * the loops. The plain forms skip null entries and go on with the rest.
 */
using Engine.Scenes;

namespace Ostrel.Extensions;

/// <summary>Switches many objects or components at once; the NotNull forms fail at a null entry.</summary>
public static class BehaviourExtensions
{
    public static void SetActive(bool isActive, params GameObject?[] objects) => objects.SetActive(isActive);

    public static void SetActive(this IEnumerable<GameObject?> objects, bool isActive)
    {
        foreach (var gameObject in objects)
            gameObject?.SetActive(isActive);
    }

    public static void SetEnable(bool isEnable, params Component?[] components) => components.SetEnable(isEnable);

    public static void SetEnable(this IEnumerable<Component?> components, bool isEnable)
    {
        foreach (var component in components)
        {
            if (component is not null)
                component.Enabled = isEnable;
        }
    }

    public static void SetActiveNotNull(bool isActive, params GameObject[] objects) => objects.SetActiveNotNull(isActive);

    /// <summary>
    /// Entries before a null one have already been switched when the exception comes; nothing is
    /// rolled back.
    /// </summary>
    public static void SetActiveNotNull(this IEnumerable<GameObject> objects, bool isActive)
    {
        foreach (var gameObject in objects)
            gameObject.SetActive(isActive);
    }

    public static void SetEnableNotNull(bool isEnable, params Component[] components) => components.SetEnableNotNull(isEnable);

    public static void SetEnableNotNull(this IEnumerable<Component> components, bool isEnable)
    {
        foreach (var component in components)
            component.Enabled = isEnable;
    }
}
