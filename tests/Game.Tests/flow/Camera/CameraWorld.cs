using System.Numerics;
using Client.Game;
using Client.Game.Camera;
using Client.Game.Checkpoints;
using Client.Game.Levels;
using Client.Game.Map;
using Client.Game.Player;
using Client.Game.Tutorial;
using Client.UI.Navigation;
using Engine.Cameras;
using Engine.Hosting;
using Engine.Scenes;
using Game.Tests.run;
using RenderCamera = Engine.Rendering.Camera;

namespace Game.Tests.flow.Camera;

/// <summary>
/// A camera service on a headless host with a brain on the rendering camera and fakes around it. The navigator's
/// pops, the map view's biomes and <see cref="MapOpenedSignal"/> are written to <see cref="Trace"/>.
/// </summary>
internal sealed class CameraWorld : IDisposable
{
    public const int COUNTDOWN = 3;

    public CameraWorld(CameraBlendTable? blends = null, params ICameraEffect[] effects)
    {
        Host = new HeadlessHost(0.125f);
        foreach (var declare in Declarations)
            declare(Bus);
        var rendering = new GameObject("Main Camera");
        Camera = rendering.AddComponent<RenderCamera>();
        Brain = rendering.AddComponent<CameraBrain>();
        Config = new CameraConfig(Vector3.Zero, new DistanceEffectConfig(), blends ?? new CameraBlendTable());
        Brain.CustomBlends = Config.BlenderSettings;
        Map = new FakeMap(Trace);
        Player = new FakePlayerController(VirtualCamera(GameSceneObjectsInstaller.PLAYER_CAMERA_NAME, new Vector3(0f, 1f, -6f)));
        Bus.Subscribe<MapOpenedSignal>(() => Trace.Add($"MapOpened overview={Map.MapCamera.Priority}"));
        Service = new CameraService(Skins, effects, Checkpoints, Map, Tutorial, Player, Bus, new FakeNavigator(Trace),
            new GameConfig { DelayBeforeStartGame = COUNTDOWN }, Camera, Config);
    }

    private static readonly Action<Engine.Signals.SignalBus>[] Declarations =
    [
        static bus => bus.Declare<LevelLoadedSignal>(), static bus => bus.Declare<GameStartSignal>(),
        static bus => bus.Declare<GameReviveSignal>(), static bus => bus.Declare<GameRestartSignal>(),
        static bus => bus.Declare<GameLoseSignal>(), static bus => bus.Declare<MapOpenedSignal>(),
    ];

    public HeadlessHost Host { get; }

    public Engine.Signals.SignalBus Bus { get; } = new();

    public List<string> Trace { get; } = [];

    public RenderCamera Camera { get; }

    public CameraBrain Brain { get; }

    public CameraConfig Config { get; }

    public FakeSkins Skins { get; } = new();

    public MovableCheckpoints Checkpoints { get; } = new();

    public FakeMap Map { get; }

    public FakeTutorial Tutorial { get; } = new();

    public FakePlayerController Player { get; }

    public CameraService Service { get; }

    public static VirtualCamera VirtualCamera(string name, Vector3 position, Quaternion? rotation = null)
    {
        var camera = new GameObject(name).AddComponent<VirtualCamera>();
        camera.Transform.SetPositionAndRotation(position, rotation ?? Quaternion.Identity);
        return camera;
    }

    /// <summary>Steps until the task ends; the number of frame updates it took.</summary>
    public int Run(Task task)
    {
        var frames = 0;
        while (!task.IsCompleted && frames < 1000)
        {
            Host.Step();
            frames++;
        }
        if (task.IsFaulted)
            throw task.Exception!;
        return frames;
    }

    public void Dispose()
    {
        Service.Dispose();
        Host.Dispose();
    }
}

internal sealed class MovableCheckpoints : ICheckpointsService
{
    public bool IsReachCheckPoint => true;

    public Client.Common.RxProperty<Vector3> CheckPointPosition { get; } = new();
}

internal sealed class FakeTutorial : ITutorialService
{
    public bool IsMenuTutorialComplete { get; set; } = true;

    public bool TryStartTutorial() => false;
}

internal sealed class FakePlayerController(VirtualCamera playerCamera) : IPlayerController
{
    public VirtualCamera PlayerCamera { get; } = playerCamera;

    public void Activate()
    {
    }

    public void Deactivate()
    {
    }
}

internal sealed class FakeLevel(VirtualCamera startCamera) : ILevel
{
    public Vector3 SpawnPointPosition => Vector3.Zero;

    public Quaternion SpawnPointRotation => Quaternion.Identity;

    public VirtualCamera StartCamera { get; } = startCamera;
}

internal sealed class FakeMap : FakeMapService, IMapView
{
    private readonly List<string> _trace;

    public FakeMap(List<string> trace)
    {
        _trace = trace;
        MapCamera = CameraWorld.VirtualCamera("MapCamera", new Vector3(0f, 40f, 0f));
        MapView = this;
    }

    IReadOnlyList<ISchematicBiome> IMapView.Biomes { get; } = [];

    public VirtualCamera MapCamera { get; }

    public void ShowBiomeTitles() => _trace.Add("ShowBiomeTitles");

    public async Task ShowBiome(int biomeId)
    {
        await Engine.Async.Wait.NextFrame();
        _trace.Add($"ShowBiome {biomeId}");
    }
}

internal sealed class FakeNavigator(List<string> trace) : INavigator
{
    public StackItem? Current { get; set; }

    public IReadOnlyList<Component> Screens => [];

    public int Count => 1;

    public string? CurrentScreenName => null;

    /// <summary>Called at each push by name, after the push is traced.</summary>
    public Action<string>? OnPush { get; set; }

    public void Pop() => trace.Add("Pop");

    public bool HasScreen(string screenName) => throw new NotSupportedException();

    public IScreen Push(string screenName)
    {
        trace.Add($"Push {screenName}");
        OnPush?.Invoke(screenName);
        return null!;
    }

    public IScreen Replace(string screenName) => throw new NotSupportedException();

    public T Push<T>() where T : class, IScreen => throw new NotSupportedException();

    public T Push<T, TData>(TData data) where T : class, IScreen => throw new NotSupportedException();

    public T Push<T>(string screenName) where T : class, IScreen => throw new NotSupportedException();

    public T Push<T, TData>(string screenName, TData screenData) where T : class, IScreen => throw new NotSupportedException();

    public T Replace<T>() where T : class, IScreen => throw new NotSupportedException();

    public T Replace<T, TData>(TData data) where T : class, IScreen => throw new NotSupportedException();

    public T Replace<T>(string screenName) where T : class, IScreen => throw new NotSupportedException();

    public T Replace<T, TData>(string screenName, TData screenData) where T : class, IScreen => throw new NotSupportedException();

    public void AddListener<T>(NavigatorEvent eventType, Action<IScreen> listener) where T : IScreen => throw new NotSupportedException();

    public void RemoveListener<T>(NavigatorEvent eventType, Action<IScreen> listener) where T : IScreen => throw new NotSupportedException();
}

/// <summary>A camera effect that counts its ticks and keeps the skater it was given.</summary>
internal sealed class RecordingCameraEffect(bool requests = true, bool claimsPriority = false) : ICameraEffect
{
    public bool MaxExecutePriority { get; set; } = claimsPriority;

    public bool RequestToExecute { get; set; } = requests;

    public int Ticks { get; private set; }

    public ISkater? Skater { get; private set; }

    public void TickProcess() => Ticks++;

    public void SetSkater(ISkater? skater) => Skater = skater;
}
