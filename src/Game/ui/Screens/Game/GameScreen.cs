using Client.Game;
using Client.Game.Inputs;
using Client.Game.Quests;
using Client.Game.Skins;
using Client.Game.Trigger;
using Client.UI.Animations;
using Client.UI.Components;
using Engine.Async;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Scenes;
using Engine.Signals;
using Engine.Tweening;
using Engine.UI;

namespace Client.UI.Screens;

/// <summary>
/// The screen of a level in play. Every show starts a run: the level's quest is readied, the countdown runs, the
/// display fades in and <see cref="GameStartSignal"/> fires. It carries the jump button, the pause button, the
/// rotation joystick, the challenge toast and the score read-outs, which follow the score service by themselves.
/// </summary>
public sealed class GameScreen : BaseScreenTween
{
    // A start that fails leaves the level as the pause screen's back-to-map does.
    private const string LEAVE_PLACEMENT = "level_finish_end_lose";

    [Inject] private PlayerTouchScreenInput _playerInput = null!;
    [Inject] private SignalBus _signalBus = null!;
    [Inject] private ISkinsController _skinController = null!;
    // Optional until the quest service is bound in the game scene: without it a run starts with no quest.
    [Inject(Optional = true)] private IQuestService? _questService = null;
    [Inject] private ITriggerService _triggerService = null!;
    [SerializeField] private ChallengeCompleteNotification? _challengeCompleteNotification;
    [SerializeField] private RotationJoystick? _rotationJoystick;
    [SerializeField] private ButtonComponent? _buttonJump;
    [SerializeField] private AnimationButton? _pauseButton;
    [SerializeField] private StartGameCountdown? _startGameCountdown;
    [SerializeField] private CanvasGroup? _gamePanelGroup;
    [SerializeField] private BaseAnimationElement? _pauseButtonAnimation;
    [SerializeField] private float _appearanceGamePanelTime = 0.3f;
    // Each show and hide starts a new attempt; a start sequence left over from an earlier one stops at its next step.
    private int _attempt;
    private Action? _onJumpDown;
    private Action? _onJumpUp;
    private Action? _onPause;
    private Action? _onLethalHit;

    public ButtonComponent? JumpButton => _buttonJump;

    public AnimationButton? PauseButton => _pauseButton;

    public StartGameCountdown? Countdown => _startGameCountdown;

    public CanvasGroup? GamePanelGroup => _gamePanelGroup;

    public BaseAnimationElement? PauseButtonAnimation => _pauseButtonAnimation;

    public RotationJoystick? RotationJoystick => _rotationJoystick;

    public override void Show(Action? callback)
    {
        base.Show(callback);
        _rotationJoystick?.SetSkater(_skinController.Skater);
        _rotationJoystick?.SetInput(_playerInput);
        StartGame(++_attempt).Forget(this);
    }

    public override void Hide(Action? callback)
    {
        _attempt++;
        base.Hide(callback);
        _rotationJoystick?.SetSkater(null);
    }

    public override void OnFocus(Action? callback)
    {
        base.OnFocus(callback);
        _pauseButtonAnimation?.Show().Forget(this);
    }

    public override void OnBlur(Action? callback)
    {
        base.OnBlur(callback);
        _pauseButtonAnimation?.Hide().Forget(this);
    }

    protected override void Awake()
    {
        base.Awake();
        _onJumpDown = JumpPointerDownHandler;
        _onJumpUp = JumpPointerUpHandler;
        _onPause = PauseButtonClickHandler;
        _onLethalHit = PlayerHitWithObstacleListener;
    }

    protected override void OnEnable()
    {
        _pauseButtonAnimation?.ResetPosition();
        _buttonJump?.onPointerUp.AddListener(_onJumpUp!);
        _buttonJump?.onPointerDown.AddListener(_onJumpDown!);
        _pauseButton?.onClick.AddListener(_onPause!);
        _triggerService.OnPlayerHitWithObstacle += _onLethalHit;
    }

    protected override void OnDisable()
    {
        _buttonJump?.onPointerUp.RemoveListener(_onJumpUp!);
        _buttonJump?.onPointerDown.RemoveListener(_onJumpDown!);
        _pauseButton?.onClick.RemoveListener(_onPause!);
        _triggerService.OnPlayerHitWithObstacle -= _onLethalHit;
    }

    /// <summary>The start sequence; a failure is logged and the player goes back to the map instead of being stuck here.</summary>
    private async Task StartGame(int attempt)
    {
        try
        {
            await RunStart(attempt);
        }
        catch (Exception exception)
        {
            Log.Error($"The run's start failed on '{Name}': {exception.Message}; leaving the level.", this);
            _signalBus.Fire(new GameLeaveSignal(LEAVE_PLACEMENT));
        }
    }

    private async Task RunStart(int attempt)
    {
        _questService?.Init();
        SetPanelLive(false);
        if (_gamePanelGroup is not null)
            _gamePanelGroup.Alpha = 0f;
        _pauseButtonAnimation?.ResetPosition();
        _signalBus.Fire(new ActivateCountDownSignal());
        if (_startGameCountdown is not null)
            await _startGameCountdown.StartCountdown();
        if (_gamePanelGroup is not null)
        {
            Tweens.Kill(_gamePanelGroup);
            await _gamePanelGroup.DoFade(1f, _appearanceGamePanelTime);
        }
        if (attempt != _attempt)
            return;
        SetPanelLive(true);
        _signalBus.Fire(new GameStartSignal());
        _startGameCountdown?.HideStartTitle();
        _pauseButtonAnimation?.Show().Forget(this);
        if (_questService is not null)
            _challengeCompleteNotification?.SetChallenges(_questService.ChallengesProcessor.Challenges);
    }

    private void SetPanelLive(bool live)
    {
        if (_gamePanelGroup is null)
            return;
        _gamePanelGroup.Interactable = live;
        _gamePanelGroup.BlocksPointer = live;
    }

    private void JumpPointerDownHandler() => _playerInput.JumpButtonDown();

    private void JumpPointerUpHandler() => _playerInput.JumpButtonUp();

    private void PauseButtonClickHandler()
    {
        // A click while game time stands still (the pause screen is up or coming) is ignored.
        if (Runtime is { } runtime && runtime.Time.TimeScale != 0f)
            _signalBus.Fire(new GamePauseSignal());
    }

    private void PlayerHitWithObstacleListener() => _pauseButtonAnimation?.Hide().Forget(this);
}
