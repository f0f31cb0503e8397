using Engine.Scenes;

namespace Client.UI.Navigation;

/// <summary>
/// The screen templates of the navigator, each given by a component of its root object (the object carries the
/// screen and its canvas). Order matters: it is the order of creation at start-up and of every template search.
/// </summary>
public sealed class NavigatorConfig
{
    public List<Component> screens = [];
}
