/*
 * Binds MonetizationService under its own type and its interfaces.
 */
using Engine.Injection;

namespace Client.Services.Monetization;

public class MonetizationInstaller : Installer
{
    public override void InstallBindings() => Container.BindInterfacesAndSelfTo<MonetizationService>();
}
