/*
 * Binds LoadingProgressService under both its interface and its own class for injection.
 */
using Engine.Injection;

namespace Client.Services.LoadingProgress;

public class LoadingProgressInstaller : Installer
{
    public override void InstallBindings() => Container.BindInterfacesAndSelfTo<LoadingProgressService>();
}
