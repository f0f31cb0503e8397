using Engine.Injection;

namespace Client.Game.Checkpoints;

/// <summary>Binds the checkpoints service; being disposable it is made with the container, so it hears the first run.</summary>
public sealed class CheckpointsServiceInstaller : Installer
{
    public override void InstallBindings() => Container.BindInterfacesAndSelfTo<CheckpointsService>();
}
