using Engine.Injection;

namespace Client.Game.Trigger;

/// <summary>Binds the trigger service, created when the container starts so it hears the first run's start.</summary>
public sealed class TriggerInstaller : Installer
{
    public override void InstallBindings() => Container.BindInterfacesAndSelfTo<TriggerService>().NonLazy();
}
