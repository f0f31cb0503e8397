using Client.Game.Levels;
using Client.Game.Quests;
using Client.Services.Payments;
using Engine.Scenes;

namespace Client.Game.Map;

/// <summary>An ordinary level, as a biome lists it.</summary>
public class LevelParams : ILevelParams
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

    public LevelParams(int sceneId, QuestConfig? quest = null, string levelId = "")
    {
        _sceneId = sceneId;
        _quest = quest;
        _levelId = levelId;
    }

    public string LevelId => _levelId;

    public string Name => _name;

    public string FullName => _fullName;

    public int SceneId => _sceneId;

    public QuestConfig? Quest => _quest;

    public IPrice[] UnlockPrices
    {
        get => _unlockPrices;
        init => _unlockPrices = value;
    }

    public BiomeConfig? BiomeConfig { get; set; }

    public virtual LevelType LevelType => LevelType.Default;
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
