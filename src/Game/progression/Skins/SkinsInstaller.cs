using Engine.Injection;

namespace Client.Game.Skins;

/// <summary>Binds the skin catalogue, then the skins controller.</summary>
public sealed class SkinsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<SkinsService>();
        Container.BindInterfacesAndSelfTo<SkinsController>();
    }
}
