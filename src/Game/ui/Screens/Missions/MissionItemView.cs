/*
 * Shows one objective as a row and reports presses with its ID, leaving the decision to the
 * listeners. The owner fills it through the setters and then calls UpdateView, which hands the
 * state to the animator and, for a waiting objective with time left, starts a countdown in steps
 * of one second. UpdateView has to come after the setters for date and state, because it reads
 * both. The countdown ends by setting the row's own state to active and updating the view again;
 * no service is asked.
 */
using System.Globalization;
using Client.Common;
using Client.Services.Objectives;
using Engine.Animation;
using Engine.Async;
using Engine.Injection;
using Engine.Scenes;
using Engine.UI;

namespace Client.UI.Screens;

/// <summary>
/// One objective row: title, the time left before a waiting objective becomes active, its progress, an unlock and
/// a claim button. The animator's "State" (the objective state's number) chooses the look; a waiting row counts its
/// own timer down and then shows itself active.
/// </summary>
public sealed class MissionItemView : Component
{
    public const string PROGRESS_FORMAT = "{0}%";

    private static readonly int ParamState = Animator.StringToHash("State");

    [Inject(Optional = true)] private TimeProvider? _clock;
    [SerializeField] private Text? _titleText;
    [SerializeField] private Text? _timerText;
    [SerializeField] private Text? _progressText;
    [SerializeField] private Image? _progressFill;
    [SerializeField] private ButtonPrice? _buttonUnlock;
    [SerializeField] private ButtonReward? _buttonClaim;
    [SerializeField] private Animator? _animator;
    private DateTimeOffset _startDate;
    private ObjectiveState _state;
    // Each start of the timer gets a new number; an older run sees it changed and ends.
    private int _timerRun;

    public event Action<string>? OnClaimPress;

    public event Action<string>? OnUnlockPress;

    public string ID { get; private set; } = "";

    public ObjectiveState State => _state;

    public Text? TitleText => _titleText;

    public Text? TimerText => _timerText;

    public Text? ProgressText => _progressText;

    public Image? ProgressFill => _progressFill;

    public ButtonPrice? ButtonUnlock => _buttonUnlock;

    public ButtonReward? ButtonClaim => _buttonClaim;

    /// <summary>Positive while the start lies ahead.</summary>
    private TimeSpan Diff => _startDate - (_clock ?? TimeProvider.System).GetLocalNow();

    public void SetId(string id) => ID = id;

    public void SetTitle(string title)
    {
        if (_titleText is not null)
            _titleText.Value = title;
    }

    /// <summary>
    /// Writes the remaining time at once but starts no countdown; that takes a later UpdateView.
    /// </summary>
    public void SetStartDate(DateTimeOffset startDate)
    {
        _startDate = startDate;
        UpdateTime();
    }

    /// <summary>
    /// Only the first reward reaches the claim button; an empty list leaves the button as it was.
    /// </summary>
    public void SetRewards(IReadOnlyList<Reward> rewards)
    {
        if (rewards.Count > 0)
            _buttonClaim?.SetReward(rewards[0]);
    }

    public void SetProgress(float progress)
    {
        if (_progressFill is not null)
            _progressFill.FillAmount = progress;
        // Midpoints go to the even number: 0.125 gives 12.5 and shows 12%, 0.375 gives 37.5 and
        // shows 38%.
        if (_progressText is not null)
            _progressText.Value = string.Format(CultureInfo.InvariantCulture, PROGRESS_FORMAT, Math.Round(progress * 100f, MidpointRounding.ToEven));
    }

    public void SetState(ObjectiveState state) => _state = state;

    /// <summary>While a press of this row is being handled its buttons refuse further presses.</summary>
    public void SetInteractable(bool isInteractable)
    {
        _buttonClaim?.SetInteractable(isInteractable);
        if (_buttonUnlock?.Button is { } unlock)
            unlock.Interactable = isInteractable;
    }

    public void UpdateView()
    {
        // The run number must advance before a new countdown starts, or an older run would go on
        // beside it.
        StopTimer();
        _animator?.SetInteger(ParamState, (int)_state);
        // The cast drops the fraction, so 90.7 seconds left give 90 steps; a start already past
        // gives no countdown.
        var seconds = (int)Diff.TotalSeconds;
        if (seconds > 0 && _state == ObjectiveState.Waiting)
            Timer(seconds, _timerRun).Forget(this);
    }

    public void UpdateTime()
    {
        if (_timerText is not null)
            _timerText.Value = Diff.ToString("c", CultureInfo.InvariantCulture);
    }

    protected override void OnEnable()
    {
        if (_buttonUnlock is not null)
            _buttonUnlock.OnPress += ButtonUnlockClick_Handler;
        if (_buttonClaim is not null)
            _buttonClaim.OnPress += ButtonClaimClick_Handler;
    }

    protected override void OnDisable()
    {
        if (_buttonUnlock is not null)
            _buttonUnlock.OnPress -= ButtonUnlockClick_Handler;
        if (_buttonClaim is not null)
            _buttonClaim.OnPress -= ButtonClaimClick_Handler;
        // Without this a run still waiting would go on to change the text and state of a disabled
        // row.
        StopTimer();
    }

    private async Task Timer(int seconds, int run)
    {
        for (var counter = seconds; counter > 0; counter--)
        {
            await Wait.Seconds(1f);
            // Checked after the wait, because the row may have been disabled or updated meanwhile;
            // a stale run must touch neither text nor state.
            if (run != _timerRun)
                return;
            UpdateTime();
        }
        // Set first because UpdateView reads it: with the state no longer Waiting, no further
        // countdown starts.
        _state = ObjectiveState.Active;
        UpdateView();
    }

    private void StopTimer() => _timerRun++;

    private void ButtonUnlockClick_Handler() => OnUnlockPress?.Invoke(ID);

    private void ButtonClaimClick_Handler() => OnClaimPress?.Invoke(ID);
}
