/*
 * Checks how VibrationEffects turns game actions into haptic presets, repeats a preset while a
 * grind lasts, and remembers its on/off switch. Start builds a new container on the same host and
 * preferences, so calling it twice in a test acts as a restart with the stored settings kept. The
 * host records the presets played and the stops, and a recording analytics manager keeps the
 * reports of each toggle. Frames last 0.125 s, which divides both grind intervals evenly.
 */
using Client.Game;
using Client.Game.Analytics;
using Client.Game.Effects;
using Client.Game.Tricks;
using Client.UI.Screens;
using Engine.Haptics;
using Engine.Hosting;
using Engine.Injection;
using Engine.Preferences;
using Engine.Signals;

namespace Game.Tests.flow.Effects;

public sealed class VibrationEffectsTests : IDisposable
{
    private const string WALL_TRICK = "wallride";

    private readonly HeadlessHost _host = new(0.125f);
    private readonly InMemoryPreferences _preferences = new();
    private readonly VibrationConfig _config = new(HapticPreset.LightImpact, HapticPreset.MediumImpact, HapticPreset.Selection,
        HapticPreset.HeavyImpact, new GrindPreset(HapticPreset.SoftImpact, 0.25f), new GrindPreset(HapticPreset.RigidImpact, 0.5f));
    private Container? _container;

    public void Dispose()
    {
        _container?.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// With nothing stored, the switch defaults to on and is written as the text "true", with its
    /// key also listed under the "storage" entry. The landing then shows that the switch has a real
    /// effect.
    /// </summary>
    [Fact]
    public void A_first_start_stores_the_switch_on_and_indexes_it()
    {
        var effects = Start();

        Assert.True(effects.IsActive);
        Assert.Equal("true", _preferences.GetString("@VIBRATION_SERVICE/VIBRATION_KEY"));
        Assert.Equal("VIBRATION_KEY", _preferences.GetString("@VIBRATION_SERVICE/storage"));
        effects.Landing();
        Assert.Equal([HapticPreset.MediumImpact], _host.Haptics.Played);
    }

    [Fact]
    public void Switched_off_and_restarted_it_reads_off_and_plays_nothing()
    {
        Start().SetVibrationState(false);
        _container!.Dispose();
        // Turns the shared haptics system back on after the first run, so the silence that follows
        // must come from the restarted effects reading the stored switch.
        HapticsSystem.For(_host.Runtime).Enabled = true;

        var restarted = Start();
        restarted.Trick("kickflip");
        restarted.HitWithFatalObstacle();

        Assert.False(restarted.IsActive);
        Assert.Empty(_host.Haptics.Played);
    }

    [Fact]
    public void Each_toggle_reports_the_new_state_once()
    {
        var effects = Start();

        effects.SetVibrationState(false);
        effects.SetVibrationState(true);

        // Each report must hold a single entry, "is_on". Exactly two reports also means that
        // starting up sends none.
        Assert.Equal([(1, (object)false), (1, true)], Analytics.Reports.Select(report => (report.Count, report["is_on"])));
    }

    /// <summary>
    /// The grind ends after one tick, and four more follow. That is just enough for the 0.5 s wall
    /// preset to pulse again, on tick 5, if it were still running, so a single pulse proves the end
    /// took hold.
    /// </summary>
    [Theory]
    [InlineData("fifty_fifty", HapticPreset.SoftImpact)]
    [InlineData(WALL_TRICK, HapticPreset.RigidImpact)]
    public void A_grind_pulses_its_own_preset_from_the_first_tick_and_its_end_stops_at_once(string trickId, HapticPreset preset)
    {
        var effects = Start();

        effects.Grind(trickId, true);
        _host.Step();
        effects.Grind(trickId, false);
        _host.Step(4);

        Assert.Equal([preset], _host.Haptics.Played);
        // Counts the stops since Start cleared the record, from building the effects to the end of
        // the grind.
        Assert.Equal(2, _host.Haptics.StopCount);
    }

    /// <summary>
    /// The first pulse comes on the first tick, without waiting for an interval. After that 0.25 s
    /// equals two frames of 0.125 s, which gives ticks 1, 3 and 5 out of six.
    /// </summary>
    [Fact]
    public void A_quarter_second_grind_preset_at_an_eighth_second_step_pulses_on_ticks_1_3_and_5()
    {
        var effects = Start();
        effects.Grind("fifty_fifty", true);
        var pulses = new List<int>();

        for (var tick = 1; tick <= 6; tick++)
        {
            var before = _host.Haptics.Played.Count;
            _host.Step();
            if (_host.Haptics.Played.Count > before)
                pulses.Add(tick);
        }

        Assert.Equal([1, 3, 5], pulses);
    }

    /// <summary>
    /// Nine calls yield five presets: both kinds of hit share the heavy one, while falling and
    /// switching lanes play nothing. The grind adds none, because its pulses come on ticks and the
    /// reset arrives before the first; the three steps afterwards would expose one still running.
    /// </summary>
    [Fact]
    public void Each_action_plays_its_preset_and_a_reset_stops_the_grind()
    {
        var effects = Start();

        effects.Trick("kickflip");
        effects.Landing();
        effects.HitWithFatalObstacle();
        effects.HitWithNonLethalObstacle();
        effects.Collect();
        effects.Fall();
        effects.SwitchingWay(true);
        effects.Grind("fifty_fifty", true);
        effects.Reset();
        _host.Step(3);

        Assert.Equal([HapticPreset.LightImpact, HapticPreset.MediumImpact, HapticPreset.HeavyImpact, HapticPreset.HeavyImpact,
            HapticPreset.Selection], _host.Haptics.Played);
        Assert.Equal(2, _host.Haptics.StopCount);
    }

    /// <summary>
    /// Reads from the current container, so it needs a prior Start, and relies on the resolved
    /// manager being the same instance the effects report to.
    /// </summary>
    private RecordingAnalytics Analytics => (RecordingAnalytics)_container!.Resolve<AnalyticsManager>();

    private VibrationEffects Start()
    {
        // Cleared before the container is built, so anything played or stopped during construction
        // is counted too.
        _host.Haptics.Clear();
        _container = new Container(_host.Runtime);
        SignalBusInstaller.Install(_container);
        _container.DeclareSignal<GameEventSignal>();
        _container.DeclareSignal<ScreenOpenSignal>();
        _container.Bind<IPreferences>().FromInstance(_preferences);
        _container.Bind<IHaptics>().FromInstance(HapticsSystem.For(_host.Runtime));
        _container.Bind<AnalyticsManager>().To<RecordingAnalytics>();
        _container.BindInstance(_config);
        _container.BindInstance(new TricksConfig { GrindByWallTrick = WALL_TRICK });
        _container.BindInterfacesAndSelfTo<VibrationEffects>();
        _container.Build();
        return _container.Resolve<VibrationEffects>();
    }

    private sealed class RecordingAnalytics(SignalBus bus) : AnalyticsManagerStub(bus)
    {
        public List<Dictionary<string, object>> Reports { get; } = [];

        public override void TrackSwitchVibrations(Dictionary<string, object>? extraData = null) => Reports.Add(extraData!);
    }
}
