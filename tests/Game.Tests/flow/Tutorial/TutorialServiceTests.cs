/*
 * Drives TutorialService without a game scene, using fakes for the map, the navigator and the
 * effects, with preferences kept in memory. A test builds the service through Service, fires
 * signals on the shared bus as the game would, and steps the host where time matters. The outcome
 * is read from three records: the effect trace, the list of sent events and the stored flags. The
 * test constructor declares the signals first, so they exist before the service is built.
 */
using Client.Game;
using Client.Game.Effects;
using Client.Game.Map;
using Client.Game.Tutorial;
using Client.UI.Navigation;
using Client.UI.Screens;
using Client.UI.Screens.LevelBriefingScreen;
using Engine.Hosting;
using Engine.Injection;
using Engine.Preferences;
using Engine.Scenes;
using Engine.Signals;
using Game.Tests.flow.Camera;

namespace Game.Tests.flow.Tutorial;

public sealed class TutorialServiceTests : IDisposable
{
    private const string BIOME = "PointerOnBiome";
    private const string LEVEL = "PointerOnLevel";
    private const string START = "PointerOnStartButton";
    /// <summary>
    /// The two entry keys are compared with the store character by character, so their spelling has
    /// to stay as the service writes it.
    /// </summary>
    private const string MENU_ENTRY = "@TURORIAL_SERVICE/TUTORIAL_STEP/@TURORIAL_SERVICE/KEY_MENU_TUTORIAL_COMPLETE";
    private const string GAMEPLAY_ENTRY = "@TURORIAL_SERVICE/TUTORIAL_STEP/@TURORIAL_SERVICE/KEY_GAMEPLAY_TUTORIAL_COMPLETE";

    /// <summary>
    /// A frame lasts 0.1 s, so ten steps make the one second that the biome pointer waits.
    /// </summary>
    private readonly HeadlessHost _host = new(frameDelta: 0.1f);
    private readonly SignalBus _bus = new();
    private readonly InMemoryPreferences _preferences = new();
    private readonly FakeMapService _map = new();
    private readonly FakeNavigator _navigator = new([]);
    private readonly FakeEffects _effects = new();
    private readonly List<string> _events = [];
    private readonly TutorialLevelParams _tutorialLevel = new();
    private TutorialService? _service;

    public TutorialServiceTests()
    {
        _bus.Declare<BiomeChangingSignal>();
        _bus.Declare<BiomeChangedSignal>();
        _bus.Declare<GameLoadLeveSignal>();
        _bus.Declare<ScreenCloseSignal>();
        _bus.Declare<ScreenOpenSignal>();
        _bus.Declare<LeaveBiomeSignal>();
        _bus.Declare<GameStartSignal>();
        _bus.Declare<LevelSelectedSignal>();
        _bus.Declare<GameEventSignal>();
        // An event without parameters is kept by its name alone, as "tutorial_completed"; one with
        // parameters is kept with its step, as "tutorial_map PointerOnLevel". An event that has
        // parameters therefore needs a "tutorial_step" among them.
        _bus.Subscribe<GameEventSignal>(s => _events.Add(s.eventParams.Count == 0 ? s.eventName : $"{s.eventName} {s.eventParams["tutorial_step"]}"));
    }

    public void Dispose()
    {
        // The service goes before the host it ran beside; the null check covers a test that fails
        // before building one.
        _service?.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void The_gameplay_tutorial_loads_its_level_ends_the_menu_tutorial_at_once_and_stores_its_own_flag_at_the_start()
    {
        var service = Service(gameplayTutorial: true);
        var loads = 0;
        _bus.Subscribe<GameLoadLeveSignal>(() => loads++);

        Assert.True(service.TryStartTutorial());

        Assert.Same(_tutorialLevel, _map.CurrentLevel);
        Assert.Equal(1, loads);
        Assert.Equal("true", _preferences.GetString(MENU_ENTRY));
        // Starting stores the menu flag but not yet the gameplay flag, which waits for
        // GameStartSignal below. Once that is stored, a second TryStartTutorial returns false.
        Assert.False(_preferences.HasKey(GAMEPLAY_ENTRY));
        Assert.Equal([$"tutorial_map {START}", "tutorial_completed"], _events);
        _bus.Fire(new GameStartSignal());
        Assert.Equal("true", _preferences.GetString(GAMEPLAY_ENTRY));
        Assert.False(service.TryStartTutorial());
    }

    [Fact]
    public void The_menu_tutorial_points_at_the_biome_a_second_after_the_map_then_the_level_then_the_start_button()
    {
        Service(gameplayTutorial: false);

        OpenScreen<MapScreen>();
        // Nine frames are 0.9 s, still short of the wait; the tenth reaches 1.0 s and the pointer
        // plays.
        _host.Step(9);
        Assert.Empty(_effects.Trace);
        _host.Step();
        Assert.Equal([$"{BIOME} play"], _effects.Trace);

        _bus.Fire(new BiomeChangingSignal(0));
        // The map reports the biome as open only between the two signals, so the service sees it
        // closed when the change begins and open when it ends.
        _map.IsBiomeOpened = true;
        _bus.Fire(new BiomeChangedSignal(0, null!));
        Assert.Equal([$"tutorial_map {BIOME}"], _events);
        OpenScreen<BriefingScreen>();
        _bus.Fire(new GameLoadLeveSignal());

        // The whole list is compared, so repeated calls count as well: the biome pointer is
        // stopped twice before the level pointer plays.
        Assert.Equal([$"{BIOME} play", $"{BIOME} stop", $"{BIOME} stop", $"{LEVEL} play", $"{LEVEL} stop", $"{START} play", $"{START} stop"],
            _effects.Trace);
        Assert.Equal([$"tutorial_map {BIOME}", $"tutorial_map {LEVEL}", $"tutorial_map {START}", "tutorial_completed"], _events);
        Assert.Equal("true", _preferences.GetString(MENU_ENTRY));
    }

    [Fact]
    public void A_zoom_during_the_biome_pointers_wait_cancels_it()
    {
        Service(gameplayTutorial: false);

        OpenScreen<MapScreen>();
        // Five frames are 0.5 s, half the wait. The ten frames after the zoom bring the total to
        // 1.5 s, so a wait that was still running would have played the biome pointer by then.
        _host.Step(5);
        _bus.Fire(new BiomeChangingSignal(0));
        _map.IsBiomeOpened = true;
        _bus.Fire(new BiomeChangedSignal(0, null!));
        _host.Step(10);

        Assert.Equal([$"{LEVEL} play"], _effects.Trace);
    }

    /// <summary>
    /// "blur" has no case of its own and reaches the default branch, so a new name added here
    /// without a case would also fire ScreenCloseSignal.
    /// </summary>
    public static TheoryData<string> Stops => ["leave", "select", "blur"];

    [Theory]
    [MemberData(nameof(Stops))]
    public void A_leave_a_selection_or_a_blur_stops_the_pointer_without_recording_a_step(string stop)
    {
        Service(gameplayTutorial: false);
        // With the biome already open, opening the map goes straight to the level pointer, with no
        // frame stepped.
        _map.IsBiomeOpened = true;
        OpenScreen<MapScreen>();

        switch (stop)
        {
            case "leave": _bus.Fire(new LeaveBiomeSignal()); break;
            case "select": _bus.Fire(new LevelSelectedSignal()); break;
            default: _bus.Fire(new ScreenCloseSignal()); break;
        }

        Assert.Equal([$"{LEVEL} play", $"{LEVEL} stop"], _effects.Trace);
        // The biome step is recorded although its pointer never played, because the biome was open
        // already. The level step is missing, since stopping a pointer is not the same as
        // completing its step.
        Assert.Equal([$"tutorial_map {BIOME}"], _events);
    }

    [Fact]
    public void With_both_flags_stored_nothing_plays_or_is_sent()
    {
        // The two flags and the list that names both keys are written before the service is
        // constructed, so it meets them from its first read.
        _preferences.SetString(MENU_ENTRY, "true");
        _preferences.SetString(GAMEPLAY_ENTRY, "true");
        _preferences.SetString("@TURORIAL_SERVICE/TUTORIAL_STEP/storage",
            "@TURORIAL_SERVICE/KEY_MENU_TUTORIAL_COMPLETE,@TURORIAL_SERVICE/KEY_GAMEPLAY_TUTORIAL_COMPLETE");
        var service = Service(gameplayTutorial: true);

        OpenScreen<MapScreen>();
        // 1.5 s is longer than the one-second wait, so a pointer that was going to play would be
        // in the trace.
        _host.Step(15);
        _bus.Fire(new GameLoadLeveSignal());

        Assert.False(service.TryStartTutorial());
        Assert.True(service.IsMenuTutorialComplete);
        Assert.Empty(_effects.Trace);
        Assert.Empty(_events);
    }

    /// <summary>
    /// Keeps the service in _service so that Dispose can release it. Call it once per test: a
    /// second call would replace the reference to the first service.
    /// </summary>
    private TutorialService Service(bool gameplayTutorial)
    {
        var config = new TutorialConfig(gameplayTutorial, _tutorialLevel, BIOME, LEVEL, START);
        return _service = new TutorialService(config, _effects, _map, _bus, _preferences, _navigator);
    }

    private void OpenScreen<T>() where T : Component, IScreen, new()
    {
        // The navigator gets the new screen before the signal fires, so a handler that asks for
        // the current screen already finds it.
        _navigator.Current = new StackItem(new GameObject(typeof(T).Name, null).AddComponent<T>());
        _bus.Fire(new ScreenOpenSignal(typeof(T).Name));
    }

    private sealed class FakeEffects : IUIEffectsService
    {
        private readonly Dictionary<string, IUIEffect> _effects = [];

        public List<string> Trace { get; } = [];

        /// <summary>
        /// Creates an effect on the first request for an id and returns the same one afterwards, so
        /// it is never null here. The effects share one Trace, which keeps the order of calls
        /// across different pointers.
        /// </summary>
        public IUIEffect? GetEffect(string effectId)
        {
            if (!_effects.TryGetValue(effectId, out var effect))
                _effects[effectId] = effect = new TracedEffect(effectId, Trace);
            return effect;
        }

        /// <summary>
        /// The empty members from here on only satisfy the interface; a call to one of them leaves
        /// nothing in the trace.
        /// </summary>
        public void Reset()
        {
        }

        public void Grind(string trickId, bool isGrinding)
        {
        }

        public void Trick(string trickId)
        {
        }

        public void Fall()
        {
        }

        public void Landing()
        {
        }

        public void HitWithFatalObstacle()
        {
        }

        public void HitWithNonLethalObstacle()
        {
        }

        public void Collect()
        {
        }

        public void SwitchingWay(bool isSwitching)
        {
        }
    }

    private sealed class TracedEffect(string id, List<string> trace) : IUIEffect
    {
        public string Id => id;

        public void Init(Container container, GameObject zoneObject)
        {
        }

        public void Play() => trace.Add($"{id} play");

        public void Stop() => trace.Add($"{id} stop");

        public void Reset() => trace.Add($"{id} reset");
    }
}
