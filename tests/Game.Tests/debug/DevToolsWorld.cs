/*
 * Builds the dev-tools template in a headless host without starting the game, so that tests can
 * drive the panel and the monitors and then read what reached the services. The constructor opens
 * the content, binds the fakes in a container, builds it and instantiates the template from it.
 * Tests reach parts of the result by path through Find, and read the recorders' lists afterwards.
 * Balances, saved quests and received rewards live in memory for the lifetime of one instance,
 * which the caller must dispose.
 */
using Client.Game.Map;
using Client.Game.Quests;
using Client.Services.Currency;
using Client.Services.DataBase;
using Client.Services.Payments;
using Client.Startup;
using Engine.Application;
using Engine.Content;
using Engine.Hosting;
using Engine.Injection;
using Engine.Preferences;
using Engine.Scenes;
using LiteDB;

namespace Game.Tests.debug;

/// <summary>
/// The shipped dev-tools template made through a small container whose services record what reaches them: the
/// cheats panel over fakes, and the monitors on a 60 Hz screen.
/// </summary>
internal sealed class DevToolsWorld : IDisposable
{
    public const string TEMPLATE_ID = "templates/debug/dev-tools";

    public DevToolsWorld(params BiomeConfig[] biomes)
    {
        // Property initializers run before this body, so Host, Map and the recorders already exist
        // here.
        Content = GameContent.Open(ContentLibrary.DefaultRoot, LayerTable.For(Host.Runtime));
        Map.Biomes = biomes;
        Container = new Container(Host.Runtime);
        Container.Bind<IPreferences>().FromInstance(Preferences);
        Container.Bind<IApplicationInfo>().FromInstance(Application);
        Container.Bind<IDataBaseService>().FromInstance(DataBase);
        Container.Bind<ICurrencyService>().FromInstance(Currency);
        Container.Bind<IMapService>().FromInstance(Map);
        Container.Bind<IQuestService>().FromInstance(Quests);
        Container.Bind<IRewardsService>().FromInstance(Rewards);
        // The config and the map service receive the same biomes array, so the two agree on what
        // the map holds.
        Container.BindInstance(new MapConfig(new Client.Common.Scenes.SceneReference("map"), biomes));
        // Bindings are complete and the container is built before the template is instantiated,
        // since the template's components draw their services from it.
        Container.Build();
        Assert.True(Content.Templates.TryGet(TEMPLATE_ID, out GameObject? template));
        Tools = Container.InstantiateTemplate(template);
    }

    public HeadlessHost Host { get; } = new();

    public ContentLibrary Content { get; }

    public Container Container { get; }

    public GameObject Tools { get; }

    public InMemoryPreferences Preferences { get; } = new();

    public ApplicationInfo Application { get; } = new("test", "1") { RefreshRate = 60 };

    public FakeDataBase DataBase { get; } = new();

    public RecordingCurrency Currency { get; } = new();

    public FakeMapService Map { get; } = new();

    public RecordingQuests Quests { get; } = new();

    public RecordingRewards Rewards { get; } = new();

    /// <summary>
    /// A path that leads nowhere and an object without the component both end in the exception,
    /// which names the type and the path, so a test fails here and not on a later null.
    /// </summary>
    public T Find<T>(string path) where T : class =>
        Tools.Transform.Find(path)?.GameObject.GetComponent<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} at '{path}'.");

    public void Dispose()
    {
        // The container is disposed first, while the database and the host that its objects were
        // given are still open.
        Container.Dispose();
        DataBase.Instance.Dispose();
        Host.Dispose();
    }

    internal sealed class FakeDataBase : IDataBaseService
    {
        /// <summary>
        /// The database lives in a memory stream, so nothing reaches the disk and each world starts
        /// with no collections.
        /// </summary>
        public LiteDatabase Instance { get; } = new(new MemoryStream());

        public void DeleteAll()
        {
            // ToList takes a copy of the names first, because dropping collections while
            // enumerating them would change the sequence being read.
            foreach (var collection in Instance.GetCollectionNames().ToList())
                Instance.DropCollection(collection);
        }
    }

    internal sealed class RecordingCurrency : ICurrencyService
    {
        private readonly Dictionary<CurrencyType, int> _balances = [];

        public List<(CurrencyType Type, int Value, string Placement)> Added { get; } = [];

        public CurrencyParams GetParams(CurrencyType type) => new();

        /// <summary>
        /// A currency that was not added yet reads as 0.
        /// </summary>
        public int Get(CurrencyType type) => _balances.GetValueOrDefault(type);

        /// <summary>
        /// Each call is logged separately and also summed: adding 50 twice leaves two entries of 50
        /// and a balance of 100.
        /// </summary>
        public void Add(CurrencyType type, int value, string placement)
        {
            Added.Add((type, value, placement));
            _balances[type] = Get(type) + value;
        }

        public bool Has(CurrencyType type, int amount) => Get(type) >= amount;

        /// <summary>
        /// An empty sequence is affordable, because All is true when there is nothing to check.
        /// </summary>
        public bool Has(IEnumerable<(CurrencyType Type, int Amount)> currencies) => currencies.All(c => Has(c.Type, c.Amount));

        /// <summary>
        /// Spending is refused whatever the balance, and the balance stays as it was.
        /// </summary>
        public bool TryReduce(CurrencyType type, int amount, string placement) => false;

        public bool TryReduce(IReadOnlyList<(CurrencyType Type, int Amount)> currencies, string placement) => false;
    }

    internal sealed class RecordingQuests : IQuestService
    {
        public List<(string Key, int Points, bool Challenges)> Saved { get; } = [];

        public string CurrentQuestId => "";

        /// <summary>
        /// The processors throw, so a test in which the tools touch them fails loudly.
        /// </summary>
        public IGoalsProcessor GoalsProcessor => throw new NotSupportedException();

        public IChallengesProcessor ChallengesProcessor => throw new NotSupportedException();

        public void Init()
        {
        }

        public QuestData GetQuestResultData(string levelId, string questId) => default;

        public bool IsQuestCompleted(string levelId, string questId) => false;

        public int GetQuestExperience(ILevelParams levelParams) => 0;

        public void SaveProgress(string id, int pointsReceived, bool challengesCompleted) => Saved.Add((id, pointsReceived, challengesCompleted));
    }

    internal sealed class RecordingRewards : IRewardsService
    {
        public List<IReward> Received { get; } = [];

        public void Register(IRewardProcessor processor)
        {
        }

        public bool CanReceive(IReward? reward) => reward is not null;

        public bool CanReceive(IReadOnlyList<IReward> rewards) => true;

        /// <summary>
        /// A null reward still reports success but leaves no entry, so Received holds real rewards
        /// in the order they came.
        /// </summary>
        public Task<bool> TryReceive(IReward? reward)
        {
            if (reward is not null)
                Received.Add(reward);
            return Task.FromResult(true);
        }

        public Task<bool> TryReceive(IReadOnlyList<IReward> rewards)
        {
            Received.AddRange(rewards);
            return Task.FromResult(true);
        }
    }
}
