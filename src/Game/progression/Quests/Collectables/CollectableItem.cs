using Engine.Content;
using Engine.Scenes;

namespace Client.Game.Quests;

/// <summary>A pickup in a level, beside the trigger collider that the skater's trigger relay reports.</summary>
public sealed class CollectableItem : Component, ICollectable
{
    [Required][SerializeField] private CollectableConfig _collectableConfig = null!;

    public CollectableConfig CollectableConfig => _collectableConfig;
}
