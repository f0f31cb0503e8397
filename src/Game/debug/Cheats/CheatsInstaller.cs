using Engine.Injection;

namespace Client.Game.Cheats;

/// <summary>Binds the testers' currency cheat, made only when something asks for it.</summary>
public sealed class CheatsInstaller : Installer
{
    public override void InstallBindings() => Container.BindInterfacesAndSelfTo<CheatsService>();
}
