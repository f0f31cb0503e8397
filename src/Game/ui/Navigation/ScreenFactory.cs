using Engine.Injection;
using Engine.Scenes;

namespace Client.UI.Navigation;

/// <summary>Makes a live screen from its template under the navigator; the container's version injects it.</summary>
public interface IScreenFactory
{
    GameObject Create(GameObject template, Transform parent);
}

/// <summary>Copies the template and lets <paramref name="inject"/> prepare the copy before it awakens.</summary>
public sealed class ScreenFactory(Action<GameObject>? inject = null) : IScreenFactory
{
    public GameObject Create(GameObject template, Transform parent) => EngineObject.Instantiate(template, parent, false, inject);
}

/// <summary>Makes screens through the container, so their components are injected before they awaken.</summary>
public sealed class ContainerScreenFactory(Container container) : IScreenFactory
{
    public GameObject Create(GameObject template, Transform parent) => container.InstantiateTemplate(template, parent);
}

internal static class ScreenNames
{
    private const string CLONE_SUFFIX = "(Clone)";

    /// <summary>The object name cut before the first clone suffix, so an instance compares equal to its template.</summary>
    public static string WithoutClone(string name)
    {
        var index = name.IndexOf(CLONE_SUFFIX, StringComparison.Ordinal);
        return index < 0 ? name : name[..index];
    }

    public static string Of(IScreen screen) => WithoutClone(screen.Canvas.GameObject.Name);
}
