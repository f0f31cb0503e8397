/*
 * Plays a short text flash for each compliment signal received while enabled. Awake builds the
 * delegates once, OnEnable and OnDisable subscribe and unsubscribe the same one, and OnCompliment
 * sets the text and colour before queuing forward play, a wait and backward play.
 */
using Client.Common;
using Client.Game.Player;
using Engine.Injection;
using Engine.Scenes;
using Engine.Signals;
using Engine.Tweening;
using Engine.UI;

namespace Client.UI.Components;

/// <summary>Flashes the praise of a well-rated rail landing: in, held for the tween's length, out again.</summary>
public sealed class ComplimentView : AutoInjectComponent
{
    [Inject] private SignalBus _signal = null!;
    [SerializeField] private Text? _textField;
    [SerializeField] private TweenAnimation? _textAnimation;
    private Sequence? _sequence;
    private Action<GrindComplimentSignal>? _onCompliment;
    private Action? _playForward;
    private Action? _playBackward;

    public Text? TextField => _textField;

    protected override void Awake()
    {
        base.Awake();
        _onCompliment = OnCompliment;
        _playForward = () => _textAnimation?.DoPlayForward();
        _playBackward = () => _textAnimation?.DoPlayBackward();
    }

    protected override void OnEnable()
    {
        if (_textField is not null)
            _textField.Value = "";
        _signal.Subscribe(_onCompliment!);
    }

    protected override void OnDisable() => _signal.Unsubscribe(_onCompliment!);

    private void OnCompliment(GrindComplimentSignal signal)
    {
        // Drops the earlier flash's pending backward step, which would otherwise hide the new text
        // too early.
        _sequence?.Kill();
        if (_textField is not null)
        {
            _textField.Value = signal.complimentData.ComplimentText;
            _textField.Color = signal.complimentData.TextColor;
        }
        _sequence = Tweens.Sequence();
        // The wait equals the animation's own duration, so backward play follows once forward play
        // has had that long; without an animation the wait is 0.
        _sequence.AppendCallback(_playForward!)
            .AppendInterval(_textAnimation?.Duration ?? 0f)
            .AppendCallback(_playBackward!);
    }
}
