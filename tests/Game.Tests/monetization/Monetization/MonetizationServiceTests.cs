/*
 * Tests the rule engine of MonetizationService with a probe action in place of real ones. Build
 * creates the service over the test's preferences and session and attaches a ProbeProcessor, which
 * writes each run into _trace. Tests send placement events and compare the trace with the counts
 * stored as JSON in the preferences. Those preferences outlive a single service, so a second Build
 * in the same test acts as a restart.
 */
using Client.Common;
using Client.Common.Processor;
using Client.Services.Monetization;
using Client.Services.RemoteConfiguration;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Preferences;

namespace Game.Tests.monetization.Monetization;

public sealed class MonetizationServiceTests : IDisposable
{
    private const string LEVEL_FINISH = "level_finish";

    private readonly HeadlessHost _host = new();
    private readonly InMemoryPreferences _preferences = new();
    private readonly FakeAppSession _session = new(1);
    private readonly List<string> _trace = [];

    public void Dispose() => _host.Dispose();

    /// <summary>A test action: it writes its name when it runs, and may wait for the test or throw.</summary>
    private sealed class ProbeAction : IMonetization
    {
        public string name = "";
        /// <summary>
        /// While set and not completed, it keeps the action running, so a test can look at the
        /// state in the middle of an event.
        /// </summary>
        public TaskCompletionSource? gate;
        public bool throws;
        /// <summary>
        /// Evaluated when the service asks whether the action can run, not when the rule is built,
        /// so it can observe what has happened by then; null allows the action.
        /// </summary>
        public Func<bool>? allowed;
    }

    private sealed class ProbeProcessor(BaseProcessorService<IMonetization> service, List<string> trace)
        : BaseProcessor<ProbeAction, IMonetization>(service)
    {
        protected override bool CanProcess(ProbeAction item) => item.allowed?.Invoke() ?? true;

        protected override async Task<bool> Process(ProbeAction item, string placement)
        {
            // Written before the throw and the wait: a broken action leaves its "at" line but no
            // "done", and a held one gets its "done" only after the gate opens.
            trace.Add($"{item.name} at {placement}");
            if (item.throws)
                throw new InvalidOperationException("broken action");
            if (item.gate is { } gate)
                await gate.Task;
            trace.Add($"{item.name} done");
            return true;
        }
    }

    /// <summary>
    /// With the defaults a rule fires on each event of its placement from the first one on, so a
    /// test names only the threshold it is about. The default key leaves the global threshold at
    /// the number given.
    /// </summary>
    private static MonetizationParams Rule(ProbeAction action, string placement = LEVEL_FINISH, int fromSession = 1, int fromGlobal = 1,
        int fromSessionCount = 0, int each = 1, string globalKey = RemoteConfigValues.none)
    {
        return new MonetizationParams
        {
            placement = placement,
            type = new MonetizationType(action),
            fromSession = new RemoteValue<int>(fromSession),
            fromTriggerGlobal = new RemoteValue<int>(fromGlobal, globalKey),
            fromTriggerSession = new RemoteValue<int>(fromSessionCount),
            eachTriggerSession = new RemoteValue<int>(each),
        };
    }

    private MonetizationService Build(IRemoteConfig? remote = null, params MonetizationParams[] rules)
    {
        var service = new MonetizationService(new MonetizationConfig(0, 0, [.. rules]), remote ?? new FakeRemoteConfig(), _session, _preferences);
        _ = new ProbeProcessor(service, _trace);
        return service;
    }

    [Fact]
    public async Task An_event_runs_its_action_then_stores_its_counts_and_a_restart_clears_the_session_count()
    {
        // The action is allowed only while no counts are stored, so its entry in the trace proves
        // that storing comes after the run.
        var service = Build(rules: Rule(new ProbeAction { name = "inter", allowed = () => !_preferences.HasKey("@MONETIZATION/level_finish") }));

        await service.SendEvent(LEVEL_FINISH);

        Assert.Equal(["inter at level_finish", "inter done"], _trace);
        Assert.Equal("""{"globalCount":1,"sessionCount":1}""", _preferences.GetString("@MONETIZATION/level_finish"));
        Assert.Equal("level_finish", _preferences.GetString("@MONETIZATION/storage"));

        // A new service over the same preferences resets the session count to 0 and keeps the
        // global count at 1.
        Build();
        Assert.Equal("""{"globalCount":1,"sessionCount":0}""", _preferences.GetString("@MONETIZATION/level_finish"));
    }

    /// <summary>
    /// The session number is 1 throughout. Starting at 2 with a step of 3 gives events 2, 5 and 8;
    /// a global threshold of 3 gives 3 to 9. Requiring session 2 never fires, and neither does a
    /// step of 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 1, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData(1, 1, 2, 3, new[] { 2, 5, 8 })]
    [InlineData(1, 3, 0, 1, new[] { 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData(2, 1, 0, 1, new int[0])]
    [InlineData(1, 1, 0, 0, new int[0])]
    public async Task A_rule_fires_on_the_events_its_thresholds_allow(int fromSession, int fromGlobal, int fromSessionCount, int each, int[] fired)
    {
        var service = Build(rules: Rule(new ProbeAction { name = "fired" },
            fromSession: fromSession, fromGlobal: fromGlobal, fromSessionCount: fromSessionCount, each: each));

        var firedAt = new List<int>();
        for (var n = 1; n <= 9; n++)
        {
            var before = _trace.Count;
            await service.SendEvent(LEVEL_FINISH);
            // A run is recognised by the trace having grown during this event.
            if (_trace.Count > before)
                firedAt.Add(n);
        }

        Assert.Equal(fired, firedAt);
    }

    [Fact]
    public void A_second_rule_is_tested_only_after_the_first_action_has_ended_and_sees_its_effect()
    {
        var gate = new TaskCompletionSource();
        var first = new ProbeAction { name = "first", gate = gate };
        // This condition is false until the first action has ended, so testing both rules up front
        // would drop the second one.
        var second = new ProbeAction { name = "second", allowed = () => _trace.Contains("first done") };
        var service = Build(rules: [Rule(first), Rule(second)]);

        var sent = service.SendEvent(LEVEL_FINISH);
        Assert.Equal(["first at level_finish"], _trace);
        // The counts are not yet written while an action is still running.
        Assert.False(_preferences.HasKey("@MONETIZATION/level_finish"));

        // The source was created without asynchronous continuations, so the rest of the event runs
        // inside this call and the task can be checked on the next line without waiting.
        gate.SetResult();

        Assert.True(sent.IsCompleted);
        Assert.Equal(["first at level_finish", "first done", "second at level_finish", "second done"], _trace);
    }

    [Fact]
    public async Task A_placement_without_rules_is_counted()
    {
        // The only rule belongs to another placement, so nothing runs, yet both events sent below
        // are counted.
        var service = Build(rules: Rule(new ProbeAction { name = "other" }, placement: "level_start"));

        await service.SendEvent("level_revive");
        await service.SendEvent("level_revive");

        Assert.Empty(_trace);
        Assert.Equal("""{"globalCount":2,"sessionCount":2}""", _preferences.GetString("@MONETIZATION/level_revive"));
    }

    [Fact]
    public async Task A_throwing_action_is_logged_and_the_next_rule_runs_and_the_counts_are_stored()
    {
        var service = Build(rules: [Rule(new ProbeAction { name = "broken", throws = true }), Rule(new ProbeAction { name = "next" })]);

        await service.SendEvent(LEVEL_FINISH);

        Assert.Equal(["broken at level_finish", "next at level_finish", "next done"], _trace);
        // The log entry identifies the action by its type and placement, not by the probe's name.
        Assert.Contains(_host.LogCapture.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("ProbeAction at 'level_finish'", StringComparison.Ordinal));
        Assert.Equal("""{"globalCount":1,"sessionCount":1}""", _preferences.GetString("@MONETIZATION/level_finish"));
    }

    [Fact]
    public async Task A_threshold_keyed_by_a_remote_value_takes_that_value()
    {
        var remote = new FakeRemoteConfig();
        // The local threshold of 1 would fire on the first event. The key replaces it with the
        // fake's built-in show_inter_after_level, so the trace stays empty for two events and
        // fills on the third.
        var service = Build(remote, Rule(new ProbeAction { name = "inter" }, fromGlobal: 1, globalKey: "show_inter_after_level"));

        for (var i = 1; i <= 3; i++)
        {
            await service.SendEvent(LEVEL_FINISH);
            Assert.Equal(i == 3, _trace.Count > 0);
        }
    }
}
