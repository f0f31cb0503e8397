using Client.Common.Scenes;
using Client.Game.Analytics;
using Client.Game.Camera;
using Client.Game.Cheats;
using Client.Game.Checkpoints;
using Client.Game.Chests;
using Client.Game.DevTools;
using Client.Game.GamePlay;
using Client.Game.Levels;
using Client.Game.Map;
using Client.Game.Monetization;
using Client.Game.Payments;
using Client.Game.Player;
using Client.Game.Pool;
using Client.Game.Quest;
using Client.Game.Skins;
using Client.Game.Trigger;
using Client.Game.Tutorial;
using Client.UI.Screens;
using Engine.Injection;
using Engine.Signals;

namespace Client.Game;

/// <summary>
/// The game scene's component installer: the twenty game signals, the scene's own scene loader (so the map and level
/// scenes hang below the game scene's container), the game master, then the feature installers in the order the
/// game's per-frame lists and signal subscriptions rely on.
/// </summary>
public sealed class GameInstaller : Installer
{
    public override void InstallBindings()
    {
        DeclareSignals();
        Container.BindInterfacesAndSelfTo<SceneLoader>();
        // The game master shows the game screen, which starts the quest, from inside its own revive handler: the
        // quest service has to hear the revive first, so that start keeps the goals and challenges running.
        Container.Install<QuestInstaller>();
        Container.BindInterfacesAndSelfTo<GameMaster>().NonLazy();

        Container.Install<PlayerInstaller>();
        Container.Install<PoolInstaller>();
        Container.Install<CheatsInstaller>();
        Container.Install<DevToolsInstaller>();
        Container.Install<GamePlayInstaller>();
        Container.Install<CameraInstaller>();
        Container.Install<LevelsInstaller>();
        Container.Install<SkinsInstaller>();
        Container.Install<GamePaymentsInstaller>();
        Container.Install<GameMonetizationInstaller>();
        Container.Install<AnalyticsManagerInstaller>();
        Container.Install<TriggerInstaller>();
        Container.Install<MapInstaller>();
        Container.Install<CheckpointsServiceInstaller>();
        Container.Install<ChestServiceInstaller>();
        Container.Install<TutorialInstaller>();
    }

    private void DeclareSignals()
    {
        Container.DeclareSignal<GameEventSignal>();
        Container.DeclareSignal<GameRestartSignal>();
        Container.DeclareSignal<GameReviveSignal>();
        Container.DeclareSignal<GameStartSignal>();
        Container.DeclareSignal<GameNextSignal>();
        Container.DeclareSignal<GameNextExtraSignal>();
        Container.DeclareSignal<GameLoseSignal>();
        Container.DeclareSignal<GameWinSignal>();
        Container.DeclareSignal<GameLeaveSignal>();
        Container.DeclareSignal<GameLoadLeveSignal>();
        Container.DeclareSignal<MapOpenedSignal>();
        Container.DeclareSignal<GameShopOpen>();
        Container.DeclareSignal<ActivateCountDownSignal>();
        Container.DeclareSignal<CheckPointReachedSignal>();
        Container.DeclareSignal<ScreenOpenSignal>();
        Container.DeclareSignal<ScreenCloseSignal>();
        Container.DeclareSignal<LoadingScreenOpenedSignal>();
        Container.DeclareSignal<LoadingScreenClosedSignal>();
        Container.DeclareSignal<GamePauseSignal>();
        Container.DeclareSignal<GameUnPauseSignal>();
    }
}
