using Engine.Injection;

namespace Client.UI.Navigation;

/// <summary>Binds how the navigator makes screens: through the container it is installed in, so screens get its services.</summary>
public sealed class NavigationInstaller : Installer
{
    public override void InstallBindings() =>
        Container.Bind<IScreenFactory>().FromMethod(static container => new ContainerScreenFactory(container));
}
