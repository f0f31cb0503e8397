/*
 * Switches a hint image by two signals: EnterBranchSignal enables the image and restarts its
 * tween, ExitBranchSignal pauses the tween and disables the image. OnEnable subscribes and starts
 * hidden, OnDisable unsubscribes; without a signal bus neither signal is heard.
 */
using Client.Game.Player;
using Engine.Injection;
using Engine.Scenes;
using Engine.Signals;
using Engine.Tweening;
using Engine.UI;

namespace Client.UI.Screens;

/// <summary>The game screen's swipe hint: shown while the skater is in a lane's branch area, auto-changing ones too.</summary>
public sealed class WaysSwitcherView : Component
{
    [Inject(Optional = true)] private SignalBus? _signalBus = null;
    [SerializeField] private Image? _image;
    [SerializeField] private TweenAnimation? _tween;
    /// <summary>
    /// True only while both subscriptions are held: it keeps OnEnable from subscribing twice, and
    /// it lets OnDisable use the bus without a null check.
    /// </summary>
    private bool _listening;

    public Image? Image
    {
        get => _image;
        set => _image = value;
    }

    public TweenAnimation? Tween
    {
        get => _tween;
        set => _tween = value;
    }

    protected override void OnEnable()
    {
        if (_signalBus is not null && !_listening)
        {
            _signalBus.Subscribe<EnterBranchSignal>(Show);
            _signalBus.Subscribe<ExitBranchSignal>(Hide);
            _listening = true;
        }
        // An exit signal sent while the component was disabled was not heard, so the hint starts
        // hidden rather than in its former state.
        Hide();
    }

    protected override void OnDisable()
    {
        if (!_listening)
            return;
        _signalBus!.Unsubscribe<EnterBranchSignal>(Show);
        _signalBus.Unsubscribe<ExitBranchSignal>(Hide);
        _listening = false;
    }

    private void Show()
    {
        if (_image is not null)
            _image.Enabled = true;
        _tween?.DoRestart();
    }

    private void Hide()
    {
        _tween?.DoPause();
        if (_image is not null)
            _image.Enabled = false;
    }
}
