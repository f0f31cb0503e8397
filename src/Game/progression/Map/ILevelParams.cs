using Client.Game.Levels;
using Client.Game.Quests;
using Client.Services.Payments;

namespace Client.Game.Map;

/// <summary>The data of one level that every part of the game reads.</summary>
public interface ILevelParams
{
    /// <summary>The level's stable id: the key of its completion and of its quest results.</summary>
    string LevelId { get; }

    /// <summary>The short name, shown on the level's map label.</summary>
    string Name { get; }

    /// <summary>The long name, shown by the briefing.</summary>
    string FullName { get; }

    /// <summary>The index of the level's scene in the levels configuration.</summary>
    int SceneId { get; }

    /// <summary>The level's quest; none on a level made without one.</summary>
    QuestConfig? Quest { get; }

    /// <summary>Every one of these must be payable for the level to be available; nothing is charged.</summary>
    IPrice[] UnlockPrices { get; }

    LevelType LevelType { get; }

    /// <summary>The biome that lists the level, set while authoring.</summary>
    BiomeConfig? BiomeConfig { get; set; }
}
