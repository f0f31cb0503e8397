using Client.Game;
using Client.Game.Map;
using Client.Game.Quests;
using Client.UI.Components;
using Engine.Injection;
using Engine.Scenes;
using Engine.Signals;

namespace Client.UI.Screens;

/// <summary>
/// Interim stand-in for the map screen: its play button picks the configured level and asks for it, as a tap on a
/// level label and the briefing's play would. The user-interface issue replaces it with the map's labels and the
/// briefing.
/// </summary>
public sealed class MapScreen : BaseAnimatedScreen
{
    [Inject(Optional = true)] private SignalBus? _signalBus = null;
    [Inject(Optional = true)] private IMapService? _mapService = null;
    [SerializeField] private AnimationButton? _playButton = null;
    [SerializeField] private int _sceneId = 0;
    [SerializeField] private QuestConfig? _quest = null;

    public AnimationButton? PlayButton => _playButton;

    protected override void Awake()
    {
        base.Awake();
        ListenWhileFocused(_playButton?.onClick, Play);
    }

    private void Play()
    {
        if (_signalBus is null || _mapService is null)
            return;
        _mapService.CurrentLevel = new LevelParams(_sceneId, _quest);
        _signalBus.Fire(new GameLoadLeveSignal());
    }
}
