/*
 * Turns three button clicks into signals for the paused run and closes itself on each of them.
 * Awake stores the handlers as delegates, Show attaches them and Hide detaches them, so Awake has
 * to run before the first Show. Continue asks for a delayed unpause, while the other two unpause
 * with no delay and then fire the signal for what follows.
 */
using Client.Game;
using Client.UI.Components;
using Engine.Injection;
using Engine.Scenes;
using Engine.Signals;

namespace Client.UI.Screens;

/// <summary>The paused run's screen: continue (the run resumes half a second later), restart, or back to the map.</summary>
public sealed class PauseScreen : BaseAnimatedScreen
{
    public const float UNPAUSE_DELAY = 0.5f;

    // Leaving a paused run counts as leaving a lost one.
    private const string LEAVE_PLACEMENT = "level_finish_end_lose";

    [Inject] private SignalBus _signalBus = null!;
    [SerializeField] private AnimationButton? _continueButton;
    [SerializeField] private AnimationButton? _restartButton;
    [SerializeField] private AnimationButton? _backToMapButton;
    /// <summary>
    /// Kept in fields so that Hide removes the same delegates that Show added.
    /// </summary>
    private Action? _onContinue;
    private Action? _onRestart;
    private Action? _onBackToMap;

    public AnimationButton? ContinueButton => _continueButton;

    public AnimationButton? RestartButton => _restartButton;

    public AnimationButton? BackToMapButton => _backToMapButton;

    public override void Show(Action? callback)
    {
        base.Show(callback);
        _continueButton?.onClick.AddListener(_onContinue!);
        _backToMapButton?.onClick.AddListener(_onBackToMap!);
        _restartButton?.onClick.AddListener(_onRestart!);
    }

    public override void Hide(Action? callback)
    {
        base.Hide(callback);
        _continueButton?.onClick.RemoveListener(_onContinue!);
        _backToMapButton?.onClick.RemoveListener(_onBackToMap!);
        _restartButton?.onClick.RemoveListener(_onRestart!);
    }

    protected override void Awake()
    {
        base.Awake();
        _onContinue = ContinueButtonHandler;
        _onRestart = RestartButtonHandler;
        _onBackToMap = BackToMapButtonHandler;
    }

    private void ContinueButtonHandler()
    {
        _signalBus.Fire(new GameUnPauseSignal(UNPAUSE_DELAY));
        Navigator?.Pop();
    }

    private void BackToMapButtonHandler()
    {
        // The screen is popped first, then the pause is lifted with a delay of 0, and only then is
        // the leave announced, so GameLeaveSignal goes out after the unpause. RestartButtonHandler
        // keeps the same order.
        Navigator?.Pop();
        _signalBus.Fire(new GameUnPauseSignal(0f));
        _signalBus.Fire(new GameLeaveSignal(LEAVE_PLACEMENT));
    }

    private void RestartButtonHandler()
    {
        Navigator?.Pop();
        _signalBus.Fire(new GameUnPauseSignal(0f));
        _signalBus.Fire(new GameRestartSignal());
    }
}
