using Client.Common;
using Client.Game.Effects;
using Client.Game.Levels;
using Client.Game.LoadingScreen;
using Client.Game.Map;
using Client.Game.Payments.Purchases.PriceVariants;
using Client.Game.Performance;
using Client.Game.Zones;
using Client.UI.Navigation;
using Client.UI.Screens;
using Engine.Cameras;
using Engine.Content;
using Engine.Injection;
using Engine.Physics2D;
using Engine.Physics3D;

namespace Client.Game;

/// <summary>
/// The classes and installers that the game scene, the map scene and the level scenes name in content, with the
/// engine's virtual-camera classes and the player effects' pieces.
/// </summary>
public static class GameFlowContentTypes
{
    public static TypeRegistry Register(TypeRegistry types) => ZonesContentTypes.Register(EffectsContentTypes.Register(CameraContentTypes.Register(types)))
        // Configuration assets of the game scene.
        .Register<GameConfigsInstaller>(nameof(GameConfigsInstaller))
        .Register<GameConfig>(nameof(GameConfig))
        .Register<LevelsConfig>(nameof(LevelsConfig))
        .Register<MapConfig>(nameof(MapConfig))
        .Register<BiomeConfig>(nameof(BiomeConfig))
        .Register<LevelParams>(nameof(LevelParams))
        .Register<ExtraLevelParams>(nameof(ExtraLevelParams))
        .Register<BossLevelParams>(nameof(BossLevelParams))
        .Register<TutorialLevelParams>(nameof(TutorialLevelParams))
        .Register<ReColoringLevelsConfig>(nameof(ReColoringLevelsConfig))
        // A level's unlock conditions.
        .Register<LevelPrice>(nameof(LevelPrice))
        .Register<ExperiencePrice>(nameof(ExperiencePrice))
        // Render quality profiles, read at start before the window opens, and the game scene's optimizer.
        .Register<RenderQualityConfig>(nameof(RenderQualityConfig))
        .Register<RenderQualityProfile>(nameof(RenderQualityProfile))
        .Register<PerformanceOptimizerManager>(nameof(PerformanceOptimizerManager))
        // Scene pieces: drawing, cameras and physics.
        .Register<MaterialConfig>(nameof(MaterialConfig))
        .Register<MeshProp>(nameof(MeshProp))
        .Register<CameraRig>(nameof(CameraRig))
        .Register<SunLight>(nameof(SunLight))
        .Register<Engine.Rendering.Camera>(nameof(Engine.Rendering.Camera))
        .Register<BoxCollider2D>(nameof(BoxCollider2D))
        .Register<EdgeCollider2D>(nameof(EdgeCollider2D))
        .Register<TriggerHandler2D>(nameof(TriggerHandler2D))
        .Register<BoxCollider3D>(nameof(BoxCollider3D))
        // Levels and the map.
        .Register<LevelView>(nameof(LevelView))
        .Register<Parallax>(nameof(Parallax))
        .Register<LevelInteractiveController>(nameof(LevelInteractiveController))
        .Register<LoadingScreenHelper>(nameof(LoadingScreenHelper))
        .Register<NonLethalObstacleView>(nameof(NonLethalObstacleView))
        .Register<NonLethalObstacleConfig>(nameof(NonLethalObstacleConfig))
        // The skater's animation behaviours.
        .Register<TurnProcess>(nameof(TurnProcess))
        // The game's screens.
        .Register<MapScreen>(nameof(MapScreen))
        .Register<GameScreen>(nameof(GameScreen))
        .Register<WaysSwitcherView>(nameof(WaysSwitcherView))
        .Register<WinScreen>(nameof(WinScreen))
        .Register<LoseScreen>(nameof(LoseScreen))
        .Register<PauseScreen>(nameof(PauseScreen));

    public static InstallerRegistry RegisterInstallers(InstallerRegistry installers)
    {
        installers.Register<GameInstaller>();
        installers.Register<GameSceneObjectsInstaller>();
        installers.Register<NavigationInstaller>();
        return installers;
    }
}
