/*
 * Holds the settings of one tween and builds it from them on the first call that needs it. The Do
 * methods that start or rewind go through Build, which reuses the live tween or has Create pick
 * one by type and then configures it. Settings are read only while building, so a change made
 * later does not reach a tween that is still alive. Destroying the component kills the tween.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tweening;

/// <summary>
/// Decides which end value Create reads: the vector for moves, scale and punches, the float for
/// Fade and Fill, the colour for Color.
/// </summary>
public enum TweenAnimationType
{
    Move = 0,
    LocalMove = 1,
    AnchorPos = 2,
    Scale = 3,
    Fade = 4,
    Color = 5,
    Fill = 6,
    PunchPosition = 7,
    PunchScale = 8,
}

/// <summary>
/// A tween set up as data on a template and driven by code: restart, play forward, play backward, rewind. It acts
/// on its own object (transform, rectangle, canvas group or graphic, image fill, by type), is built when first
/// needed and kept alive, so it can be replayed; with auto-play it plays once the object starts.
/// </summary>
public sealed class TweenAnimation : Component
{
    [SerializeField] private TweenAnimationType _type;
    [SerializeField] private Vector3 _endVector;
    [SerializeField] private float _endFloat;
    [SerializeField] private Color _endColor = Color.White;
    [SerializeField] private float _duration = 1f;
    [SerializeField] private float _delay;
    [SerializeField] private Ease _ease = Ease.OutQuad;
    [SerializeField] private AnimationCurve? _curve;
    [SerializeField] private bool _unscaledTime;
    /// <summary>
    /// Tween.SetLoops turns 0 into 1; a negative count makes the play endless, so it never
    /// completes by playing.
    /// </summary>
    [SerializeField] private int _loops = 1;
    [SerializeField] private LoopType _loopType;
    [SerializeField] private bool _autoPlay = true;
    /// <summary>
    /// Only the two punch types use this and the elasticity.
    /// </summary>
    [SerializeField] private int _vibrato = 10;
    [SerializeField] private float _elasticity = 1f;
    private Tween? _tween;
    private Action? _onComplete;

    public TweenAnimationType Type
    {
        get => _type;
        set => _type = value;
    }

    public Vector3 EndVector
    {
        get => _endVector;
        set => _endVector = value;
    }

    public float EndFloat
    {
        get => _endFloat;
        set => _endFloat = value;
    }

    public Color EndColor
    {
        get => _endColor;
        set => _endColor = value;
    }

    public float Duration
    {
        get => _duration;
        set => _duration = value;
    }

    public float Delay
    {
        get => _delay;
        set => _delay = value;
    }

    public Ease Ease
    {
        get => _ease;
        set => _ease = value;
    }

    public AnimationCurve? Curve
    {
        get => _curve;
        set => _curve = value;
    }

    public bool UnscaledTime
    {
        get => _unscaledTime;
        set => _unscaledTime = value;
    }

    public int Loops
    {
        get => _loops;
        set => _loops = value;
    }

    public LoopType LoopType
    {
        get => _loopType;
        set => _loopType = value;
    }

    public bool AutoPlay
    {
        get => _autoPlay;
        set => _autoPlay = value;
    }

    /// <summary>The built tween; null until first used.</summary>
    public Tween? Tween => _tween;

    /// <summary>Replaces what runs when a forward play completes.</summary>
    public void SetOnComplete(Action? callback) => _onComplete = callback;

    public void DoRestart() => Build()?.Restart();

    /// <summary>
    /// At the end already, this only sets the direction; replaying from there takes DoRestart.
    /// </summary>
    public void DoPlayForward() => Build()?.PlayForward();

    /// <summary>
    /// A freshly built tween stands at position 0, so it stays paused.
    /// </summary>
    public void DoPlayBackward() => Build()?.PlayBackward();

    /// <summary>
    /// Before the tween has first shown anything, rewinding leaves the object untouched.
    /// </summary>
    public void DoRewind() => Build()?.Rewind();

    /// <summary>
    /// Builds nothing, and does not end a task already being awaited.
    /// </summary>
    public void DoPause() => _tween?.Pause();

    /// <summary>Awaits the current play of the tween.</summary>
    public Task AsTask() => _tween?.AsTask() ?? Task.CompletedTask;

    /// <summary>
    /// Restart rewinds first, so auto-play also throws back a play that code began before this.
    /// </summary>
    protected internal override void Start()
    {
        if (_autoPlay)
            Build()?.Restart();
    }

    /// <summary>
    /// Kills without completing: the object stays as it is, the callback is not run, and awaiting
    /// tasks end.
    /// </summary>
    protected internal override void OnDestroy()
    {
        _tween?.Kill();
        _tween = null;
    }

    private Tween? Build()
    {
        // A tween killed elsewhere, for example by TweenRunner.Kill or after throwing, is replaced
        // by a new one.
        if (_tween is { IsKilled: false })
            return _tween;
        _tween = Create();
        // Happens when the needed component is missing, such as Color without a Graphic. Callers
        // then do nothing, and the next call tries again.
        if (_tween is null)
        {
            Log.Warning($"Tween animation '{_type}' on '{Name}' has nothing to animate.", this);
            return null;
        }
        // Without auto-kill off, the first completion would kill the tween and it could not play
        // backward. RaiseComplete is passed instead of the callback itself, so SetOnComplete still
        // works after building.
        _tween.SetAutoKill(false).SetDelay(_delay).SetUpdate(_unscaledTime).SetLoops(_loops, _loopType).OnComplete(RaiseComplete);
        // Punches keep the ease they were created with.
        if (_type is not (TweenAnimationType.PunchPosition or TweenAnimationType.PunchScale))
        {
            _tween.SetEase(_ease);
            // Must follow the named ease, whose setter clears the curve; a null curve leaves the
            // named ease in force.
            _tween.SetEase(_curve);
        }
        // Leaves it to the calling method whether the tween plays.
        _tween.Pause();
        return _tween;
    }

    /// <summary>
    /// Fade prefers a CanvasGroup and falls back to a Graphic; AnchorPos drops the vector's Z.
    /// </summary>
    private Tween? Create() => _type switch
    {
        TweenAnimationType.Move => Transform.DoMove(_endVector, _duration),
        TweenAnimationType.LocalMove => Transform.DoLocalMove(_endVector, _duration),
        TweenAnimationType.AnchorPos => GetComponent<RectTransform>()?.DoAnchorPos(new Vector2(_endVector.X, _endVector.Y), _duration),
        TweenAnimationType.Scale => Transform.DoScale(_endVector, _duration),
        TweenAnimationType.Fade => GetComponent<CanvasGroup>()?.DoFade(_endFloat, _duration) ?? GetComponent<Graphic>()?.DoFade(_endFloat, _duration),
        TweenAnimationType.Color => GetComponent<Graphic>()?.DoColor(_endColor, _duration),
        TweenAnimationType.Fill => GetComponent<Image>()?.DoFillAmount(_endFloat, _duration),
        TweenAnimationType.PunchPosition => Transform.DoPunchPosition(_endVector, _duration, _vibrato, _elasticity),
        TweenAnimationType.PunchScale => Transform.DoPunchScale(_endVector, _duration, _vibrato, _elasticity),
        _ => null,
    };

    private void RaiseComplete() => _onComplete?.Invoke();
}
