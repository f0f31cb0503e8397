/*
 * Serves a level scene's authored references to the game and reports the finish. Construct has to
 * run before the engine callbacks, since they use the signal bus and the lighting choice it
 * stores. Enabling arms the finish trigger, and the first crossing or a disable disarms it. Start
 * may launch a delayed lighting step, which destroying the view cancels.
 */
using System.Numerics;
using Client.Common;
using Engine.Application;
using Engine.Async;
using Engine.Cameras;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Signals;

namespace Client.Game.Levels;

/// <summary>
/// The level's contract with the game: the spawn point, the start camera and the finish line, whose first relayed
/// crossing per enabling fires <see cref="LevelFinishedSignal"/>. When the levels configuration asks for it, the view
/// also sets the scene's ambient lighting two frames after it starts.
/// </summary>
public sealed class LevelView : Component, ILevel
{
    /// <summary>The one graphics device whose sky lighting is unusable; it gets the flat fallback colour.</summary>
    private const string FLAT_AMBIENT_DEVICE = "Mali-T720";
    private const int PREPARE_DELAY_FRAMES = 2;

    private SignalBus _signalBus = null!;
    [SerializeField] private Transform? _spawnPoint;
    [SerializeField] private TriggerHandler2D? _finishHandler;
    [SerializeField] private VirtualCamera? _startCamera;
    [SerializeField] private Color _skyAmbientColor = new(0.55f, 0.6f, 0.7f);
    [SerializeField] private float _skyAmbientIntensity = 0.6f;
    private IApplicationInfo? _application;
    /// <summary>
    /// Created when the lighting step begins and kept until OnDestroy; null if that step was never
    /// started.
    /// </summary>
    private CancellationTokenSource? _source;
    private Color _fallbackColor;
    private bool _shouldBake;
    /// <summary>
    /// True while OnFinishEntered is attached to the finish trigger, so the handler is never added
    /// twice.
    /// </summary>
    private bool _listening;

    public Vector3 SpawnPointPosition => Required(_spawnPoint, nameof(_spawnPoint)).Position;

    public Quaternion SpawnPointRotation => Required(_spawnPoint, nameof(_spawnPoint)).Rotation;

    public VirtualCamera StartCamera
    {
        get => Required(_startCamera, nameof(_startCamera));
        set => _startCamera = value;
    }

    public Transform? SpawnPoint
    {
        get => _spawnPoint;
        set => _spawnPoint = value;
    }

    /// <summary>The ambient colour and intensity that stand for the level's sky lighting.</summary>
    public (Color Color, float Intensity) SkyAmbient
    {
        get => (_skyAmbientColor, _skyAmbientIntensity);
        set => (_skyAmbientColor, _skyAmbientIntensity) = value;
    }

    public TriggerHandler2D? FinishHandler
    {
        get => _finishHandler;
        set => _finishHandler = value;
    }

    /// <summary>
    /// The application info is optional: without it the device cannot be recognised and the sky
    /// colour is used. The configuration values are copied here, so later changes to them do not
    /// reach this view.
    /// </summary>
    [Inject]
    public void Construct(SignalBus signalBus, LevelsConfig levelsConfig, IApplicationInfo? application = null)
    {
        _signalBus = signalBus;
        _shouldBake = levelsConfig.activateLevelScene;
        _fallbackColor = levelsConfig.fallbackColor;
        _application = application;
    }

    protected override void OnEnable()
    {
        // A view without a finish trigger stays unarmed and fires no finish. A trigger assigned
        // after this point is only picked up at the next enabling.
        if (_finishHandler is null || _listening)
            return;
        _finishHandler.TriggerEnter += OnFinishEntered;
        _listening = true;
    }

    protected override void OnDisable() => StopListening();

    protected override void Start()
    {
        if (_shouldBake)
            PrepareEnvironment().Forget(this);
    }

    protected override void OnDestroy()
    {
        // Cancelling comes before disposing so that a wait still pending ends and the lighting of
        // a destroyed level is not applied.
        _source?.Cancel();
        _source?.Dispose();
        _source = null;
    }

    private void OnFinishEntered(Collider2D other)
    {
        // Disarming before firing means that a second collider, or a listener that causes another
        // crossing, cannot finish the level again.
        StopListening();
        _signalBus.Fire(new LevelFinishedSignal());
    }

    private void StopListening()
    {
        if (!_listening)
            return;
        _finishHandler!.TriggerEnter -= OnFinishEntered;
        _listening = false;
    }

    private async Task PrepareEnvironment()
    {
        _source = new CancellationTokenSource();
        try
        {
            await Wait.Frames(PREPARE_DELAY_FRAMES, _source.Token);
        }
        catch (OperationCanceledException)
        {
            // The view was destroyed during the wait, so the render settings stay untouched.
            return;
        }
        var settings = RenderWorld.Of(Runtime!).Settings;
        // The name is matched as a case-sensitive substring, so "Mali-T720 MP2" would count too.
        // With no application info the comparison is null == true, which is false, and the sky
        // branch runs.
        if (_application?.GraphicsDeviceName.Contains(FLAT_AMBIENT_DEVICE, StringComparison.Ordinal) == true)
        {
            settings.AmbientColor = _fallbackColor;
            settings.AmbientIntensity = 0f;
        }
        else
        {
            settings.AmbientColor = _skyAmbientColor;
            settings.AmbientIntensity = _skyAmbientIntensity;
        }
    }

    /// <summary>
    /// A missing reference is reported when it is first read, not when the level loads; the
    /// exception names the view and the field to set.
    /// </summary>
    private T Required<T>(T? value, string field) where T : class =>
        value ?? throw new InvalidOperationException($"Level view '{Name}' has no {field} set.");
}
