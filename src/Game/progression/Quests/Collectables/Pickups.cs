using Engine.Physics2D;

namespace Client.Game.Quests;

/// <summary>Tells a pickup of one kind among the triggers the skater enters.</summary>
internal static class Pickups
{
    /// <summary>True when the trigger's object carries a pickup of exactly that kind asset.</summary>
    public static bool IsOfKind(Collider2D trigger, CollectableConfig kind) =>
        trigger.TryGetComponent<ICollectable>(out var pickup) && ReferenceEquals(pickup.CollectableConfig, kind);
}
