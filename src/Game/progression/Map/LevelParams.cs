/*
 * Holds the authored data of one level, filled from serialized fields or through the constructor,
 * and read through ILevelParams. Validate tests the level's own fields one after another and hands
 * each problem to the context. The two subclasses below change nothing but the LevelType they
 * return.
 */
using Client.Game.Levels;
using Client.Game.Payments.Purchases.PriceVariants;
using Client.Game.Quests;
using Client.Services.Payments;
using Engine.Content;
using Engine.Scenes;

namespace Client.Game.Map;

/// <summary>An ordinary level, as a biome lists it.</summary>
public class LevelParams : ILevelParams, IValidatable
{
    [SerializeField] private string _levelId = "";
    [SerializeField] private string _name = "";
    [SerializeField] private string _fullName = "";
    [SerializeField] private int _sceneId;
    [SerializeField] private QuestConfig? _quest;
    [SerializeField] private IPrice[] _unlockPrices = [];

    public LevelParams()
    {
    }

    public LevelParams(int sceneId, QuestConfig? quest = null, string levelId = "", params IPrice[] unlockPrices)
    {
        _sceneId = sceneId;
        _quest = quest;
        _levelId = levelId;
        _unlockPrices = unlockPrices;
    }

    public string LevelId => _levelId;

    public string Name => _name;

    public string FullName => _fullName;

    public int SceneId => _sceneId;

    public QuestConfig? Quest => _quest;

    public IPrice[] UnlockPrices
    {
        get => _unlockPrices;
        // Runs after the constructor, so an object initializer replaces the prices passed to it.
        init => _unlockPrices = value;
    }

    /// <summary>
    /// BiomeConfig sets this when it links its levels, so it stays null on a level that no biome
    /// lists.
    /// </summary>
    public BiomeConfig? BiomeConfig { get; set; }

    public virtual LevelType LevelType => LevelType.Default;

    /// <summary>What the level checks of itself; what it shares with other levels the map checks.</summary>
    public void Validate(ValidationContext context)
    {
        if (string.IsNullOrEmpty(_levelId))
            context.Error(nameof(_levelId), "is empty");
        if (_quest is null)
            context.Error(nameof(_quest), $"level '{_levelId}' has no quest");
        ValidateSceneId(context);
        for (var i = 0; i < _unlockPrices.Length; i++)
        {
            // Other kinds of price do not match and are skipped. An empty id has to be caught
            // here, because MapLevelsValidator looks up only ids with at least one character.
            if (_unlockPrices[i] is LevelPrice { CompleteLevelId: null or "" })
                context.Error($"{nameof(_unlockPrices)}[{i}]._completeLevelId", $"a level price of level '{_levelId}' names no level");
        }
    }

    private void ValidateSceneId(ValidationContext context)
    {
        // Without the levels configuration there is no count to compare with, so that case is
        // reported too instead of passing silently. With 12 scenes listed, the valid ids are 0 to
        // 11.
        if (!context.Content.Assets.TryGet<LevelsConfig>(LevelsConfig.ASSET_ID, out var levels))
            context.Error(nameof(_sceneId), $"cannot be checked: '{LevelsConfig.ASSET_ID}' is not available");
        else if (_sceneId < 0 || _sceneId >= levels.Levels.Count)
            context.Error(nameof(_sceneId), $"{_sceneId} is not a scene of '{LevelsConfig.ASSET_ID}', which lists {levels.Levels.Count}");
    }
}

/// <summary>An extra level of a biome.</summary>
public sealed class ExtraLevelParams : LevelParams
{
    public override LevelType LevelType => LevelType.Extra;
}

/// <summary>The gameplay tutorial's level, which no biome lists.</summary>
public sealed class TutorialLevelParams : LevelParams
{
    public override LevelType LevelType => LevelType.Tutorial;
}
