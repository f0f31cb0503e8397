using Engine.Injection;
using Engine.Scenes;
using Shared.Utils;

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

/// <summary>A screen's name is its object's without the clone suffix, so an instance compares equal to its template.</summary>
internal static class ScreenNames
{
    public static string Of(IScreen screen) => screen.Canvas.GameObject.GetNameWithoutClone();
}
