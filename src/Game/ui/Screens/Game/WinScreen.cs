/*
 * Runs the score's count-up frame by frame and then reveals the result. Show clears the former
 * display and settles the challenge outcome, ShowAnimationComplete fills the shared Counter
 * through StartCount, and Update advances the text, stars and ticking sound until FinishCount.
 * That starts ShowResult and marks the counter as releasing, and Update then waits for the held
 * sound to fall silent before StopCount hands it back. A blur goes to StopCount directly.
 */
using System.Globalization;
using Client.Game;
using Client.Game.Levels;
using Client.Game.Map;
using Client.Game.Quests;
using Client.Game.Score;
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
/// The won level's screen: the banked score counts up from 0 over 1 s plus <see cref="ScoreAnimationTimeForStar"/>
/// per star earned, with a rising accumulation sound, lighting each star as the count passes its threshold; then the
/// boss information (boss levels) or the challenge star (every challenge complete), then the next button.
/// </summary>
public sealed class WinScreen : BaseAnimatedScreen, IUpdate
{
    private const float TICK_INTERVAL = 0.05f;
    private const float START_PITCH = 0.9f;
    /// <summary>
    /// Added after each tick. A count of 1 s has about 20 ticks at most, which takes the pitch from
    /// 0.9 to about 1.2.
    /// </summary>
    private const float PITCH_STEP = 0.015f;
    private const float CLOSING_PITCH_STEP = 0.1f;
    // Three stars or more earn the closing play.
    private const int CLOSING_MIN_STARS = 3;
    private const float BASE_COUNT_SECONDS = 1f;

    [Inject] private SignalBus _signalBus = null!;
    [Inject] private IScoreService _scoreService = null!;
    [Inject] private IMapService _mapService = null!;
    // Optional until the quest service is bound in the game scene: without it the run had no challenges.
    [Inject(Optional = true)] private IQuestService? _questService = null;
    [Inject] private IAudioService _audioService = null!;
    [SerializeField] private AnimationButton? _nextButton;
    [SerializeField] private BaseAnimationElement? _buttonNextAnimation;
    [SerializeField] private BaseAnimationElement? _challengesInfoAnimation;
    [SerializeField] private BaseAnimationElement? _bossInfoAnimation;
    [SerializeField] private Image? _bossImage;
    [SerializeField] private Text? _score;
    [SerializeField] private TweenAnimation[] _stars = [];
    [SerializeField] private TweenAnimation? _chalengeStarAnimation;
    [SerializeField] private TweenAnimation? _bossImageAnimation;
    [SerializeField] private float _scoreAnimationTimeForStar = 0.5f;
    [SerializeField] private AnimationCurve? _scoreCurve;
    private bool _isChallengesCompleted;
    private readonly Counter _counter = new();

    public AnimationButton? NextButton => _nextButton;

    public Text? Score => _score;

    public IReadOnlyList<TweenAnimation> Stars => _stars;

    public float ScoreAnimationTimeForStar
    {
        get => _scoreAnimationTimeForStar;
        set => _scoreAnimationTimeForStar = value;
    }

    public bool IsChallengesCompleted => _isChallengesCompleted;

    /// <summary>True while the score counts up.</summary>
    public bool IsCounting => _counter.IsRunning;

    public override void Show(Action? callback)
    {
        base.Show(callback);
        _buttonNextAnimation?.ResetPosition();
        _challengesInfoAnimation?.ResetPosition();
        _bossInfoAnimation?.ResetPosition();
        foreach (var star in _stars)
            star.GameObject.SetActive(false);
        if (_score is not null)
            _score.Value = "0";
        // Settled before the count starts, so a challenge that changes state during the count does
        // not alter what ShowResult reveals.
        _isChallengesCompleted = AreChallengesCompleted();
        if (_mapService.CurrentLevel is BossLevelParams boss && _bossImage is not null)
            _bossImage.Sprite = boss.BossImageOpen;
    }

    public override void OnBlur(Action? callback)
    {
        base.OnBlur(callback);
        _challengesInfoAnimation?.Hide().Forget(this);
        _buttonNextAnimation?.Hide().Forget(this);
        _bossInfoAnimation?.Hide().Forget(this);
        // Next may come before the count has ended: it must not go on counting over the overlay.
        StopCount();
    }

    public override void ShowAnimationComplete()
    {
        base.ShowAnimationComplete();
        StartCount();
    }

    public void Update()
    {
        // The pattern also matches when the sound or its source is null, so a counter with nothing
        // left to play is released on the next update.
        if (_counter.IsReleasing && _counter.Sound?.Source is not { IsPlaying: true })
            StopCount();
        if (!_counter.IsRunning || Runtime is not { } runtime)
            return;
        var delta = runtime.Time.DeltaTime;
        _counter.Remaining -= delta;
        // With 2 stars at 0.5 s each, Duration is 2 s; at 0.5 s remaining the fraction is 0.75,
        // and without a curve a score of 1001 shows 750. The clamp holds back an overshooting
        // curve and the last frame, where Remaining can fall below 0. A curve has to reach 1 at
        // its end for the full score to appear.
        var fraction = 1f - _counter.Remaining / _counter.Duration;
        var curved = _scoreCurve?.Evaluate(fraction) ?? fraction;
        var shown = (int)(_counter.Score * Math.Clamp(curved, 0f, 1f));
        ShowScore(shown);
        LightStars(shown);
        if (_audioService.IsSoundsEnabled)
            Tick(delta);
        // Comes after the text and the stars, so the last frame's number and stars are drawn
        // before the count ends.
        if (_counter.Remaining <= 0f)
            FinishCount();
    }

    protected override void Awake()
    {
        base.Awake();
        ListenWhileFocused(_nextButton?.onClick, NextButtonClickHandle);
    }

    private void NextButtonClickHandle() => _signalBus.Fire(new GameNextSignal());

    private bool AreChallengesCompleted()
    {
        if (_questService is null)
            return true;
        // An empty list counts as completed, as a missing quest service does.
        var challenges = _questService.ChallengesProcessor.Challenges;
        for (var i = 0; i < challenges.Count; i++)
        {
            if (!challenges[i].IsComplete)
                return false;
        }
        return true;
    }

    private void StartCount()
    {
        // Any link of this chain may be null; the count then runs with no thresholds and 0 stars,
        // and lasts just the base second.
        var targets = _mapService.CurrentLevel?.Quest?.TargetScores;
        _counter.Score = _scoreService.AllPointsRxProperty.Value;
        _counter.Thresholds = targets?.ReachScorePoints ?? [];
        _counter.Stars = targets?.GetReward(_counter.Score) ?? 0;
        _counter.NextStar = 0;
        _counter.Duration = _scoreAnimationTimeForStar * _counter.Stars + BASE_COUNT_SECONDS;
        _counter.Remaining = _counter.Duration;
        _counter.Tick = TICK_INTERVAL;
        _counter.Shown = 0;
        // Held for the whole count, because Tick and FinishCount change the pitch of this one
        // source between one-shots; StopCount has to give it back.
        _counter.Sound = _audioService.GetSourceView(AudioSourceType.PointsAccumulation);
        SetPitch(START_PITCH);
        _counter.IsRunning = true;
    }

    private void ShowScore(int shown)
    {
        // Frames on which the whole number has not changed write no text. Shown starts at 0, which
        // matches the "0" set in Show.
        if (shown == _counter.Shown || _score is null)
            return;
        _counter.Shown = shown;
        _score.Value = shown.ToString(CultureInfo.InvariantCulture);
    }

    private void LightStars(int shown)
    {
        // Starting at NextStar keeps a lit star from playing again. With thresholds 100, 200, 300
        // and 2 stars earned, a jump from 50 to 250 lights both in one frame, and the third is not
        // visited. The thresholds need to ascend: lighting a star moves NextStar past any unlit
        // one before it.
        for (var i = _counter.NextStar; i < _counter.Stars; i++)
        {
            if (i >= _counter.Thresholds.Count || shown < _counter.Thresholds[i] || i >= _stars.Length)
                continue;
            _counter.NextStar = i + 1;
            _stars[i].GameObject.SetActive(true);
            _stars[i].DoRestart();
            _audioService.Play(AudioSourceType.GetStar, randomizePitch: false);
        }
    }

    private void Tick(float delta)
    {
        _counter.Tick -= delta;
        if (_counter.Tick > 0f)
            return;
        // The overshoot is dropped, so a long frame gives one tick and not several at once.
        _counter.Tick = TICK_INTERVAL;
        _counter.Sound?.PlayOneShot();
        SetPitch(Pitch + PITCH_STEP);
    }

    private void FinishCount()
    {
        _counter.IsRunning = false;
        if (_counter.Stars >= CLOSING_MIN_STARS && _audioService.IsSoundsEnabled)
        {
            // The pitch is raised before the one-shot, so the closing play sounds higher than the
            // last tick.
            SetPitch(Pitch + CLOSING_PITCH_STEP);
            _counter.Sound?.PlayOneShot();
        }
        // The held sound goes back once its last one-shots have played out.
        _counter.IsReleasing = true;
        ShowResult().Forget(this);
    }

    /// <summary>Ends the count and hands the held sound back.</summary>
    private void StopCount()
    {
        // Clearing both flags keeps Update from counting on or releasing a second time. A blur may
        // come before any count has started, and the sound passed on is then null. ShowResult is
        // not started from here, so a count that is cut short reveals no result.
        _counter.IsRunning = false;
        _counter.IsReleasing = false;
        _audioService.Stop(_counter.Sound);
        _counter.Sound = null;
    }

    private async Task ShowResult()
    {
        // A boss level takes this branch even when its challenges are complete, so the challenge
        // star is not played there. Each await lets the information finish appearing before its
        // animation starts, and the next button comes last; a level with neither goes straight to
        // the button.
        if (_mapService.CurrentLevel?.LevelType == LevelType.Boss)
        {
            if (_bossInfoAnimation is not null)
                await _bossInfoAnimation.Show();
            _bossImageAnimation?.DoRestart();
        }
        else if (_isChallengesCompleted)
        {
            if (_challengesInfoAnimation is not null)
                await _challengesInfoAnimation.Show();
            _chalengeStarAnimation?.DoRestart();
            _audioService.Play(AudioSourceType.GetStar, randomizePitch: false);
        }
        _buttonNextAnimation?.Show().Forget(this);
    }

    /// <summary>
    /// Without a source this reads as the start pitch, and SetPitch does nothing.
    /// </summary>
    private float Pitch => _counter.Sound?.Source?.Pitch ?? START_PITCH;

    private void SetPitch(float pitch)
    {
        if (_counter.Sound?.Source is { } source)
            source.Pitch = pitch;
    }

    /// <summary>The state of one count-up, made once and reused.</summary>
    private sealed class Counter
    {
        public bool IsRunning;
        public bool IsReleasing;
        public int Score;
        public IReadOnlyList<int> Thresholds = [];
        /// <summary>
        /// Stars earned by the final score, worked out before the count starts because Duration
        /// depends on them.
        /// </summary>
        public int Stars;
        /// <summary>
        /// Index from which LightStars looks for the next star to light.
        /// </summary>
        public int NextStar;
        public float Duration;
        public float Remaining;
        public float Tick;
        public int Shown;
        public AudioSourceView? Sound;
    }
}
