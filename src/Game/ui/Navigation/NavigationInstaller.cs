using Client.Common.Scenes;
using Engine.Injection;

namespace Client.UI.Navigation;

/// <summary>
/// Binds the scene's navigator as <see cref="INavigator"/>, and how it makes screens: through the container it is
/// installed in, so screens get its services.
/// </summary>
public sealed class NavigationInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<INavigator>().FromMethod(static container => SceneObjects.Find<Navigator>(container));
        Container.Bind<IScreenFactory>().FromMethod(static container => new ContainerScreenFactory(container));
    }
}
