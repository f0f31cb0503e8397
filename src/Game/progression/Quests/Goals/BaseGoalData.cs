/*
 * Backs the display part of IGoalData with serialized fields that default to false and empty text,
 * and leaves each concrete record to name its process class.
 */
using Engine.Scenes;

namespace Client.Game.Quests;

/// <summary>What every goal record carries for the screens.</summary>
public abstract class BaseGoalData : IGoalData
{
    [SerializeField] private bool _showOnGameScreen;
    [SerializeField] private string _gameScreenTitle = "";
    [SerializeField] private string _description = "";

    public bool ShowOnGameScreen => _showOnGameScreen;

    public string GameScreenTitle => _gameScreenTitle;

    public string Description => _description;

    public abstract Type QuestProcessorType { get; }
}
