using Client.Common;
using Client.Game.Levels;
using Client.Game.Trigger;
using Client.Services.Payments;
using Engine.Content;
using Engine.Physics2D;
using Engine.Scenes;
using Engine.Signals;

namespace Client.Game.Quests;

public enum CollectableChallengeType
{
    /// <summary>Collect a number of pickups of the kind.</summary>
    Collect = 0,

    /// <summary>Finish the level without touching a pickup of the kind.</summary>
    NotCollect = 1,
}

/// <summary>Collect, or leave alone, pickups of one kind. A Collect count below 1 is rejected, since it could never complete.</summary>
public sealed class CollectableData : BaseChallengeData, IValidatable
{
    [SerializeField] private CollectableChallengeType _challengeType;
    [Required][SerializeField] private CollectableConfig _collectableConfig = null!;
    [SerializeField] private int _amount;

    public CollectableData()
    {
    }

    public CollectableData(CollectableChallengeType challengeType, CollectableConfig collectableConfig, int amount, params IReward[] rewards)
        : base(rewards)
    {
        _challengeType = challengeType;
        _collectableConfig = collectableConfig;
        _amount = amount;
    }

    public CollectableChallengeType ChallengeType => _challengeType;

    public CollectableConfig CollectableConfig => _collectableConfig;

    public int Amount => _amount;

    public override Type QuestProcessorType => typeof(Collectable);

    public void Validate(ValidationContext context)
    {
        if (_challengeType == CollectableChallengeType.Collect)
            QuestCounts.Validate(context, nameof(_amount), _amount);
    }
}

/// <summary>
/// Counts and hides the pickups of its kind until complete. Collect completes at the amount; NotCollect fails at the
/// first pickup and otherwise completes at the level's finish.
/// </summary>
public sealed class Collectable : BaseChallenge<CollectableData>
{
    private readonly Action<Collider2D> _onSkaterTriggerEnter;
    private readonly Action _onLevelFinished;
    private bool _failed;

    public Collectable()
    {
        _onSkaterTriggerEnter = OnSkaterTriggerEnter;
        _onLevelFinished = OnLevelFinished;
    }

    public override RxProperty<int> CurrentValueProperty { get; } = new();

    public override int Amount => Config.Amount;

    public override void Activate()
    {
        Resolve<ITriggerService>().OnSkaterTriggerEnter += _onSkaterTriggerEnter;
        Resolve<SignalBus>().Subscribe<LevelFinishedSignal>(_onLevelFinished);
    }

    public override void Deactivate()
    {
        Resolve<ITriggerService>().OnSkaterTriggerEnter -= _onSkaterTriggerEnter;
        Resolve<SignalBus>().Unsubscribe<LevelFinishedSignal>(_onLevelFinished);
        CurrentValueProperty.Value = 0;
        _failed = false;
    }

    private void OnSkaterTriggerEnter(Collider2D other)
    {
        if (IsComplete || !Pickups.IsOfKind(other, Config.CollectableConfig))
            return;
        CurrentValueProperty.Value++;
        if (Config.ChallengeType == CollectableChallengeType.NotCollect)
            _failed = true;
        else if (CurrentValueProperty.Value == Config.Amount)
            Complete();
        other.GameObject.SetActive(false);
    }

    private void OnLevelFinished()
    {
        if (Config.ChallengeType == CollectableChallengeType.NotCollect && !_failed)
            Complete();
    }
}
