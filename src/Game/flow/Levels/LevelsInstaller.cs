using Engine.Injection;
using Engine.Signals;

namespace Client.Game.Levels;

/// <summary>Binds the levels service, level recolouring and the non-lethal obstacles, then declares the level signals.</summary>
public sealed class LevelsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<LevelsService>();
        Container.BindInterfacesAndSelfTo<LevelColoringManager>();
        Container.BindInterfacesAndSelfTo<NonLethalObstaclesManager>();
        Container.DeclareSignal<LevelLoadingSignal>();
        Container.DeclareSignal<LevelLoadedSignal>();
        Container.DeclareSignal<LevelFinishedSignal>();
        Container.DeclareSignal<LevelUnloadedSignal>();
    }
}
