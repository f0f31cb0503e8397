using Client.Game.Levels;
using Client.Game.Quests;
using Engine.Scenes;
using Engine.UI;

namespace Client.Game.Map;

/// <summary>A boss level: the boss's name and its images for the briefing.</summary>
public sealed class BossLevelParams : LevelParams
{
    [SerializeField] private string _bossName = "";
    [SerializeField] private Sprite? _bossImageOpen;
    [SerializeField] private Sprite? _bossImageClose;

    public BossLevelParams()
    {
    }

    public BossLevelParams(int sceneId, QuestConfig? quest = null, string levelId = "") : base(sceneId, quest, levelId)
    {
    }

    public string BossName => _bossName;

    /// <summary>Shown once the level's challenges are completed.</summary>
    public Sprite? BossImageOpen => _bossImageOpen;

    public Sprite? BossImageClose => _bossImageClose;

    public override LevelType LevelType => LevelType.Boss;
}
