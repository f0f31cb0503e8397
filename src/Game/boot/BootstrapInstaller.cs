using Engine.Injection;
using Engine.Signals;

namespace Client.Startup;

/// <summary>The project context's component installer: the signal bus, every project service, then the bootstrap.</summary>
public class BootstrapInstaller : Installer
{
    public override void InstallBindings()
    {
        SignalBusInstaller.Install(Container);
        Container.Install<ServicesInstaller>();
        Container.BindInterfacesAndSelfTo<Bootstrap>().NonLazy();
    }
}
