using Engine.Injection;

namespace Client.Game.GamePlay;

/// <summary>Binds the gameplay controller, created on first use (the game master initialises it).</summary>
public sealed class GamePlayInstaller : Installer
{
    public override void InstallBindings() => Container.BindInterfacesAndSelfTo<GamePlayController>();
}
