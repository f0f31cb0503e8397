namespace Client.Game.Quests;

/// <summary>A pickup that goals and challenges count by its kind.</summary>
public interface ICollectable
{
    CollectableConfig CollectableConfig { get; }
}
