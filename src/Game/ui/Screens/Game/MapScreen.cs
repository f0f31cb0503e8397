/*
 * Drives the map's UI from the screen's lifecycle, two biome signals and the buttons. OnEnable
 * resets the animated elements, blocks the map and fills in the titles. Once the show animation
 * ends, SwitchMapElements brings in the biome group or the overview group according to
 * IsBiomeOpened, and the map is unblocked after that. From then on BiomeChangingSignal swaps to
 * the biome group and Leave swaps back, while the close button is animated apart from both groups.
 * The blocked flag lives in the map service, so it is shared with whatever else uses that service.
 */
using Client.Game;
using Client.Game.Camera;
using Client.Game.Map;
using Client.UI.Animations;
using Client.UI.Components;
using Engine.Async;
using Engine.Injection;
using Engine.Scenes;
using Engine.Signals;
using Engine.UI;

namespace Client.UI.Screens;

/// <summary>
/// The UI over the map: the map's name, the title of the highest opened or the shown biome on its colour, one group
/// of elements for the overview and one for an open biome, the leave button back to the overview, the settings
/// button and the ways to the shop and the missions. It keeps the map blocked until it has finished appearing, and
/// from its blur on.
/// </summary>
public sealed class MapScreen : BaseAnimatedScreen
{
    [Inject] private SignalBus _signalBus = null!;
    [Inject] private IMapService _mapService = null!;
    [Inject] private ICameraService _cameraService = null!;
    [SerializeField] private AnimationButton _leaveButton = null!;
    [SerializeField] private Text _biomeField = null!;
    [SerializeField] private Text _mapField = null!;
    [SerializeField] private AnimationButton _settingsButton = null!;
    [SerializeField] private AnimationButton? _shopButton;
    [SerializeField] private AnimationButton? _missionsButton;
    [SerializeField] private Image _biomeTitleBackground = null!;
    [SerializeField] private BaseAnimationElement _closeBiomeButtonAnimation = null!;
    [SerializeField] private BaseAnimationElement[] _biomeAnimationElements = [];
    [SerializeField] private BaseAnimationElement[] _mapAnimationElements = [];

    public AnimationButton LeaveButton => _leaveButton;

    public AnimationButton SettingsButton => _settingsButton;

    public AnimationButton? ShopButton => _shopButton;

    public AnimationButton? MissionsButton => _missionsButton;

    public Text BiomeField => _biomeField;

    protected override void Awake()
    {
        base.Awake();
        ListenWhileFocused(_leaveButton.onClick, Leave);
        ListenWhileFocused(_settingsButton.onClick, OpenSettings);
        // The shop and missions buttons are optional; when one is absent, null is passed in place
        // of its click event.
        ListenWhileFocused(_shopButton?.onClick, OpenShop);
        ListenWhileFocused(_missionsButton?.onClick, OpenMissions);
    }

    /// <summary>
    /// Blocks the map before anything moves. Both groups are hidden because either may be on
    /// screen, and none of these hides is awaited, so when the callback runs is left to the base
    /// class.
    /// </summary>
    public override void OnBlur(Action? callback)
    {
        _mapService.IsMapBlocked = true;
        HideAll(_biomeAnimationElements);
        HideAll(_mapAnimationElements);
        _closeBiomeButtonAnimation.Hide().Forget(this);
        base.OnBlur(callback);
    }

    public override void ShowAnimationComplete()
    {
        base.ShowAnimationComplete();
        SwitchAndUnblock().Forget(this);
    }

    protected override void OnEnable()
    {
        _signalBus.Subscribe<BiomeChangedSignal>(BiomeChangedHandler);
        _signalBus.Subscribe<BiomeChangingSignal>(BiomeChangingHandler);
        // Both groups go back to their reset position because which one comes in is decided only
        // later, in SwitchMapElements.
        foreach (var element in _biomeAnimationElements)
            element.ResetPosition();
        foreach (var element in _mapAnimationElements)
            element.ResetPosition();
        _closeBiomeButtonAnimation.ResetPosition();
        _mapService.IsMapBlocked = true;
        _mapField.Value = _mapService.CurrentMap.MapName;
        SetTitle(_mapService.CurrentBiomeIndex);
    }

    protected override void OnDisable()
    {
        _signalBus.Unsubscribe<BiomeChangedSignal>(BiomeChangedHandler);
        _signalBus.Unsubscribe<BiomeChangingSignal>(BiomeChangingHandler);
        _mapService.IsMapBlocked = true;
    }

    /// <summary>
    /// The map opens only after the incoming group has finished showing; if that await throws, it
    /// stays blocked. With an open biome the close button may still be moving at this point, since
    /// its show is not awaited.
    /// </summary>
    private async Task SwitchAndUnblock()
    {
        await SwitchMapElements();
        _mapService.IsMapBlocked = false;
    }

    private async Task SwitchMapElements()
    {
        if (_mapService.IsBiomeOpened)
        {
            // The outgoing group leaves while the incoming one arrives; only the arrival is
            // awaited, so a slow hide does not delay the unblocking.
            HideGroup(_mapAnimationElements).Forget(this);
            await ShowGroup(_biomeAnimationElements);
            _closeBiomeButtonAnimation.Show().Forget(this);
            return;
        }
        HideGroup(_biomeAnimationElements).Forget(this);
        await ShowGroup(_mapAnimationElements);
        _mapService.MapView?.ShowBiomeTitles();
    }

    /// <summary>
    /// Does not bring in the close button: that waits for BiomeChangedSignal.
    /// </summary>
    private void BiomeChangingHandler(BiomeChangingSignal signal)
    {
        SetTitle(signal.BiomeIndex);
        HideAll(_mapAnimationElements);
        ShowAll(_biomeAnimationElements);
    }

    private void BiomeChangedHandler() => _closeBiomeButtonAnimation.Show().Forget(this);

    private void Leave()
    {
        // A click while the camera is not stable is dropped whole: no signal is fired and no
        // element moves, so the UI and the map cannot part ways.
        if (!_cameraService.IsCameraStable)
            return;
        _signalBus.Fire(new LeaveBiomeSignal());
        _closeBiomeButtonAnimation.Hide().Forget(this);
        ShowAll(_mapAnimationElements);
        HideAll(_biomeAnimationElements);
    }

    private void OpenSettings() => Navigator?.Push<SettingsScreen>();

    private void OpenShop() => _signalBus.Fire(new GameShopOpen());

    // The missions take the map screen's place, as the shop does, so the way back through home ends on one map screen.
    private void OpenMissions() => Navigator?.Replace<MissionsScreen>();

    /// <summary>
    /// An index outside the array leaves the former title and colour in place. With 3 biomes, 0 to
    /// 2 are accepted, while -1 and 3 return early.
    /// </summary>
    private void SetTitle(int biomeIndex)
    {
        var biomes = _mapService.Biomes;
        if (biomeIndex < 0 || biomeIndex >= biomes.Length)
            return;
        _biomeField.Value = biomes[biomeIndex].Title;
        _biomeTitleBackground.Color = biomes[biomeIndex].Color;
    }

    /// <summary>
    /// Starts the animations without giving the caller anything to wait on; use ShowGroup where the
    /// next step depends on their end.
    /// </summary>
    private static void ShowAll(BaseAnimationElement[] elements)
    {
        foreach (var element in elements)
            element.Show().Forget(element);
    }

    private static void HideAll(BaseAnimationElement[] elements)
    {
        foreach (var element in elements)
            element.Hide().Forget(element);
    }

    /// <summary>
    /// Starts all the shows together and completes with the slowest one. An empty array gives a
    /// completed task, so the caller goes straight on.
    /// </summary>
    private static Task ShowGroup(BaseAnimationElement[] elements) => Task.WhenAll(Array.ConvertAll(elements, static e => e.Show()));

    private static Task HideGroup(BaseAnimationElement[] elements) => Task.WhenAll(Array.ConvertAll(elements, static e => e.Hide()));
}
