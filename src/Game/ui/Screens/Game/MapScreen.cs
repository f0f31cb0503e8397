using Client.Game;
using Client.Game.Levels;
using Client.Game.Map;
using Client.UI.Components;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Scenes;
using Engine.Signals;

namespace Client.UI.Screens;

/// <summary>
/// Interim stand-in for the map screen: its play button picks the map's first level and its boss button the map's
/// boss level, and each asks for it, as a tap on a level label and the briefing's play would. The user-interface
/// issue replaces it with the map's labels and the briefing.
/// </summary>
public sealed class MapScreen : BaseAnimatedScreen
{
    [Inject(Optional = true)] private SignalBus? _signalBus = null;
    [Inject(Optional = true)] private IMapService? _mapService = null;
    [SerializeField] private AnimationButton? _playButton = null;
    [SerializeField] private AnimationButton? _bossButton = null;

    public AnimationButton? PlayButton => _playButton;

    public AnimationButton? BossButton => _bossButton;

    protected override void Awake()
    {
        base.Awake();
        ListenWhileFocused(_playButton?.onClick, Play);
        ListenWhileFocused(_bossButton?.onClick, PlayBoss);
    }

    private void Play() => Load(FindLevel(static _ => true, "first"));

    private void PlayBoss() => Load(FindLevel(static level => level.LevelType == LevelType.Boss, "boss"));

    private ILevelParams? FindLevel(Func<ILevelParams, bool> wanted, string what)
    {
        if (_mapService is null)
            return null;
        foreach (var biome in _mapService.Biomes)
        {
            foreach (var level in biome.Levels)
            {
                if (wanted(level))
                    return level;
            }
        }
        Log.Warning($"Map screen: the map has no {what} level to play.");
        return null;
    }

    private void Load(ILevelParams? level)
    {
        if (_signalBus is null || _mapService is null || level is null)
            return;
        _mapService.CurrentLevel = level;
        _signalBus.Fire(new GameLoadLeveSignal());
    }
}
