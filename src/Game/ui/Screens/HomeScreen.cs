using Client.Game.Camera;
using Client.Game.Effects;
using Client.UI.Animations;
using Client.UI.Components;
using Engine.Async;
using Engine.Injection;
using Engine.Scenes;

namespace Client.UI.Screens;

/// <summary>
/// The title screen the missions and shop screens close to: a sliding title, a looping decoration and a map button
/// that plays the exit and then returns to the map the way the game flow does, ending on the map screen.
/// </summary>
public sealed class HomeScreen : BaseAnimatedScreen
{
    [Inject] private ICameraService _cameraService = null!;
    [SerializeField] private AnimationButton? _mapButton;
    [SerializeField] private UITweenAnimationEffect? _uiEffect;
    [SerializeField] private UIMoveByAxisAnimation? _titleAnimation;

    public AnimationButton? MapButton => _mapButton;

    public override void Show(Action? callback)
    {
        base.Show(callback);
        _titleAnimation?.Show().Forget(this);
    }

    protected override void OnEnable()
    {
        _titleAnimation?.ResetPosition();
        _mapButton?.onClick.AddListener(MapButtonClick);
        _uiEffect?.Play();
    }

    protected override void OnDisable() => _mapButton?.onClick.RemoveListener(MapButtonClick);

    private void MapButtonClick() => OpenMap().Forget(this);

    private async Task OpenMap()
    {
        _mapButton?.onClick.RemoveListener(MapButtonClick);
        _titleAnimation?.Hide().Forget(this);
        _uiEffect?.Stop();
        await Wait.Seconds((_uiEffect?.Duration ?? 0f) * 0.5f);
        // The map camera pops this screen and announces the map, on which the game flow pushes the map screen.
        await _cameraService.ActivateMapCamera(true);
    }
}
