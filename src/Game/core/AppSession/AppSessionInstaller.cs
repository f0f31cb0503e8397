/*
 * Binds AppSessionService under its own type and its interfaces, including IAppSessionService.
 */
using Engine.Injection;

namespace Client.Services.AppSession;

public class AppSessionInstaller : Installer
{
    public override void InstallBindings() => Container.BindInterfacesAndSelfTo<AppSessionService>();
}
