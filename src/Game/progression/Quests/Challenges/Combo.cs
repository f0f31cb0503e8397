using Client.Common;
using Client.Game.Score;
using Client.Services.Payments;
using Engine.Content;
using Engine.Scenes;

namespace Client.Game.Quests;

/// <summary>
/// Reach a score multiplier. An amount below 1 is rejected: the multiplier never falls below 1, so any change of it
/// would meet such a challenge.
/// </summary>
public sealed class ComboData : BaseChallengeData, IValidatable
{
    [SerializeField] private int _comboAmount;

    public ComboData()
    {
    }

    public ComboData(int comboAmount, params IReward[] rewards)
        : base(rewards) => _comboAmount = comboAmount;

    public int ComboAmount => _comboAmount;

    public override Type QuestProcessorType => typeof(Combo);

    public void Validate(ValidationContext context) => QuestCounts.Validate(context, nameof(_comboAmount), _comboAmount);
}

/// <summary>Follows the score multiplier up and down, and completes the first time it reaches the combo amount.</summary>
public sealed class Combo : BaseChallenge<ComboData>
{
    private readonly Action<int> _onMultiplierChanged;
    private IScoreService? _scoreService;

    public Combo() => _onMultiplierChanged = OnMultiplierChanged;

    public override RxProperty<int> CurrentValueProperty { get; } = new();

    public override int Amount => Config.ComboAmount;

    public override void Activate()
    {
        _scoreService = Resolve<IScoreService>();
        CurrentValueProperty.Value = 0;
        _scoreService.MultiplyRxProperty.Subscribe(_onMultiplierChanged);
    }

    public override void Deactivate() => _scoreService?.MultiplyRxProperty.Unsubscribe(_onMultiplierChanged);

    private void OnMultiplierChanged(int multiplier)
    {
        CurrentValueProperty.Value = multiplier;
        if (!IsComplete && multiplier >= Config.ComboAmount)
            Complete();
    }
}
