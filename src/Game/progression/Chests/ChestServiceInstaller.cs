using Engine.Injection;

namespace Client.Game.Chests;

/// <summary>Binds the chest service.</summary>
public sealed class ChestServiceInstaller : Installer
{
    public override void InstallBindings() => Container.BindInterfacesAndSelfTo<ChestService>();
}
