/*
 * Binds the tutorial service eagerly, since its constructor is what subscribes to signals.
 */
using Engine.Injection;

namespace Client.Game.Tutorial;

/// <summary>Binds the tutorial service.</summary>
public sealed class TutorialInstaller : Installer
{
    public override void InstallBindings() => Container.BindInterfacesAndSelfTo<TutorialService>().NonLazy();
}
