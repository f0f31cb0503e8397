using Engine.Scenes;

namespace Client.Game.Quests;

/// <summary>One kind of pickup. Kinds are told apart by asset identity, never by name.</summary>
public sealed class CollectableConfig
{
    [SerializeField] private string _name = string.Empty;

    public string Name => _name;
}
