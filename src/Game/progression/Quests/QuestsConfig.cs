using Engine.Scenes;

namespace Client.Game.Quests;

/// <summary>A list of quests for the editor; the game reaches quests only through their levels.</summary>
public sealed class QuestsConfig
{
    [SerializeField] private List<QuestConfig> _quests = [];

    public IReadOnlyList<QuestConfig> Quests => _quests;
}
