using Client.Game.Levels;
using Client.Game.Quests;

namespace Client.Game.Map;

/// <summary>Interim stand-in for a level's parameters: only what the game flow reads. The map issue adds the rest.</summary>
public interface ILevelParams
{
    /// <summary>The index of the level's scene in the levels configuration.</summary>
    int SceneId { get; }

    LevelType LevelType { get; }

    /// <summary>The level's quest; none on a stand-in level made without one.</summary>
    QuestConfig? Quest { get; }
}

/// <summary>Interim stand-in for a level's parameters: an ordinary level unless told otherwise (a boss level).</summary>
public sealed class LevelParams(int sceneId, LevelType levelType = LevelType.Default, QuestConfig? quest = null) : ILevelParams
{
    public int SceneId { get; } = sceneId;

    public LevelType LevelType { get; } = levelType;

    public QuestConfig? Quest { get; } = quest;
}
