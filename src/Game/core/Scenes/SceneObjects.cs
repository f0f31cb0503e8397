using Engine.Injection;
using Engine.Scenes;

namespace Client.Common.Scenes;

/// <summary>Finds what a scene brings as objects, for the installers that bind them in that scene's container.</summary>
public static class SceneObjects
{
    /// <summary>
    /// The first <typeparamref name="T"/> in the scene of the container's context, inactive objects included, and
    /// named <paramref name="objectName"/> when one is given; a scene without it is a wiring mistake and throws.
    /// </summary>
    public static T Find<T>(Container container, string? objectName = null) where T : Component
    {
        var scene = container.Resolve<SceneContext>().GameObject.Scene
                    ?? throw new InvalidOperationException("The scene's context is not in a scene.");
        var found = new List<T>();
        foreach (var root in scene.RootObjects)
            root.GetComponentsInChildren(found, includeInactive: true);
        foreach (var component in found)
        {
            if (objectName is null || component.Name == objectName)
                return component;
        }
        throw new InvalidOperationException(
            $"Scene '{scene.Name}' has no {typeof(T).Name}{(objectName is null ? "" : $" named '{objectName}'")}.");
    }
}
