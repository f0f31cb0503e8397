using Client.Common;
using Client.Game;
using Client.Game.Levels;
using Client.Game.Map;
using Client.Game.Player;
using Client.Game.Quest;
using Client.Game.Quests;
using Client.Game.Score;
using Client.Game.Trigger;
using Client.Services.Experience;
using Client.Services.Payments;
using Engine.Hosting;
using Engine.Injection;
using Engine.Physics2D;
using Engine.Preferences;
using Engine.Scenes;
using Engine.Signals;
using Game.Tests.run;

namespace Game.Tests.progression.Quests;

/// <summary>
/// The quest installer in a container of its own, over a real signal bus, stored experience and preferences in
/// memory, and fakes of the trigger relay, the score, the rewards and the map, which the tests drive.
/// </summary>
internal sealed class QuestWorld : IDisposable
{
    private readonly Container _container;

    public QuestWorld()
    {
        Bus.Declare<GameWinSignal>();
        Bus.Declare<GameReviveSignal>();
        Bus.Declare<GameLoseSignal>();
        Bus.Declare<LevelFinishedSignal>();
        Bus.Declare<TrickSignal>();
        Bus.Declare<ExperienceUpdateSignal>();
        Experience = new ExperienceService(Bus, Preferences);
        _container = new Container(Host.Runtime);
        _container.BindInstance(Bus);
        _container.Bind<ITriggerService>().FromInstance(Triggers);
        _container.Bind<IScoreService>().FromInstance(Score);
        _container.Bind<IRewardsService>().FromInstance(Rewards);
        _container.Bind<IMapService>().FromInstance(Map);
        _container.Bind<IPreferences>().FromInstance(Preferences);
        _container.Bind<IExperienceService>().FromInstance(Experience);
        _container.Install<QuestInstaller>();
        _container.Build();
        Service = _container.Resolve<QuestService>();
    }

    public HeadlessHost Host { get; } = new();

    public SignalBus Bus { get; } = new();

    public InMemoryPreferences Preferences { get; } = new();

    public FakeTriggerService Triggers { get; } = new();

    public FakeScoreService Score { get; } = new();

    public FakeRewardsService Rewards { get; } = new();

    public FakeMapService Map { get; } = new();

    public ExperienceService Experience { get; }

    public QuestService Service { get; }

    public GoalsProcessor Goals => _container.Resolve<GoalsProcessor>();

    public ChallengesProcessor Challenges => _container.Resolve<ChallengesProcessor>();

    /// <summary>Makes a level of that quest current and starts its run.</summary>
    public LevelParams Play(QuestConfig quest, string levelId = "L1")
    {
        var level = new LevelParams(0, quest, levelId);
        Map.CurrentLevel = level;
        Service.Init();
        return level;
    }

    public void Win(int points)
    {
        Score.AllPointsRxProperty.Value = points;
        Bus.Fire<LevelFinishedSignal>();
        Bus.Fire<GameWinSignal>();
    }

    /// <summary>A pickup of that kind beside a trigger, as the skater's relay would report it.</summary>
    public static Collider2D Pickup(CollectableConfig kind)
    {
        var collider = new GameObject("pickup").AddComponent<BoxCollider2D>();
        collider.GameObject.AddComponent<TestPickup>().CollectableConfig = kind;
        return collider;
    }

    public void Dispose()
    {
        _container.Dispose();
        Host.Dispose();
    }

    private sealed class TestPickup : Component, ICollectable
    {
        public CollectableConfig CollectableConfig { get; set; } = null!;
    }
}

/// <summary>A score whose values the test sets.</summary>
internal sealed class FakeScoreService : IScoreService
{
    public RxProperty<int> AllPointsRxProperty { get; } = new();

    public RxProperty<int> CurrentPointsRxProperty { get; } = new();

    public RxProperty<int> MultiplyRxProperty { get; } = new() { Value = 1 };

    public RxProperty<int> TrickPointsRxProperty { get; } = new();

    public void Activate()
    {
    }

    public void Deactivate()
    {
    }
}
