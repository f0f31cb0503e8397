using Client.Game.Levels;
using Client.Game.Map;
using Client.Game.Skins;
using Engine.Content;
using Engine.Injection;
using Engine.Scenes;

namespace Client.Game;

/// <summary>
/// The game scene's configuration-asset installer: binds the skins list, the map and levels configurations, the
/// camera's records and the game configuration's flattened records, each as the one asset instance under its class.
/// </summary>
public sealed class GameConfigsInstaller : Installer, IValidatable
{
    [Required, SerializeField] private GameConfig _gameConfig = null!;
    [Required, SerializeField] private List<SkinsConfig> _skinsConfigs = [];
    [Required, SerializeField] private Camera.CameraConfig _cameraConfig = null!;
    [Required, SerializeField] private MapConfig _mapConfig = null!;
    [Required, SerializeField] private LevelsConfig _levelsConfig = null!;

    internal GameConfigsInstaller(GameConfig gameConfig, List<SkinsConfig> skinsConfigs, Camera.CameraConfig cameraConfig,
        MapConfig mapConfig, LevelsConfig levelsConfig)
    {
        _gameConfig = gameConfig;
        _skinsConfigs = skinsConfigs;
        _cameraConfig = cameraConfig;
        _mapConfig = mapConfig;
        _levelsConfig = levelsConfig;
    }

    private GameConfigsInstaller()
    {
    }

    public override void InstallBindings()
    {
        Container.BindInstance(_skinsConfigs);
        Container.BindInstance(_mapConfig);
        Container.BindInstance(_levelsConfig);
        BindAll(_cameraConfig.GetConfigs());
        BindAll(_gameConfig.GetConfigs());
    }

    public void Validate(ValidationContext context)
    {
        new SkinsConfigsValidator(context, nameof(_skinsConfigs)).Check(_skinsConfigs);
        CheckTutorialLevelId(context);
    }

    // The tutorial level is in no biome, yet its id keys the same completed-level and quest stores as the map's levels.
    private void CheckTutorialLevelId(ValidationContext context)
    {
        if (_gameConfig?.TutorialConfig?.GameplayTutorialParams is not { } tutorial || _mapConfig is null)
            return;
        foreach (var biome in _mapConfig.Biomes)
        {
            if (biome is null)
                continue;
            foreach (var level in biome.Levels)
            {
                if (level?.LevelId == tutorial.LevelId)
                {
                    context.Error(nameof(_gameConfig),
                        $"the tutorial level's id '{tutorial.LevelId}' (TutorialConfig._gameplayTutorialParams._levelId) is also a level of biome '{biome.Title}'");
                }
            }
        }
    }

    private void BindAll(object[] configs)
    {
        foreach (var config in configs)
            Container.BindInstance(config);
    }
}
