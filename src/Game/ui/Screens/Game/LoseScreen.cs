/*
 * Runs the screen after a lost run, built around a restart button that moves and a revive offer
 * that expires. Show writes the score and parks the restart button beyond the right edge. Once the
 * focus animations end, ShowAnimationComplete either sends that button straight to its lower point
 * or slides it in and starts the countdown. Update then ticks the countdown through
 * ShowCountdownStep, which at its end hides the revive button and moves restart to the lower
 * point. Blur and the three buttons' handlers stop the countdown.
 */
using System.Globalization;
using System.Numerics;
using Client.Game;
using Client.Game.Checkpoints;
using Client.Game.Levels;
using Client.Game.Map;
using Client.Game.Score;
using Client.Services.Ads;
using Client.Services.Audio;
using Client.UI.Animations;
using Client.UI.Components;
using Engine.Async;
using Engine.Injection;
using Engine.Scenes;
using Engine.Signals;
using Engine.Tweening;
using Engine.UI;

namespace Client.UI.Screens;

/// <summary>
/// The lost run's screen: the banked score, restart, leave to the map and, outside boss levels once a checkpoint was
/// passed, a revive for a rewarded advertisement that runs out after a per-second countdown.
/// </summary>
public sealed class LoseScreen : BaseAnimatedScreen, IUpdate
{
    /// <summary>How many restart-button widths beyond the right edge the hidden restart button waits.</summary>
    public const float OFFSET_SIZE = 1.5f;

    private const string LEAVE_PLACEMENT = "level_finish_end_lose";
    private const string REVIVE_PLACEMENT = "level_revive";
    private const float STEP_SECONDS = 1f;
    // Steps land on the frame their time names, as the engine's own delays do.
    private const float TIME_TOLERANCE = 1e-5f;

    [Inject] private IAdsService _adsService = null!;
    [Inject] private IAudioService _audioService = null!;
    [Inject] private GameConfig _gameConfig = null!;
    [Inject] private SignalBus _signalBus = null!;
    [Inject] private IScoreService _scoreService = null!;
    [Inject] private IMapService _mapService = null!;
    [Inject] private ICheckpointsService _checkpointsService = null!;
    [Inject] private IScreenAnimationConfig _uiConfig = null!;
    [SerializeField] private BaseAnimationElement? _buttonReviveAnimation;
    [SerializeField] private Text? _reviveCounter;
    [SerializeField] private Text? _score;
    [SerializeField] private AnimationButton? _restartButton;
    [SerializeField] private AnimationButton? _leaveButton;
    [SerializeField] private AnimationButton? _reviveButton;
    [SerializeField] private RectTransform? _restartButtonPoint_top;
    [SerializeField] private RectTransform? _restartButtonPoint_down;
    private float _restartButtonInitPosX;
    private bool _isCountingDown;
    private int _countdownValue;
    private float _countdownTimer;

    public AnimationButton? RestartButton => _restartButton;

    public AnimationButton? LeaveButton => _leaveButton;

    public AnimationButton? ReviveButton => _reviveButton;

    public Text? ReviveCounter => _reviveCounter;

    public Text? Score => _score;

    public BaseAnimationElement? ReviveButtonAnimation => _buttonReviveAnimation;

    /// <summary>True while the revive offer counts down.</summary>
    public bool IsCountingDown => _isCountingDown;

    /// <summary>Outside boss levels, once a checkpoint has been passed in this attempt.</summary>
    public bool IsReviveOffered => _mapService.CurrentLevel?.LevelType != LevelType.Boss && _checkpointsService.IsReachCheckPoint;

    private RectTransform? RestartRect => _restartButton?.GetComponent<RectTransform>();

    public override void Show(Action? callback)
    {
        base.Show(callback);
        _buttonReviveAnimation?.ResetPosition();
        if (_score is not null)
            _score.Value = _scoreService.AllPointsRxProperty.Value.ToString(CultureInfo.InvariantCulture);
        // The button must be parked before ShowAnimationComplete runs, because the slide-in
        // changes only X and keeps the height set here.
        SetStartPositionForRestartButton();
    }

    public override void OnFocus(Action? callback)
    {
        // Stopped first, so a countdown this focus starts (at once, with no staged elements) is not ended by it.
        StopCountdown();
        base.OnFocus(callback);
    }

    public override void OnBlur(Action? callback)
    {
        // The base blur runs as a forgotten task that may still be hiding elements when it
        // returns, so the steps below play alongside it.
        base.OnBlur(callback);
        HideRestartButton();
        _buttonReviveAnimation?.Hide().Forget(this);
        StopCountdown();
    }

    public override void ShowAnimationComplete()
    {
        base.ShowAnimationComplete();
        // With no current level the comparison with Boss still holds, so the checkpoint alone
        // decides.
        if (!IsReviveOffered)
        {
            MoveRestartButtonToRestartPoint();
            return;
        }
        ShowRestartButton();
        _buttonReviveAnimation?.Show().Forget(this);
        ActivateButtonReviveCountdown();
    }

    public void Update()
    {
        if (!_isCountingDown || Runtime is not { } runtime)
            return;
        _countdownTimer -= runtime.Time.DeltaTime;
        // A remainder of 0.000005 s counts as elapsed, so float rounding does not push a step to
        // the next frame.
        if (_countdownTimer > TIME_TOLERANCE)
            return;
        _countdownValue--;
        ShowCountdownStep();
    }

    protected override void Awake()
    {
        base.Awake();
        ListenWhileFocused(_restartButton?.onClick, RestartButtonClick_Handler);
        ListenWhileFocused(_leaveButton?.onClick, LeaveButtonClick_Handler);
        ListenWhileFocused(_reviveButton?.onClick, ReviveButtonClick_Handler);
        var screenWidth = Runtime is { } runtime ? UiSystem.For(runtime).Display.Width : UiDisplay.DEFAULT_WIDTH;
        // For a button 200 wide on a display 1080 wide this gives 200 * 1.5 + 1080 = 1380. Without
        // a restart button it is just the display width. It is worked out once, on waking.
        _restartButtonInitPosX = (RestartRect?.Size.X ?? 0f) * OFFSET_SIZE + screenWidth;
    }

    private void SetStartPositionForRestartButton()
    {
        if (RestartRect is not { } rect)
            return;
        // The upper point is used while a revive is offered, the lower one otherwise. If the point
        // is missing, the button keeps its present height.
        var point = IsReviveOffered ? _restartButtonPoint_top : _restartButtonPoint_down;
        rect.WorldPosition = new Vector3(_restartButtonInitPosX, point?.WorldPosition.Y ?? rect.WorldPosition.Y, rect.WorldPosition.Z);
    }

    private void ShowRestartButton()
    {
        if (RestartRect is { } rect && _restartButtonPoint_down is { } down)
            MoveX(rect, down.WorldPosition.X, _uiConfig.ShowButtonParams);
    }

    private void MoveRestartButtonToRestartPoint()
    {
        if (RestartRect is not { } rect || _restartButtonPoint_down is not { } down)
            return;
        var timing = _uiConfig.ShowButtonParams;
        Tweens.Kill(rect);
        // Moves the whole position, as the button may start off screen or at the upper point's
        // height. SetTarget ties the tween to the rect, so that a later Tweens.Kill(rect) finds
        // it.
        Tweens.To(() => rect.WorldPosition, p => rect.WorldPosition = p, down.WorldPosition, timing.duration)
            .SetTarget(rect).SetEase(timing.curve).SetUpdate(unscaledTime: true);
    }

    private void HideRestartButton()
    {
        if (RestartRect is { } rect)
            MoveX(rect, _restartButtonInitPosX, _uiConfig.HideButtonParams);
    }

    // The button moves with the screens' own animations, in unscaled time, and the newest move wins.
    private static void MoveX(RectTransform rect, float x, AnimationParams timing)
    {
        Tweens.Kill(rect);
        rect.DoMoveX(x, timing.duration).SetEase(timing.curve).SetUpdate(unscaledTime: true);
    }

    /// <summary>Shows the start number at once, then one less every second down to 0, each with the countdown sound.</summary>
    private void ActivateButtonReviveCountdown()
    {
        // Set before the first step, because a negative start number makes that step stop the
        // countdown at once, and setting it afterwards would turn it on again.
        _isCountingDown = true;
        _countdownValue = _gameConfig.DelayBeforeHideReviveButton;
        ShowCountdownStep();
    }

    private void ShowCountdownStep()
    {
        // Zero is still shown for its full second, and only -1 ends the offer. A start number of 3
        // shows 3, 2, 1, 0 and expires about four seconds after it began.
        if (_countdownValue < 0)
        {
            StopCountdown();
            _buttonReviveAnimation?.Hide().Forget(this);
            _audioService.Play(AudioSourceType.ButtonShow, randomizePitch: true);
            MoveRestartButtonToRestartPoint();
            return;
        }
        if (_reviveCounter is not null)
            _reviveCounter.Value = _countdownValue.ToString(CultureInfo.InvariantCulture);
        _audioService.Play(AudioSourceType.Countdown, randomizePitch: false);
        // The timer restarts from a full second instead of carrying over the overshoot, so a long
        // frame never skips a number.
        _countdownTimer = STEP_SECONDS;
    }

    private void StopCountdown() => _isCountingDown = false;

    private void RestartButtonClick_Handler()
    {
        StopCountdown();
        _signalBus.Fire(new GameRestartSignal());
    }

    private void LeaveButtonClick_Handler()
    {
        StopCountdown();
        _signalBus.Fire(new GameLeaveSignal(LEAVE_PLACEMENT));
    }

    private void ReviveButtonClick_Handler() => Revive().Forget(this);

    private async Task Revive()
    {
        // Stopped before the await, so the offer cannot expire while the advertisement is showing.
        // The revive signal is fired only if the service returns true.
        StopCountdown();
        if (await _adsService.TryShowRewarded(REVIVE_PLACEMENT))
            _signalBus.Fire(new GameReviveSignal());
    }
}
