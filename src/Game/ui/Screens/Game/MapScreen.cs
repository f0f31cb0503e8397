using Client.Game;
using Client.Game.Map;
using Engine.Async;
using Engine.Injection;
using Engine.Scenes;
using Engine.Signals;

namespace Client.UI.Screens;

/// <summary>
/// Interim stand-in for the map screen: with a non-negative <c>_autoPlaySeconds</c> it picks the configured level
/// and asks for it that long after it has appeared, as a tap on a level label and the briefing's play would. The
/// user-interface issue replaces it with the map's labels and the briefing.
/// </summary>
public sealed class MapScreen : BaseAnimatedScreen
{
    [Inject(Optional = true)] private SignalBus? _signalBus = null;
    [Inject(Optional = true)] private IMapService? _mapService = null;
    [SerializeField] private float _autoPlaySeconds = -1f;
    [SerializeField] private int _autoPlaySceneId;
    private int _focusCount;

    public float AutoPlaySeconds
    {
        get => _autoPlaySeconds;
        set => _autoPlaySeconds = value;
    }

    public int AutoPlaySceneId
    {
        get => _autoPlaySceneId;
        set => _autoPlaySceneId = value;
    }

    public override void ShowAnimationComplete()
    {
        base.ShowAnimationComplete();
        if (_autoPlaySeconds >= 0f && _signalBus is not null && _mapService is not null)
            AutoPlay(++_focusCount).Forget(this);
    }

    private async Task AutoPlay(int focus)
    {
        await Wait.Seconds(_autoPlaySeconds);
        if (focus != _focusCount || !IsAppearWithAnimations)
            return;
        _mapService!.CurrentLevel = new LevelParams(_autoPlaySceneId);
        _signalBus!.Fire(new GameLoadLeveSignal());
    }
}
