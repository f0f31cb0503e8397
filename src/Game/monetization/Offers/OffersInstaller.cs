/*
 * Binds OffersService under its own type and its interfaces.
 */
using Engine.Injection;

namespace Client.Services.Offers;

public class OffersInstaller : Installer
{
    public override void InstallBindings() => Container.BindInterfacesAndSelfTo<OffersService>();
}
