using Engine.Injection;

namespace Client.Game.GamePlay;

/// <summary>Binds the gameplay controller; being disposable it is made with the container, and the game master initialises it.</summary>
public sealed class GamePlayInstaller : Installer
{
    public override void InstallBindings() => Container.BindInterfacesAndSelfTo<GamePlayController>();
}
