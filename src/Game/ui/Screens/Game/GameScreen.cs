using Client.Game;
using Client.UI.Components;
using Engine.Async;
using Engine.Injection;
using Engine.Scenes;
using Engine.Signals;

namespace Client.UI.Screens;

/// <summary>
/// Interim stand-in for the in-run screen: showing it starts the run's countdown, <see cref="ActivateCountDownSignal"/>,
/// the configured one-second steps, then <see cref="GameStartSignal"/>, unless the screen is shown again or hidden
/// first. Its map button leaves the level as the pause screen's back-to-map does. The user-interface issue adds the
/// jump area, the joystick and the pause button.
/// </summary>
public sealed class GameScreen : BaseAnimatedScreen
{
    private const float COUNTDOWN_STEP_SECONDS = 1f;
    private const string LEAVE_PLACEMENT = "level_finish_end_lose";

    [Inject(Optional = true)] private SignalBus? _signalBus = null;
    [Inject(Optional = true)] private GameConfig? _gameConfig = null;
    [SerializeField] private AnimationButton? _mapButton = null;
    private int _showCount;

    public AnimationButton? MapButton => _mapButton;

    public override void Show(Action? callback)
    {
        base.Show(callback);
        if (_signalBus is not null)
            CountDown(++_showCount).Forget(this);
    }

    protected override void Awake()
    {
        base.Awake();
        ListenWhileFocused(_mapButton?.onClick, LeaveToMap);
    }

    private void LeaveToMap() => _signalBus?.Fire(new GameLeaveSignal(LEAVE_PLACEMENT));

    private async Task CountDown(int show)
    {
        _signalBus!.Fire(new ActivateCountDownSignal());
        var steps = _gameConfig?.DelayBeforeStartGame ?? 0;
        for (var i = 0; i < steps; i++)
            await Wait.Seconds(COUNTDOWN_STEP_SECONDS);
        if (show == _showCount && GameObject.ActiveInHierarchy)
            _signalBus.Fire(new GameStartSignal());
    }
}
