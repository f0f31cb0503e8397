/*
 * Turns pointer releases into moves between the map overview, one biome and one label, and keeps
 * the map service in step. Enabling registers this view with the service and sets each biome's
 * look from the player's progress; MapOpenedSignal then lets Update take taps. Two flags choose
 * the tap handler: ShowBiome raises the service's IsBiomeOpened at its start and _isBiomeOpened at
 * its end, so a tap during the opening reaches neither. LeaveBiomeSignal runs the way back: labels
 * cleared, overview camera, then titles and newly reached biomes.
 */
using System.Numerics;
using Client.Game;
using Client.Game.Camera;
using Client.Game.Map;
using Client.Game.Trigger;
using Client.UI.Navigation;
using Engine.Animation;
using Engine.Async;
using Engine.Cameras;
using Engine.Injection;
using Engine.Input;
using Engine.Mathematics;
using Engine.Physics3D;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Signals;
using Engine.Tweening;
using Engine.UI;
using RenderCamera = Engine.Rendering.Camera;

namespace Client.UI.Map;

/// <summary>
/// The map the player picks levels on. From the overview a tap on an opened biome moves to its camera and spawns its
/// labels; a tap on a label zooms to it, makes its level the current one and opens the briefing; a tap beside the
/// labels closes the briefing and moves back. Taps are taken only once the map has opened, while the camera is still,
/// on the frame the pointer is released and while the map is not blocked; a tap that lands on UI is not the map's.
/// </summary>
public sealed class MapView : Component, IMapView, IUpdate
{
    [Inject] private SignalBus _signalBus = null!;
    [Inject] private ICameraService _cameraService = null!;
    [Inject] private IMapService _mapService = null!;
    [Inject] private RenderCamera _mainCamera = null!;
    [Inject] private CameraConfig _cameraConfig = null!;
    [Inject] private INavigator _navigator = null!;
    [Inject] private IInput _input = null!;
    [Inject] private LayersData _layers = null!;
    [SerializeField] private VirtualCamera _mapCamera = null!;
    [SerializeField] private int _labelLayerMask;
    [SerializeField] private LabelsSpawner _labelsSpawner = null!;
    [SerializeField] private List<SchematicBiome> _biomes = [];
    [SerializeField] private float _showBiomeTitleTime = 0.5f;
    [SerializeField] private AnimationCurve _showBiomeTitleCurve = AnimationCurve.Linear();
    [SerializeField] private AnimationClip _showBiomeAnimation = new();
    [SerializeField] private AnimationClip _hideBiomeAnimation = new();
    [SerializeField] private AnimationClip _openedBiomeAnimation = new();
    private bool _isActive;
    /// <summary>
    /// Filled by Raycast; it is meaningful only right after a call that returned true.
    /// </summary>
    private RaycastHit3D _hit;
    private SchematicBiome? _currentSchematicBiome;
    /// <summary>
    /// Where MoveBack returns the biome camera: its position before the first zoom.
    /// </summary>
    private Vector3? _cachedCameraPosition;
    private ILevelLabel? _currentLabel;
    private bool _isBiomeOpened;
    private IReadOnlyList<ISchematicBiome> _biomeViews = [];

    public IReadOnlyList<ISchematicBiome> Biomes => _biomeViews;

    public VirtualCamera MapCamera => _mapCamera;

    /// <summary>True once taps go to the labels of the open biome.</summary>
    public bool IsBiomeShown => _isBiomeOpened;

    public ILevelLabel? CurrentLabel => _currentLabel;

    public LabelsSpawner LabelsSpawner => _labelsSpawner;

    /// <summary>
    /// An index at or past the end completes at once and changes nothing.
    /// </summary>
    public Task ShowBiome(int biomeId) =>
        biomeId < _biomes.Count ? ShowBiome(_biomes[biomeId], immediately: true) : Task.CompletedTask;

    public void ShowBiomeTitles()
    {
        var pitch = _mapCamera.Transform.EulerAngles.X;
        for (var i = 0; i < _biomes.Count; i++)
        {
            var title = _biomes[i].BiomeTitle;
            // Titles up to and including the current biome are enabled: with index 1, titles 0 and
            // 1 fade in and title 2 stays off.
            title.Enabled = i <= _mapService.CurrentBiomeIndex;
            if (title.Enabled)
                FadeTitle(title, 1f, _showBiomeTitleCurve);
            var local = title.Transform.LocalEulerAngles;
            // The title takes the overview camera's pitch and keeps its own local yaw and roll:
            // pitch 60 with local (0, 15, 0) gives (60, 15, 0).
            title.Transform.Rotation = Rotations.Euler(new Vector3(pitch, local.Y, local.Z));
        }
        RevealOpenedBiomes().Forget(this);
    }

    protected override void Awake()
    {
        if (GetComponentInChildren<CameraBrain>(includeInactive: true) is { } brain)
            brain.GameObject.SetActive(false);
        _biomeViews = _biomes.ConvertAll(static biome => (ISchematicBiome)biome);
        foreach (var biome in _biomes)
            biome.MapCamera.Enabled = false;
        _mapCamera.Enabled = false;
    }

    protected override void OnEnable()
    {
        _mapService.MapView = this;
        _signalBus.Subscribe<LeaveBiomeSignal>(LeaveBiomeHandler);
        _signalBus.Subscribe<MapOpenedSignal>(MapOpenedHandler);
        _labelsSpawner.Reset();
        for (var i = 0; i < _biomes.Count; i++)
        {
            // A biome past the current index plays the hide clip; one reached and already shown
            // takes the opened clip and can be tapped; one reached but not yet shown stays
            // inactive until RevealOpenedBiomes. With index 2 and biomes 0 and 1 shown, biome 2
            // waits and biome 3 is hidden.
            var biome = _biomes[i];
            var active = false;
            if (i > _mapService.CurrentBiomeIndex)
                biome.PlayAnimation(_hideBiomeAnimation);
            else if (_mapService.WasShown(i))
            {
                biome.PlayAnimation(_openedBiomeAnimation);
                active = true;
            }
            biome.SetActivity(active);
        }
        foreach (var biome in _biomes)
            FadeTitle(biome.BiomeTitle, 0f, null);
    }

    protected override void OnDisable()
    {
        _signalBus.Unsubscribe<LeaveBiomeSignal>(LeaveBiomeHandler);
        _signalBus.Unsubscribe<MapOpenedSignal>(MapOpenedHandler);
        // Another view may have registered itself since, and its entry must survive this one's
        // disabling.
        if (ReferenceEquals(_mapService.MapView, this))
            _mapService.MapView = null;
    }

    public void Update()
    {
        if (!_isActive || !_cameraService.IsCameraStable || !_input.PointerUp || _mapService.IsMapBlocked)
            return;
        if (_isBiomeOpened)
            HandleLabelTap();
        else if (!_mapService.IsBiomeOpened)
            HandleBiomeTap();
    }

    private void MapOpenedHandler() => _isActive = true;

    // A tap on UI (a map-screen button over a biome) belongs to that UI, not to the biome under it.
    private void HandleBiomeTap()
    {
        if (IsPointerOverUi() || !Raycast(Physics3DWorld.DEFAULT_RAYCAST_LAYERS))
            return;
        var index = _biomes.FindIndex(biome => ReferenceEquals(biome.Collider, _hit.Collider));
        // -1 means the collider belongs to no biome; an index past the current one is a biome not
        // reached yet.
        if (index < 0 || index > _mapService.CurrentBiomeIndex)
            return;
        ShowBiome(_biomes[index], immediately: false).Forget(this);
    }

    private void HandleLabelTap()
    {
        if (IsPointerOverUi())
            return;
        // A hit on an object without an ILevelLabel counts as a miss.
        var label = Raycast(_labelLayerMask) ? _hit.GameObject.GetComponent<ILevelLabel>() : null;
        if (label is null)
        {
            // With no label chosen there is no briefing to close, and Pop would remove some other
            // screen or throw on an empty stack.
            if (_currentLabel is not null)
            {
                _navigator.Pop();
                MoveBack();
            }
            return;
        }
        if (label.IsSelected)
            return;
        // An unavailable label still gets OnClick, but the camera, the selection and the current
        // level stay as they were. For an available one the level is set first, so code reached
        // from OnClick sees the new level.
        if (label.Available)
        {
            _currentLabel?.SelectAnimation(false);
            _currentLabel = label;
            ZoomTo(label);
            _mapService.CurrentLevel = label.Params;
        }
        label.OnClick();
    }

    private bool Raycast(int layerMask)
    {
        var ray = _mainCamera.ScreenPointToRay(_input.PointerPosition, RenderWorld.Of(Runtime!).ViewportSize);
        return Physics3DWorld.For(Runtime!).Raycast(ray, out _hit, float.PositiveInfinity, layerMask);
    }

    /// <summary>
    /// A UI hit on a layer other than UILayer does not count, so that tap goes on to the map.
    /// </summary>
    private bool IsPointerOverUi() =>
        UiSystem.For(Runtime!).Raycast(_input.PointerPosition) is { } hit && hit.Layer == _layers.UILayer;

    private void ZoomTo(ILevelLabel label)
    {
        if (_currentSchematicBiome is null)
            return;
        var camera = _currentSchematicBiome.MapCamera.Transform;
        // Only the first zoom stores the position. Going straight from one label to another keeps
        // it, so MoveBack returns to the biome's own view and not to the previous label's.
        _cachedCameraPosition ??= camera.Position;
        // The offset runs along the view direction, so a negative distance stands the camera back
        // from the label: label at (0, 0, 0), forward (0, -1, 0) and distance -5 give (0, 5, 0).
        var target = label.Position + Vector3.Normalize(camera.Forward) * _cameraConfig.ZoomToLabelDistance;
        MoveCamera(camera, target);
    }

    private void MoveBack()
    {
        if (_cachedCameraPosition is not { } cached)
            return;
        if (_currentSchematicBiome is not null)
            MoveCamera(_currentSchematicBiome.MapCamera.Transform, cached);
        _currentLabel?.SelectAnimation(false);
        // Clearing the position lets the next zoom store a fresh one.
        _cachedCameraPosition = null;
        _currentLabel = null;
    }

    private void MoveCamera(Transform camera, Vector3 target)
    {
        // An unfinished move is dropped first, or two tweens would set the same position.
        Tweens.Kill(camera);
        camera.DoMove(target, _cameraConfig.ZoomTimeToLabel).SetEase(_cameraConfig.ZoomToLabelCurve);
    }

    private async Task ShowBiome(SchematicBiome biome, bool immediately)
    {
        // A biome missing from the list gives -1, which is raised to 0.
        var biomeId = Math.Max(0, _biomes.FindIndex(b => ReferenceEquals(b, biome)));
        // The service is updated before BiomeChangingSignal fires, so its subscribers already read
        // the new index.
        _mapService.IsBiomeOpened = true;
        _mapService.CurrentOpenedBiomeIndex = biomeId;
        _currentSchematicBiome = biome;
        _signalBus.Fire(new BiomeChangingSignal(biomeId));
        foreach (var each in _biomes)
            FadeTitle(each.BiomeTitle, 0f, null);
        await _cameraService.ActivateCamera(biome.MapCamera, smooth: !immediately);
        // Labels are set up once the camera change has completed, and label taps are let in only
        // after that.
        await _labelsSpawner.Init(biome, immediately);
        _signalBus.Fire(new BiomeChangedSignal(biomeId, biome));
        _isBiomeOpened = true;
    }

    private void LeaveBiomeHandler() => LeaveBiome().Forget(this);

    private async Task LeaveBiome()
    {
        if (!_mapService.IsBiomeOpened)
            return;
        // Cleared before the first await, so a second LeaveBiomeSignal during the camera move
        // returns at the guard above.
        _mapService.IsBiomeOpened = false;
        _labelsSpawner.Reset();
        await _cameraService.ActivateCamera(_mapCamera, smooth: true);
        ShowBiomeTitles();
        _isBiomeOpened = false;
    }

    private async Task RevealOpenedBiomes()
    {
        for (var i = 0; i < _biomes.Count; i++)
        {
            if (i > _mapService.CurrentBiomeIndex || _mapService.WasShown(i))
                continue;
            // Marked before the wait, so an overlapping call skips this biome and does not play
            // its entrance twice.
            _mapService.MarkBiomeAsShown(i);
            _biomes[i].PlayAnimation(_showBiomeAnimation);
            // Half the clip passes before the biome gets its unlocked material and collider: a
            // 2-second clip waits 1 second. The next biome starts then, so entrances overlap.
            await Wait.Seconds(_showBiomeAnimation.Length * 0.5f);
            _biomes[i].SetActivity(true);
        }
    }

    private void FadeTitle(WorldText title, float alpha, AnimationCurve? curve)
    {
        // Kill finds an earlier fade through the target set below. The new fade starts from the
        // title's current colour, so one cut short continues without a jump.
        Tweens.Kill(title);
        var end = title.Color with { A = alpha };
        Tweens.To(() => title.Color, color => title.Color = color, end, _showBiomeTitleTime).SetEase(curve).SetTarget(title);
    }
}
