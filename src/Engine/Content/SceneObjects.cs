using Engine.Scenes;

namespace Engine.Content;

/// <summary>What a field typed as an object, a transform or a component takes from a referenced object.</summary>
internal static class SceneObjects
{
    public static bool IsSceneType(Type type) =>
        type == typeof(GameObject) || type == typeof(Transform) || typeof(Component).IsAssignableFrom(type);

    /// <summary>The object itself, its transform or its first component of the field's type; a problem text when it lacks one.</summary>
    public static string? Select(GameObject gameObject, Type type, out object? value)
    {
        value = type == typeof(GameObject) ? gameObject
            : type == typeof(Transform) ? gameObject.Transform
            : gameObject.GetComponent(type);
        return value is null ? $"object '{gameObject.Name}' has no {type.Name}" : null;
    }
}
