/*
 * Supplies the run's screens with services a test steers by hand: score values it writes,
 * challenges it completes, quest inits it can make fail. RunScreenServices creates the fakes and
 * Install binds them by instance, so a test and the screens share the same objects. Values that a
 * screen reads while it is shown, such as the delays in Config, must be set before the push.
 */
using Client.Common;
using Client.Game;
using Client.Game.Checkpoints;
using Client.Game.Inputs;
using Client.Game.Map;
using Client.Game.Quests;
using Client.Game.Score;
using Client.Game.Skins;
using Client.Game.Trigger;
using Client.Services.Ads;
using Client.Services.Audio;
using Client.Services.Payments;
using Engine.Injection;
using Engine.Signals;
using Game.Tests.flow.Effects;
using Game.Tests.run;

namespace Game.Tests.ui.Screens;

/// <summary>
/// Nothing is calculated here: a test writes the properties directly and the views that follow them
/// react. Activate and Deactivate do nothing, so they never reset a value.
/// </summary>
internal sealed class FakeScoreService : IScoreService
{
    public RxProperty<int> AllPointsRxProperty { get; } = new();

    public RxProperty<int> CurrentPointsRxProperty { get; } = new();

    public RxProperty<int> MultiplyRxProperty { get; } = new();

    public RxProperty<int> TrickPointsRxProperty { get; } = new();

    public void Activate()
    {
    }

    public void Deactivate()
    {
    }
}

/// <summary>A running challenge a test completes by hand.</summary>
internal sealed class FakeChallenge(string title, bool complete = false) : IChallenge, IChallengeData
{
    public event Action<IChallenge>? OnComplete;

    public RxProperty<int> CurrentValueProperty { get; } = new();

    public int Amount => 1;

    /// <summary>
    /// A challenge can start out complete through the constructor, and in that case OnComplete is
    /// not raised.
    /// </summary>
    public bool IsComplete { get; private set; } = complete;

    /// <summary>
    /// The challenge serves as its own data, so title and rewards come from the same object.
    /// </summary>
    public IChallengeData Data => this;

    public string Title => title;

    public string Description => title;

    public IReward[] Rewards => [];

    public Type QuestProcessorType => typeof(FakeChallenge);

    /// <summary>
    /// Counts the handlers now subscribed and gives 0 when the event is null. Tests use it to catch
    /// a screen that subscribes again on each showing.
    /// </summary>
    public int Listeners => OnComplete?.GetInvocationList().Length ?? 0;

    public void Complete()
    {
        // The flag is set before the event, so a handler already sees the challenge as complete.
        // There is no guard: a second call raises the event again.
        IsComplete = true;
        OnComplete?.Invoke(this);
    }

    public void Activate()
    {
    }

    public void Deactivate()
    {
    }
}

/// <summary>A quest service holding the run's challenges; it counts its inits.</summary>
internal sealed class FakeQuestService : IQuestService, IChallengesProcessor, IGoalsProcessor
{
    public List<IChallenge> Running { get; } = [];

    public int Inits { get; private set; }

    public string CurrentQuestId => "";

    /// <summary>
    /// One object plays the service and both processors, so whichever way a screen reaches the
    /// challenges it sees the same list.
    /// </summary>
    public IGoalsProcessor GoalsProcessor => this;

    public IChallengesProcessor ChallengesProcessor => this;

    /// <summary>
    /// Hands out the live list, so challenges added to Running after the bind still show.
    /// </summary>
    public IReadOnlyList<IChallenge> Challenges => Running;

    /// <summary>Makes the next init fail, as a broken quest would.</summary>
    public bool FailInit { get; set; }

    public void Init()
    {
        // Counted before the possible throw, so a failed init is included.
        Inits++;
        if (FailInit)
            throw new InvalidOperationException("quest broken");
    }

    public QuestData GetQuestResultData(string levelId, string questId) => default;

    public bool IsQuestCompleted(string levelId, string questId) => false;

    /// <summary>The experience each level id has earned; none by default.</summary>
    public Dictionary<string, int> Experience { get; } = [];

    /// <summary>
    /// A level without an entry earns 0 and does not throw.
    /// </summary>
    public int GetQuestExperience(ILevelParams levelParams) => Experience.GetValueOrDefault(levelParams.LevelId);

    public void SaveProgress(string id, int pointsReceived, bool challengesCompleted)
    {
    }

    public void TryReceiveReward()
    {
    }

    public void SetData(IEnumerable<IChallengeData> data)
    {
    }

    public void SetData(IEnumerable<IGoalData> data)
    {
    }

    public void Reset()
    {
    }
}

internal sealed class FakeCheckpoints : ICheckpointsService
{
    public bool IsReachCheckPoint { get; set; }

    public RxProperty<System.Numerics.Vector3> CheckPointPosition { get; } = new();
}

/// <summary>The services the run's screens take, as fakes, bound into a container the screens are made through.</summary>
internal sealed class RunScreenServices
{
    public FakeScoreService Score { get; } = new();

    public FakeQuestService Quests { get; } = new();

    public FakeMapService Map { get; } = new();

    public FakeAudioService Audio { get; }

    public FakeAdsService Ads { get; } = new();

    public FakeTriggerService Triggers { get; } = new();

    public FakeSkins Skins { get; } = new();

    public FakeCheckpoints Checkpoints { get; } = new();

    /// <summary>
    /// Starts active, so a test that drags need not switch the input on first.
    /// </summary>
    public PlayerTouchScreenInput Input { get; } = new() { IsActive = true };

    /// <summary>
    /// Three steps for each countdown. Tests that do not care about the start countdown set its
    /// delay to 0 before pushing the screen.
    /// </summary>
    public GameConfig Config { get; } = new() { DelayBeforeStartGame = 3, DelayBeforeHideReviveButton = 3 };

    /// <summary>
    /// Audio is made here and not in an initializer because it needs the clock, which is passed on
    /// as given, null included.
    /// </summary>
    public RunScreenServices(Func<float>? clock = null) => Audio = new FakeAudioService(clock);

    public void Install(Container container)
    {
        container.Bind<IScoreService>().FromInstance(Score);
        container.Bind<IQuestService>().FromInstance(Quests);
        container.Bind<IMapService>().FromInstance(Map);
        container.Bind<IAudioService>().FromInstance(Audio);
        container.Bind<IAdsService>().FromInstance(Ads);
        container.Bind<ITriggerService>().FromInstance(Triggers);
        container.Bind<ISkinsController>().FromInstance(Skins);
        container.Bind<ICheckpointsService>().FromInstance(Checkpoints);
        container.Bind<PlayerTouchScreenInput>().FromInstance(Input);
        container.Bind<GameConfig>().FromInstance(Config);
        // A signal that tests listen for, such as GameNextSignal, is declared here on the
        // container that gets the fakes.
        container.DeclareSignal<ActivateCountDownSignal>();
        container.DeclareSignal<GameStartSignal>();
        container.DeclareSignal<GamePauseSignal>();
        container.DeclareSignal<GameUnPauseSignal>();
        container.DeclareSignal<GameLeaveSignal>();
        container.DeclareSignal<GameRestartSignal>();
        container.DeclareSignal<GameReviveSignal>();
        container.DeclareSignal<GameNextSignal>();
        container.DeclareSignal<Client.Game.Player.GrindComplimentSignal>();
    }
}
