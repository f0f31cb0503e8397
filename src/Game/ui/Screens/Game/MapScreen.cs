using Client.Game;
using Client.Game.Map;
using Client.Game.Quests;
using Client.UI.Components;
using Engine.Injection;
using Engine.Scenes;
using Engine.Signals;

namespace Client.UI.Screens;

/// <summary>
/// Interim stand-in for the map screen: its play button picks the configured level and its boss button the boss
/// level, and each asks for it, as a tap on a level label and the briefing's play would. The user-interface issue
/// replaces it with the map's labels and the briefing.
/// </summary>
public sealed class MapScreen : BaseAnimatedScreen
{
    private const string LEVEL_ID = "level-01";
    private const string BOSS_LEVEL_ID = "level-boss";

    [Inject(Optional = true)] private SignalBus? _signalBus = null;
    [Inject(Optional = true)] private IMapService? _mapService = null;
    [SerializeField] private AnimationButton? _playButton = null;
    [SerializeField] private int _sceneId = 0;
    [SerializeField] private QuestConfig? _quest = null;
    [SerializeField] private AnimationButton? _bossButton = null;
    [SerializeField] private int _bossSceneId = 0;
    [SerializeField] private QuestConfig? _bossQuest = null;

    public AnimationButton? PlayButton => _playButton;

    public AnimationButton? BossButton => _bossButton;

    protected override void Awake()
    {
        base.Awake();
        ListenWhileFocused(_playButton?.onClick, Play);
        ListenWhileFocused(_bossButton?.onClick, PlayBoss);
    }

    private void Play() => Load(new LevelParams(_sceneId, _quest, LEVEL_ID));

    private void PlayBoss() => Load(new BossLevelParams(_bossSceneId, _bossQuest, BOSS_LEVEL_ID));

    private void Load(ILevelParams level)
    {
        if (_signalBus is null || _mapService is null)
            return;
        _mapService.CurrentLevel = level;
        _signalBus.Fire(new GameLoadLeveSignal());
    }
}
