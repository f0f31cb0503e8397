/*
 * Tracks one flag between activation and deactivation: a revive sets it, and a level finish
 * completes the challenge only while it is still unset. The data record names the class to run,
 * and both handlers stay on the signal bus from Activate to Deactivate.
 */
using Client.Common;
using Client.Game.Levels;
using Client.Services.Payments;
using Engine.Signals;

namespace Client.Game.Quests;

/// <summary>Finish the level without a revive.</summary>
public sealed class NoFallData : BaseChallengeData
{
    public NoFallData()
    {
    }

    public NoFallData(params IReward[] rewards)
        : base(rewards)
    {
    }

    public override Type QuestProcessorType => typeof(NoFall);
}

/// <summary>Completes at the level's finish unless a revive happened since it was activated.</summary>
public sealed class NoFall : BaseChallenge<NoFallData>
{
    private readonly Action _onLevelFinished;
    private readonly Action _onRevive;
    private bool _isRevived;

    public NoFall()
    {
        _onLevelFinished = OnLevelFinished;
        _onRevive = OnRevive;
    }

    public override RxProperty<int> CurrentValueProperty { get; } = new();

    public override int Amount => 0;

    public override void Activate()
    {
        var signalBus = Resolve<SignalBus>();
        signalBus.Subscribe<LevelFinishedSignal>(_onLevelFinished);
        signalBus.Subscribe<GameReviveSignal>(_onRevive);
    }

    public override void Deactivate()
    {
        var signalBus = Resolve<SignalBus>();
        signalBus.Unsubscribe<LevelFinishedSignal>(_onLevelFinished);
        signalBus.Unsubscribe<GameReviveSignal>(_onRevive);
        // Cleared here rather than in Activate, so a later activation of the same instance starts
        // unset. A revive within a run does not pass through here, because QuestService.Init then
        // skips its reset.
        _isRevived = false;
    }

    private void OnRevive() => _isRevived = true;

    private void OnLevelFinished()
    {
        if (!_isRevived)
            Complete();
    }
}
