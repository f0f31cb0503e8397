using Engine.Injection;

namespace Client.Game.Skins;

/// <summary>Binds the skins controller; the skins service joins it when the skins issue lands.</summary>
public sealed class SkinsInstaller : Installer
{
    public override void InstallBindings() => Container.BindInterfacesAndSelfTo<SkinsController>();
}
