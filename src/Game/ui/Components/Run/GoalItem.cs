using Client.Game.Quests;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;

namespace Client.UI.Components;

/// <summary>One goal row of the game screen: its title, "value/amount" and a fill that eases to the progress.</summary>
public sealed class GoalItem : Component
{
    private const string PROGRESS_FORMAT = "{0}/{1}";

    [SerializeField] private Text? _title;
    [SerializeField] private Text? _progress;
    [SerializeField] private Image? _progressImage;
    [SerializeField] private float _fillDuration = 0.3f;
    [SerializeField] private AnimationCurve? _fillCurve;
    private IGoal? _goal;
    private Action<int>? _onValue;

    public IGoal? Goal => _goal;

    public Text? Progress => _progress;

    /// <summary>Shows the goal from 0, whatever its value already is, until the value next changes.</summary>
    public void Init(IGoal goal)
    {
        Reset();
        _onValue ??= ShowValue;
        _goal = goal;
        goal.CurrentValueProperty.Subscribe(_onValue);
        if (_title is not null)
            _title.Value = goal.Data.GameScreenTitle;
        ShowValue(0);
    }

    public void Reset()
    {
        if (_goal is null)
            return;
        _goal.CurrentValueProperty.Unsubscribe(_onValue!);
        _goal = null;
    }

    private void ShowValue(int value)
    {
        var amount = _goal?.Amount ?? 0;
        if (_progress is not null)
            _progress.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, PROGRESS_FORMAT, value, amount);
        if (_progressImage is null)
            return;
        Tweens.Kill(_progressImage);
        // Goals on the game screen have a positive amount; one without stays empty rather than dividing by 0.
        var fill = amount > 0 ? (float)value / amount : 0f;
        _progressImage.DoFillAmount(fill, _fillDuration).SetEase(_fillCurve);
    }
}
