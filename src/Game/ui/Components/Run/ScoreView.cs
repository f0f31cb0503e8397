using Client.Game.Score;
using Engine.Injection;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;

namespace Client.UI.Components;

/// <summary>
/// The game screen's score read-outs: the banked total, the current chain while it is not zero, and the combo
/// multiplier from 2 up with its title popup. Each panel fades in and out over <see cref="FadeDuration"/>.
/// </summary>
public sealed class ScoreView : Component
{
    private const int MIN_SHOWN_MULTIPLIER = 2;

    [Inject] private IScoreService _scoreService = null!;
    [SerializeField] private CanvasGroup? _currentPointsCanvasGroup;
    [SerializeField] private CanvasGroup? _multiplyCanvasGroup;
    [SerializeField] private ScoreEffectView? _allPointsEffect;
    [SerializeField] private ScoreEffectView? _currentPointsEffect;
    [SerializeField] private ScoreEffectView? _multiplyPointsEffect;
    [SerializeField] private MultiplierView? _multiplierView;
    [SerializeField] private float _fadeDuration = 0.2f;
    private Action<int>? _onAllPoints;
    private Action<int>? _onCurrentPoints;
    private Action<int>? _onMultiplier;
    // The alpha each panel last faded to: a chain that grows every frame of a grind starts no new fade.
    private float _currentPointsAlpha = float.NaN;
    private float _multiplyAlpha = float.NaN;

    public float FadeDuration => _fadeDuration;

    protected override void Awake()
    {
        _onAllPoints = UpdateAllPoints;
        _onCurrentPoints = UpdateCurrentPoints;
        _onMultiplier = UpdateMultiplier;
    }

    protected override void OnEnable()
    {
        Reset();
        _scoreService.AllPointsRxProperty.Subscribe(_onAllPoints!);
        _scoreService.CurrentPointsRxProperty.Subscribe(_onCurrentPoints!);
        _scoreService.MultiplyRxProperty.Subscribe(_onMultiplier!);
    }

    protected override void OnDisable()
    {
        _scoreService.AllPointsRxProperty.Unsubscribe(_onAllPoints!);
        _scoreService.CurrentPointsRxProperty.Unsubscribe(_onCurrentPoints!);
        _scoreService.MultiplyRxProperty.Unsubscribe(_onMultiplier!);
    }

    private void Reset()
    {
        _currentPointsAlpha = float.NaN;
        _multiplyAlpha = float.NaN;
        UpdateAllPoints(0);
        if (_currentPointsCanvasGroup is not null)
            _currentPointsCanvasGroup.Alpha = 0f;
        if (_multiplyCanvasGroup is not null)
            _multiplyCanvasGroup.Alpha = 0f;
    }

    /// <summary>A bank, a reset or a checkpoint restore: the total counts to it and the chain's panels leave.</summary>
    private void UpdateAllPoints(int value)
    {
        if (_allPointsEffect is not null)
            _allPointsEffect.Value = value;
        Fade(_currentPointsCanvasGroup, 0f, ref _currentPointsAlpha);
        Fade(_multiplyCanvasGroup, 0f, ref _multiplyAlpha);
    }

    private void UpdateCurrentPoints(int value)
    {
        Fade(_currentPointsCanvasGroup, value != 0 ? 1f : 0f, ref _currentPointsAlpha);
        if (value != 0 && _currentPointsEffect is not null)
            _currentPointsEffect.Value = value;
    }

    private void UpdateMultiplier(int value)
    {
        Fade(_multiplyCanvasGroup, value < MIN_SHOWN_MULTIPLIER ? 0f : 1f, ref _multiplyAlpha);
        if (value < MIN_SHOWN_MULTIPLIER)
            return;
        if (_multiplyPointsEffect is not null)
            _multiplyPointsEffect.Value = value;
        _multiplierView?.UpdateMultiplier(value);
    }

    // The newest fade of a panel wins: an older one still running is stopped first.
    private void Fade(CanvasGroup? group, float alpha, ref float lastAlpha)
    {
        if (group is null || alpha == lastAlpha)
            return;
        lastAlpha = alpha;
        Tweens.Kill(group);
        group.DoFade(alpha, _fadeDuration);
    }
}
