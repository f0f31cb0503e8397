/*
 * Runs the analytics manager and its event listeners in a real container and reads what they send
 * from a recording IAnalyticsService. The constructor declares the signals, binds recorders and
 * fakes for the services around them, installs AnalyticsManagerInstaller and builds. A test then
 * sets up the fakes and either calls the manager, fires a signal on the bus or shows an ad, and
 * compares the recorded calls. The fakes stay reachable through fields, so a test can change their
 * state after the container is built.
 */
using Client.Common;
using Client.Game;
using Client.Game.Analytics;
using Client.Game.Levels;
using Client.Game.Map;
using Client.Game.Quests;
using Client.Game.Score;
using Client.Services.Ads;
using Client.Services.Analytics;
using Client.Services.Currency;
using Client.Services.Objectives;
using Client.Services.RemoteConfiguration;
using Client.UI.Navigation;
using Client.UI.Screens;
using Engine.Hosting;
using Engine.Injection;
using Engine.Signals;
using Plyx.Wrapper.Config;

namespace Game.Tests.monetization.Analytics.InGame;

/// <summary>What the game reports through the analytics manager and the event listeners, as the analytics service receives it.</summary>
public sealed class GameAnalyticsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly FakeMapService _map = new() { CurrentLevelNumber = 4 };
    private readonly RecordingProxy _analytics;
    private readonly RecordingProxy _quests;
    private readonly RxProperty<int> _points = new();
    private readonly RemoteConfigValues _remoteValues = new PlyxWrapperGameConfig();
    private readonly Container _container;

    public GameAnalyticsTests()
    {
        (var analytics, _analytics) = RecordingProxy.Of<IAnalyticsService>();
        (var quests, _quests) = RecordingProxy.Of<IQuestService>();
        var (score, scoreAnswers) = RecordingProxy.Of<IScoreService>();
        // A property read reaches the proxy as a call of its getter, so the answer is keyed with
        // the get_ prefix. The recorder hands out this same _points object, which lets a test
        // change the score later.
        scoreAnswers.Answers["get_AllPointsRxProperty"] = _points;
        var (remote, remoteAnswers) = RecordingProxy.Of<IRemoteConfig>();
        remoteAnswers.Answers["get_Values"] = _remoteValues;
        _container = new Container(_host.Runtime);
        SignalBusInstaller.Install(_container);
        _container.DeclareSignal<GameEventSignal>();
        _container.DeclareSignal<ScreenOpenSignal>();
        _container.DeclareSignal<ObjectiveClaimedSignal>();
        _container.DeclareSignal<ObjectiveCompletedSignal>();
        _container.DeclareSignal<CurrencyUpdateSignal>();
        _container.Bind<IAnalyticsService>().FromInstance(analytics);
        _container.Bind<IMapService>().FromInstance(_map);
        _container.Bind<IScoreService>().FromInstance(score);
        _container.Bind<IQuestService>().FromInstance(quests);
        _container.Bind<INavigator>().FromInstance(NullService.Of<INavigator>());
        _container.Bind<IRemoteConfig>().FromInstance(remote);
        _container.Bind<IAdsService>().FromInstance(Ads);
        _container.Install<AnalyticsManagerInstaller>();
        _container.Build();
    }

    private FakeAdsService Ads { get; } = new();

    private AnalyticsManager Manager => _container.Resolve<AnalyticsManager>();

    private SignalBus Bus => _container.Resolve<SignalBus>();

    /// <summary>
    /// With 25 points against 10, 20 and 30, two thresholds are reached; a completed quest adds
    /// one, which gives 3, and without it 2. For a boss neither counts: a win gives 3 although the
    /// quest is open, and a loss 0 although it is done.
    /// </summary>
    [Theory]
    [InlineData(LevelType.Default, true, true, 3)]
    [InlineData(LevelType.Default, true, false, 2)]
    [InlineData(LevelType.Boss, true, false, 3)]
    [InlineData(LevelType.Boss, false, true, 0)]
    public void A_finished_level_reports_its_thresholds_reached_and_its_quest_as_stars(LevelType type, bool won, bool questDone, int stars)
    {
        _map.CurrentLevel = new TestLevel(type, "L", new QuestConfig("q1", new TargetScores([10, 20, 30])));
        _points.Value = 25;
        // Answers go by method name alone, so this one holds for whichever quest id is asked
        // about.
        _quests.Answers[nameof(IQuestService.IsQuestCompleted)] = questDone;

        if (won)
            Manager.TrackLevelCompleted();
        else
            Manager.TrackLevelFailed();

        var (name, args) = Assert.Single(_analytics.Calls);
        Assert.Equal(won ? "TrackLevelCompleted" : "TrackLevelFailed", name);
        Assert.Equal(4, args[0]);
        // The JSON is compared as text, so the spelling and the order of the keys both matter to
        // the test.
        Assert.Equal("{\"starts_earnd\":" + stars + ",\"level_type\":\"" + type + "\"}", AnalyticsJson(args[2]));
    }

    [Fact]
    public void An_extra_level_starts_as_an_extra_level_without_data()
    {
        // The level has no quest. The expected line carries the level type, the map's number 4,
        // the level's name and null for the data.
        _map.CurrentLevel = new TestLevel(LevelType.Extra, "N", null);
        Manager.TrackLevelStarted();
        Assert.Equal(["TrackLevelExtraStarted(Extra, 4, N, null)"], _analytics.Lines);
    }

    [Fact]
    public void A_spend_sends_the_outcome_with_the_signals_total_and_the_currency_name()
    {
        // The signal carries a total of 100 and a change of -30; the outcome is sent as the
        // positive amount 30, followed by the total.
        Bus.Fire(new CurrencyUpdateSignal(CurrencyType.Soft, 100, -30, "anywhere", false));
        Assert.Equal(["TrackSoftOutcome(anywhere, Soft, 30, 100)"], _analytics.Lines);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void Objective_events_go_out_only_while_the_remote_flag_is_on(bool logObjectivesEvents, int sent)
    {
        // The flag is changed after the container is built, on the very instance the remote
        // recorder hands out, so it takes effect only if it is read later than that.
        _remoteValues.logObjectivesEvents = logObjectivesEvents;
        Bus.Fire(new ObjectiveCompletedSignal("o1"));
        Bus.Fire(new ObjectiveClaimedSignal("o1"));

        Assert.Equal(sent, _analytics.Calls.Count);
        // Completion was fired first, so it is the call at index 0.
        if (sent > 0)
            Assert.Equal(("SendEvent", "objective_completed", "{\"objective_id\":\"o1\"}"), (_analytics.Calls[0].Name, _analytics.Calls[0].Args[0], AnalyticsJson(_analytics.Calls[0].Args[1])));
    }

    [Fact]
    public void Shows_of_the_ads_service_go_out_as_requests_and_results_by_place()
    {
        // One watched show yields two events in order, the request and then the result, and both
        // carry the place passed to TryShowRewarded.
        Ads.RewardedWatched = true;
        Ads.TryShowRewarded("level_revive");
        Assert.Equal(["rewarded_request", "rewarded_watched"], _analytics.Calls.Select(c => (string)c.Args[0]!));
        Assert.All(_analytics.Calls, c => Assert.Equal("{\"place\":\"level_revive\"}", AnalyticsJson(c.Args[1])));
    }

    [Fact]
    public void An_opened_screen_goes_out_by_its_full_name_in_snake_case()
    {
        // The "(Clone)" suffix is kept, and its capital gets an underscore too even though it
        // follows a bracket: MapScreen(Clone) becomes map_screen(_clone).
        Bus.Fire(new ScreenOpenSignal("MapScreen(Clone)"));
        Assert.Equal(["TrackScreen(map_screen(_clone), null)"], _analytics.Lines);
    }

    public void Dispose()
    {
        // The container was built on the host's runtime, so it is disposed before the host.
        _container.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Uses the provider's own serializer, so the expected text has the form the provider produces.
    /// An argument that is neither null nor a Dictionary&lt;string, object&gt; fails at the cast.
    /// </summary>
    private static string AnalyticsJson(object? extraData) => Plyx.Wrapper.Analytics.AnalyticsProviderTelvik.Json((Dictionary<string, object>?)extraData);

    /// <summary>
    /// Type, name and quest are what the tests vary; the other members return fixed values, and
    /// FullName repeats the name.
    /// </summary>
    private sealed class TestLevel(LevelType type, string name, QuestConfig? quest) : ILevelParams
    {
        public string LevelId => "l1";

        public string Name => name;

        public string FullName => name;

        public int SceneId => 0;

        public QuestConfig? Quest => quest;

        public Client.Services.Payments.IPrice[] UnlockPrices => [];

        public LevelType LevelType => type;

        public BiomeConfig? BiomeConfig { get; set; }
    }
}
