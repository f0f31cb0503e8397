/*
 * Counts matching pickups from the skater's trigger event. The record supplies the kind and the
 * amount; the goal hooks the trigger service in Activate, filters each collider through
 * Pickups.IsOfKind and publishes the count through CurrentValueProperty. Deactivate must run while
 * the container is still set, since it resolves the trigger service again to unhook.
 */
using Client.Common;
using Client.Game.Trigger;
using Engine.Content;
using Engine.Physics2D;
using Engine.Scenes;

namespace Client.Game.Quests;

/// <summary>Collect pickups of one kind. A count below 1 is rejected, since the goal could never complete.</summary>
public sealed class CollectItemData : BaseGoalData, IValidatable
{
    [Required][SerializeField] private CollectableConfig _collectable = null!;
    [SerializeField] private int _amount;

    public CollectItemData()
    {
    }

    public CollectItemData(CollectableConfig collectable, int amount)
    {
        _collectable = collectable;
        _amount = amount;
    }

    public CollectableConfig CollectableConfig => _collectable;

    public int Amount => _amount;

    public override Type QuestProcessorType => typeof(CollectItem);

    /// <summary>
    /// With an amount of 0 the first pickup would already make the count 1, so the goal's equality
    /// test would not hold.
    /// </summary>
    public void Validate(ValidationContext context) => QuestCounts.Validate(context, nameof(_amount), _amount);
}

/// <summary>Counts the pickups of its kind the skater touches, hides each, and completes once the count reaches the amount.</summary>
public sealed class CollectItem : BaseGoal<CollectItemData>
{
    private readonly Action<Collider2D> _onSkaterTriggerEnter;

    public CollectItem() => _onSkaterTriggerEnter = OnSkaterTriggerEnter;

    public override RxProperty<int> CurrentValueProperty { get; } = new();

    public override int Amount => Config.Amount;

    public override void Activate() => Resolve<ITriggerService>().OnSkaterTriggerEnter += _onSkaterTriggerEnter;

    public override void Deactivate()
    {
        Resolve<ITriggerService>().OnSkaterTriggerEnter -= _onSkaterTriggerEnter;
        CurrentValueProperty.Value = 0;
    }

    private void OnSkaterTriggerEnter(Collider2D other)
    {
        if (!Pickups.IsOfKind(other, Config.CollectableConfig))
            return;
        CurrentValueProperty.Value++;
        // Equality rather than >= makes completion fire once per activation: with an amount of 3
        // the third pickup completes, and a fourth only raises the count to 4.
        if (CurrentValueProperty.Value == Config.Amount)
            Complete();
        other.GameObject.SetActive(false);
    }
}
