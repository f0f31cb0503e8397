using Engine.Injection;

namespace Client.Game.Skins;

/// <summary>Binds the skin catalogue, then the skins controller, both made when the game scene's container is built.</summary>
public sealed class SkinsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<SkinsService>().NonLazy();
        Container.BindInterfacesAndSelfTo<SkinsController>().NonLazy();
    }
}
