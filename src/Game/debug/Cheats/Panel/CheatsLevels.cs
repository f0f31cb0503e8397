/*
 * Lets a tester pick a biome and a level from two dropdowns and complete that level with a button.
 * Enabling fills both lists from the map config and preselects the first level of the remembered
 * biome; the dropdown handlers then update the biome index and the level, which are kept in
 * fields. OpenLevel uses only the stored level, updates map, rewards and quest progress through
 * their services, and refreshes the header.
 */
using System.Globalization;
using Client.Game.Map;
using Client.Game.Quests;
using Client.Services.Payments;
using Engine.Async;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Scenes;
using Engine.UI;

namespace Client.UI.Cheats;

/// <summary>
/// The cheats panel's level section: makes the chosen level current and stores it completed with its quest fully
/// done, granting the quest's rewards again at every press. Nothing is loaded.
/// </summary>
public sealed class CheatsLevels : Component
{
    public const int COMPLETED_POINTS = 99999;

    [SerializeField] private Text? _currentLevel;
    [SerializeField] private Dropdown? _biomeDropDown;
    [SerializeField] private Dropdown? _levelsDropDown;
    [SerializeField] private Button? _openLevelButton;
    private IQuestService? _questService;
    private IRewardsService? _rewardsService;
    private IMapService? _mapService;
    private MapConfig? _mapConfig;
    private int _currentBiomeId;
    private ILevelParams? _currentLevelParams;

    [Inject]
    public void Construct(MapConfig mapConfig, IQuestService questService, IRewardsService rewardsService, IMapService mapService)
    {
        _mapConfig = mapConfig;
        _questService = questService;
        _rewardsService = rewardsService;
        _mapService = mapService;
    }

    protected override void OnEnable()
    {
        ShowHeader();
        _openLevelButton?.OnClick.AddListener(OpenLevel);
        _biomeDropDown?.SetOptions([]);
        _levelsDropDown?.SetOptions([]);
        _biomeDropDown?.SetOptions(Biomes.Select(b => b.Title));
        _biomeDropDown?.OnValueChanged.AddListener(OnBiomeChanged);
        _levelsDropDown?.OnValueChanged.AddListener(OnLevelChanged);
        // Both checks guard the indexing: the config may have no biomes, or the biome no levels.
        // The previous selection then stays.
        if (_currentBiomeId < Biomes.Length && Biomes[_currentBiomeId].Levels.Count > 0)
            _currentLevelParams = Biomes[_currentBiomeId].Levels[0];
        FillLevels();
    }

    protected override void OnDisable()
    {
        _openLevelButton?.OnClick.RemoveListener(OpenLevel);
        _biomeDropDown?.OnValueChanged.RemoveListener(OnBiomeChanged);
        _levelsDropDown?.OnValueChanged.RemoveListener(OnLevelChanged);
    }

    /// <summary>
    /// A missing config reads as no biomes, so the lists stay empty instead of failing.
    /// </summary>
    private BiomeConfig[] Biomes => _mapConfig?.Biomes ?? [];

    private void OnBiomeChanged(int index)
    {
        _currentBiomeId = index;
        FillLevels();
    }

    private void OnLevelChanged(int index) => _currentLevelParams = Biomes[_currentBiomeId].Levels[index];

    private void FillLevels()
    {
        // Emptied first, so that a biome index beyond the array leaves no levels of another biome
        // on show.
        _levelsDropDown?.SetOptions([]);
        if (_currentBiomeId < Biomes.Length)
            _levelsDropDown?.SetOptions(Biomes[_currentBiomeId].Levels.Select(l => l.Name));
    }

    private void OpenLevel()
    {
        if (_currentLevelParams is not { } level)
            return;
        // Checked before anything is changed: the quest supplies the rewards and half of the
        // progress key.
        if (level.Quest is not { } quest)
        {
            Log.Error($"Level '{level.LevelId}' has no quest; the cheat cannot complete it.");
            return;
        }
        var key = level.LevelId + quest.id;
        // SaveCurrentCompletedLevel takes no argument, so the level has to be made current first.
        _mapService!.CurrentLevel = level;
        _mapService.SaveCurrentCompletedLevel();
        // Not awaited: progress is saved and the header refreshed without waiting for the grant to
        // finish.
        _rewardsService!.TryReceive(quest.Rewards).Forget(this);
        _questService!.SaveProgress(key, COMPLETED_POINTS, true);
        ShowHeader();
    }

    private void ShowHeader()
    {
        if (_currentLevel is not null && _mapService is not null)
        {
            _currentLevel.Value = string.Format(CultureInfo.InvariantCulture, "Current biome: {0}, current level: {1}",
                _mapService.CurrentBiomeIndex, _mapService.CurrentLevelNumber);
        }
    }
}
