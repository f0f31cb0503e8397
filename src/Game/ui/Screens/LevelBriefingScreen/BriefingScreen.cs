using Client.Game;
using Client.Game.Effects;
using Client.Game.Levels;
using Client.Game.Map;
using Client.Game.Quests;
using Client.UI.Components;
using Client.UI.Map;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Signals;
using Engine.UI;

namespace Client.UI.Screens.LevelBriefingScreen;

/// <summary>
/// The level card over the map: the level's name in its type's colour, the quest's thresholds and challenges, or the
/// boss card for a boss level. Play closes it and asks the game flow to load the map's current level. It keeps the
/// map blocked from its blur until its show has finished.
/// </summary>
public class BriefingScreen : BaseAnimatedScreen
{
    [Inject] private SignalBus _signalBus = null!;
    [Inject] private IMapService _mapService = null!;
    // Optional until the quest service is bound in the game scene: without it no level has a stored result.
    [Inject(Optional = true)] private IQuestService? _questService = null;
    [Inject] private UIConfig _uiConfig = null!;
    [SerializeField] private Text _levelField = null!;
    [SerializeField] private Text _startButtinTitle = null!;
    [SerializeField] private ChallengesInfoPanel _challengesInfoPanel = null!;
    [SerializeField] private ScoreRewardInfoPanel _scoreRewardInfoPanel = null!;
    [SerializeField] private AnimationButton _playButton = null!;
    [SerializeField] private GameObject? _challengesPanelObject;
    [SerializeField] private GameObject? _challengesStarObject;
    [SerializeField] private GameObject? _levelExtraImage;
    [SerializeField] private Image? _levelBossImage;
    [SerializeField] private Image? _levelBossBackground;
    [SerializeField] private GameObject? _bossProgress;
    [SerializeField] private GameObject[] _bossStars = [];
    [SerializeField] private Text? _bossNameTitle;

    /// <summary>The transform of the play button's title text.</summary>
    public Transform StartButtonTitleTransform => _startButtinTitle.Transform;

    public AnimationButton PlayButton => _playButton;

    public Text LevelField => _levelField;

    public ScoreRewardInfoPanel ScoreRewardInfoPanel => _scoreRewardInfoPanel;

    public override void OnBlur(Action? callback)
    {
        base.OnBlur(callback);
        _mapService.IsMapBlocked = true;
    }

    public override void ShowAnimationComplete()
    {
        base.ShowAnimationComplete();
        _mapService.IsMapBlocked = false;
    }

    /// <summary>Hides the card, refills it from the new current level and shows it again.</summary>
    public void UpdateScreen() => OnBlur(() =>
    {
        Init();
        OnFocus(null);
    });

    protected override void OnEnable()
    {
        _playButton.onClick.AddListener(Play);
        Init();
    }

    protected override void OnDisable() => _playButton.onClick.RemoveListener(Play);

    private void Init()
    {
        if (_mapService.CurrentLevel is not { } level)
            return;
        var questId = level.Quest?.id ?? "";
        var result = _questService?.GetQuestResultData(level.LevelId, questId) ?? default;
        _challengesInfoPanel.Init([], result.challengesCompleted);
        _scoreRewardInfoPanel.Init(level.Quest?.TargetScores ?? new TargetScores(), result);
        _levelField.Value = level.FullName;
        _levelField.Color = _uiConfig.BriefingTitleColors.TryGetValue(level.LevelType, out var color) ? color : new Color(0f, 0f, 0f, 0f);
        _levelExtraImage?.SetActive(level.LevelType == LevelType.Extra);
        SetUpBoss(level, result);
    }

    private void SetUpBoss(ILevelParams level, QuestData result)
    {
        var isBoss = level.LevelType == LevelType.Boss;
        _levelBossImage?.GameObject.SetActive(isBoss);
        _levelBossBackground?.GameObject.SetActive(isBoss);
        _bossNameTitle?.GameObject.SetActive(isBoss);
        _bossProgress?.SetActive(isBoss);
        foreach (var star in _bossStars)
            star.SetActive(isBoss && result.challengesCompleted);
        _scoreRewardInfoPanel.GameObject.SetActive(!isBoss);
        _challengesPanelObject?.SetActive(!isBoss);
        _challengesStarObject?.SetActive(!isBoss);
        if (!isBoss || level is not BossLevelParams boss)
            return;
        if (_bossNameTitle is not null)
            _bossNameTitle.Value = boss.BossName;
        if (_levelBossImage is not null)
            _levelBossImage.Sprite = result.challengesCompleted ? boss.BossImageOpen : boss.BossImageClose;
    }

    private void Play()
    {
        _playButton.onClick.RemoveListener(Play);
        Navigator?.Pop();
        _mapService.IsBiomeOpened = false;
        _signalBus.Fire(new GameLoadLeveSignal());
    }
}
