/*
 * Binds RemoteConfig as non-lazy, so it exists without being requested.
 */
using Engine.Injection;

namespace Client.Services.RemoteConfiguration;

public class RemoteConfigInstaller : Installer
{
    public override void InstallBindings() => Container.BindInterfacesAndSelfTo<RemoteConfig>().NonLazy();
}
