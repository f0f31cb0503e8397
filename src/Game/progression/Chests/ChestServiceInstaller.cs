using Engine.Injection;

namespace Client.Game.Chests;

/// <summary>Binds the chest service, made when the game scene's container is built, and the clock it reads.</summary>
public sealed class ChestServiceInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<TimeService>();
        Container.BindInterfacesAndSelfTo<ChestService>().NonLazy();
    }
}
