using System.Numerics;
using Client.Game;
using Client.Game.Map;
using Client.UI.Navigation;
using Client.UI.Screens;
using Engine;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Physics2D;
using Engine.Randomness;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Signals;

namespace Game.Bench;

/// <summary>
/// Walks a started game to where it is measured, at the end of each frame: waits for the map screen, then (for a
/// level run) asks for the first level as the map's play button does, adds the extra props once the level runs,
/// and counts the frames spent where it is measured. The level's obstacles stay in view but stop colliding, so a
/// skater riding without input measures riding, not a crash and the lose screen, however long the run.
/// </summary>
internal sealed class LevelDriver(bool level, int extraProps) : IFrameHook
{
    private const string MAIN_SCENE = "main";
    private const string OBSTACLE_LAYER = "Obstacle";

    private Container? _game;
    private bool _levelAsked;

    /// <summary>Seconds from the process start to the end of the first frame, the map screen's push and the level's start.</summary>
    public double? FirstFrame { get; private set; }

    public double? MapPushed { get; private set; }

    public double? LevelStarted { get; private set; }

    /// <summary>Frames run since the game reached the screen it is measured on.</summary>
    public int MeasuredFrames { get; private set; }

    public bool Measuring => level ? LevelStarted is not null : MapPushed is not null;

    /// <summary>Marks the end of the first drawn frame; a render hook added after the host's renderer.</summary>
    public IFrameHook FirstFrameMark => new FirstFrameHook(this);

    public void OnFrame(EngineRuntime runtime)
    {
        if (Measuring)
        {
            MeasuredFrames++;
            return;
        }
        _game ??= GameContainer(runtime);
        if (_game?.Resolve<INavigator>().Current?.screen is not { } top)
            return;
        if (top is MapScreen && MapPushed is null)
            MapPushed = ProcessAge.Seconds();
        if (!level || MapPushed is null)
            return;
        if (!_levelAsked && top is MapScreen { IsAppearWithAnimations: true })
        {
            _levelAsked = true;
            var map = _game.Resolve<IMapService>();
            map.CurrentLevel = map.Biomes[0].Levels[0];
            _game.Resolve<SignalBus>().Fire(new GameLoadLeveSignal());
        }
        if (_levelAsked && top is GameScreen { CanvasGroup.Alpha: >= 1f })
        {
            LevelStarted = ProcessAge.Seconds();
            DisarmObstacles(runtime);
            AddExtraProps();
        }
    }

    private sealed class FirstFrameHook(LevelDriver driver) : IFrameHook
    {
        public void OnFrame(EngineRuntime runtime) => driver.FirstFrame ??= ProcessAge.Seconds();
    }

    private static Container? GameContainer(EngineRuntime runtime) =>
        runtime.Scenes.GetSceneByName(MAIN_SCENE)?.Context is SceneContext { Container: { } container } ? container : null;

    private static void DisarmObstacles(EngineRuntime runtime)
    {
        var obstacle = LayerTable.For(runtime).NameToLayer(OBSTACLE_LAYER);
        foreach (var scene in runtime.Scenes.LoadedScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                foreach (var collider in root.GetComponentsInChildren<Collider2D>(includeInactive: true))
                {
                    if (collider.GameObject.Layer == obstacle)
                        collider.Enabled = false;
                }
            }
        }
    }

    // Scattered over a wide square around the level, so most lie outside the camera's view at any moment.
    private void AddExtraProps()
    {
        var material = new Material("bench prop", new Color(0.4f, 0.5f, 0.45f));
        for (var i = 0; i < extraProps; i++)
        {
            var prop = new GameObject("bench prop");
            prop.Transform.Position = new Vector3(GameRandom.Range(-300f, 900f), GameRandom.Range(0f, 20f), GameRandom.Range(-400f, 400f));
            var renderer = prop.AddComponent<MeshRenderer>();
            renderer.Mesh = Primitives.Box;
            renderer.Material = material;
        }
    }
}
