/*
 * Sums earned and available quest experience over one biome's levels and animates both a fill and
 * a text towards the result. UpdateExperience takes the sums, hands the fill to a tween and arms a
 * timer; Update then advances the text frame by frame until the timer runs below zero. Enabling
 * only records the biome and subscribes, so a count waits for the panel's OnShow or a biome
 * change. _cachedValue carries the last number shown from one count to the next.
 */
using System.Globalization;
using Client.Game.Map;
using Client.Game.Quests;
using Client.UI.Animations;
using Engine.Injection;
using Engine.Scenes;
using Engine.Signals;
using Engine.Tweening;
using Engine.UI;

namespace Client.UI.Components;

/// <summary>
/// The quest experience earned in the biome the map shows against the most its levels can give, as a fill and as
/// "{0}/{1}". It recounts when the biome changes and when its panel has slid in; each frame of a count closes part of
/// the gap from the number last shown.
/// </summary>
public sealed class ExperienceBar : Component, IUpdate
{
    private const string VALUE_FORMAT = "{0}/{1}";

    [Inject] private IMapService _mapService = null!;
    [Inject] private IQuestService _questService = null!;
    [Inject] private SignalBus _signalBus = null!;
    [SerializeField] private UIMoveByAxisAnimation? _animation;
    [SerializeField] private Text? _valueText;
    [SerializeField] private Image? _progressImage;
    [SerializeField] private AnimationCurve? _curve;
    [SerializeField] private float _animationDuration = 0.25f;
    private int _cachedValue;
    private int _currentBiomeId;
    private bool _isCounting;
    private float _timer;
    private int _current;
    private int _all;

    public Text? ValueText => _valueText;

    public Image? ProgressImage => _progressImage;

    protected override void Awake()
    {
        if (_progressImage is not null)
            _progressImage.FillAmount = 0f;
    }

    protected override void OnEnable()
    {
        _currentBiomeId = _mapService.CurrentOpenedBiomeIndex;
        _signalBus.Subscribe<BiomeChangingSignal>(OnBiomeChanging);
        if (_animation is not null)
            _animation.OnShow += UpdateExperience;
    }

    protected override void OnDisable()
    {
        _signalBus.Unsubscribe<BiomeChangingSignal>(OnBiomeChanging);
        if (_animation is not null)
            _animation.OnShow -= UpdateExperience;
        // Stops the text where it is; _cachedValue keeps that number, so the next count continues
        // from it.
        _isCounting = false;
    }

    public void UpdateExperience()
    {
        (_current, _all) = SumExperience();
        if (_progressImage is not null)
        {
            Tweens.Kill(_progressImage);
            // A biome offering no experience reads as empty rather than as an undefined ratio.
            var fill = _all > 0 ? (float)_current / _all : 0f;
            _progressImage.DoFillAmount(fill, _animationDuration).SetEase(_curve);
        }
        _timer = _animationDuration;
        _isCounting = true;
    }

    public void Update()
    {
        if (!_isCounting || Runtime is not { } runtime)
            return;
        _timer -= runtime.Time.DeltaTime;
        // Runs from 0 to 1 as the timer drains; a duration of zero counts as finished, which
        // avoids dividing by it.
        var progress = _animationDuration > 0f ? 1f - _timer / _animationDuration : 1f;
        var eased = Math.Clamp(_curve?.Evaluate(progress) ?? progress, 0f, 1f);
        // The gap is measured from the number shown last frame, so the steps compound. Without a
        // curve, going from 0 to 100, progress 0.5 shows 50, then 0.75 shows 50 + 0.75 * 50 = 87
        // after the cast drops the fraction.
        var shown = (int)(_cachedValue + eased * (_current - _cachedValue));
        if (_valueText is not null)
            _valueText.Value = string.Format(CultureInfo.InvariantCulture, VALUE_FORMAT, shown, _all);
        _cachedValue = shown;
        // Checked after the text is written, so the frame that passes the end still shows its
        // value; without a curve, progress is clamped to 1 there and the text lands on _current.
        if (_timer < 0f)
            _isCounting = false;
    }

    private void OnBiomeChanging()
    {
        _currentBiomeId = _mapService.CurrentOpenedBiomeIndex;
        UpdateExperience();
    }

    private (int Current, int All) SumExperience()
    {
        var biomes = _mapService.Biomes;
        // An index outside the biome array yields zeros, which UpdateExperience turns into an
        // empty fill.
        if (_currentBiomeId < 0 || _currentBiomeId >= biomes.Length)
            return (0, 0);
        var current = 0;
        var all = 0;
        foreach (var level in biomes[_currentBiomeId].Levels)
        {
            current += _questService.GetQuestExperience(level);
            all += level.Quest?.MaxExperienceReward ?? 0;
        }
        return (current, all);
    }
}
