using Client.Game.Player;
using Engine.Content;
using Engine.Scenes;
using Engine.Signals;

namespace Client.Game.Quests;

/// <summary>Finish a trick of the tricks configuration a number of times. A count below 1 is rejected, since the step could never complete.</summary>
public sealed class TrickData : ITutorialStepData, IValidatable
{
    [SerializeField] private string _trickId = "";
    [SerializeField] private int _amount;

    public TrickData()
    {
    }

    public TrickData(string trickId, int amount)
    {
        _trickId = trickId;
        _amount = amount;
    }

    public string TrickId => _trickId;

    public int Amount => _amount;

    public Type QuestProcessorType => typeof(Trick);

    public void Validate(ValidationContext context) => QuestCounts.Validate(context, nameof(_amount), _amount);
}

/// <summary>Counts the finished tricks of its id; started ones and other tricks count nothing.</summary>
public sealed class Trick : BaseTutorialStep<TrickData>
{
    private readonly Action<TrickSignal> _onTrick;

    public Trick() => _onTrick = OnTrick;

    public override void Activate()
    {
        base.Activate();
        Resolve<SignalBus>().Subscribe(_onTrick);
    }

    public override void Deactivate()
    {
        base.Deactivate();
        Resolve<SignalBus>().Unsubscribe(_onTrick);
    }

    private void OnTrick(TrickSignal signal)
    {
        if (signal.State == TrickState.Finished && string.Equals(signal.TrickId, Config.TrickId, StringComparison.Ordinal))
            StepCompleted();
    }
}
