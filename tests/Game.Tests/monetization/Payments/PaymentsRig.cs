/*
 * Supplies the payments set-up that the monetization tests share, without a game scene or saved
 * files. The PaymentsRig constructor makes the services and registers the free and manual prices;
 * BuildGameProcessors has to follow before prices and rewards of the other variants can be
 * handled. AddOffer fills the config that the offers service already holds. The fakes keep plain
 * lists and settable properties, which a test fills beforehand or reads afterwards.
 */
using Client.Common;
using Client.Game.Chests;
using Client.Game.Payments.Purchases;
using Client.Game.Payments.Rewards;
using Client.Game.Skins;
using Client.Services.Currency;
using Client.Services.Offers;
using Client.Services.Payments;
using Client.UI.Navigation;
using Engine.Preferences;
using Engine.Signals;

namespace Game.Tests.monetization.Payments;

/// <summary>A skin catalogue in memory: the test lists the records; opening one marks it opened.</summary>
internal sealed class FakeSkinsService : ISkinsService
{
    public List<SkinData> Skins { get; } = [];

    public List<string> ActiveOffers { get; } = [];

    /// <summary>
    /// The record stores its enums as ints, hence the casts. Ids are not checked for duplicates,
    /// and lookups return the first match.
    /// </summary>
    public void Add(string id, SkinType type, UnlockState state, UnlockType unlockType) =>
        Skins.Add(new SkinData { Id = id, Type = (int)type, Data = new SkinSource { StateRaw = (int)state, TypeRaw = (int)unlockType } });

    public SkinData[] GetAllSkins() => [.. Skins];

    public bool OpenAndSelectSkin(string skinId)
    {
        // An unknown id returns false and changes nothing.
        if (Skins.Find(s => s.Id == skinId) is not { } skin)
            return false;
        // Only the state changes; the fake keeps no selected skin.
        skin.Data.StateRaw = (int)UnlockState.Opened;
        return true;
    }

    public void AddActiveOffer(string offerId) => ActiveOffers.Add(offerId);

    public bool IsPremiumEnable => false;

    /// <summary>
    /// Makes a new property on each call, so a subscriber to one hears nothing through another.
    /// </summary>
    public RxProperty<string> GetCurrentSkinRx(SkinType skinType) => new();

    public RxProperty<string> GetCurrentSkinMaterialRx(SkinType skinType) => new();

    public Task<T?> GetSkinModel<T>(string skinId) where T : Engine.Scenes.Component => Task.FromResult<T?>(null);

    public SkinData? GetSkin(string skinId) => Skins.Find(s => s.Id == skinId);

    public SkinMaterialData? GetSkinMaterial(string colorId) => null;

    public SkinParams? GetSkinParams(string skinId) => null;

    public SkinMaterialParams? GetSkinMaterialParams(string skinId, string materialId) => null;

    public bool CanSelectSkin(string skinId) => false;

    public bool CanSelectSkinMaterial(string materialId) => false;

    public bool TrySelectSkin(string skinId) => false;

    public bool TrySelectSkinMaterial(string colorId) => false;
}

/// <summary>Chests whose openings finish only when the test says so.</summary>
internal sealed class FakeChestService : IChestService
{
    /// <summary>
    /// One line per call, in call order, so a test can check both what was called and when.
    /// </summary>
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Shared by the random and ads chests: completing it once ends the openings in progress and
    /// makes later ones return an already finished task.
    /// </summary>
    public TaskCompletionSource Opening { get; } = new();

    public bool CanOpenLevelChest { get; set; }

    public bool AvailableLevelChest { get; set; }

    /// <summary>
    /// The writable side of CachedCurrency, which returns this same dictionary, so entries added
    /// here show there at once.
    /// </summary>
    public Dictionary<CurrencyType, int> Cached { get; } = [];

    public IReadOnlyDictionary<CurrencyType, int> CachedCurrency => Cached;

    public ChestMetaData CurrentChestMetaData { get; } = new();

    public RxProperty<LevelChestData> CurrentLevelChest { get; } = new();

    /// <summary>
    /// Finishes at once, unlike the two openings below that wait for Opening.
    /// </summary>
    public Task OpenLevelChest()
    {
        Calls.Add("open level chest");
        return Task.CompletedTask;
    }

    public Task OpenRandomRarityChest(Rarity rarity)
    {
        Calls.Add($"open {rarity}");
        return Opening.Task;
    }

    public Task OpenAdsChest()
    {
        Calls.Add("open ads chest");
        return Opening.Task;
    }

    /// <summary>
    /// Read again on each AvailableFreeChest call, so a test can change it between calls.
    /// </summary>
    public UnlockState FreeChest { get; set; } = UnlockState.Opened;

    public Task<UnlockState> AvailableFreeChest => Task.FromResult(FreeChest);

    /// <summary>
    /// Only logs the call; FreeChest keeps its value until the test sets it.
    /// </summary>
    public Task UpdateFreeChestTimer()
    {
        Calls.Add("free chest taken");
        return Task.CompletedTask;
    }
}

/// <summary>
/// The project's purchases, rewards and offers services over real currencies (Soft and Hard, balances in memory),
/// with fakes for everything else; <see cref="BuildGameProcessors"/> makes the game scene's processors and registers them
/// as its container would.
/// </summary>
internal sealed class PaymentsRig
{
    /// <summary>
    /// Property initializers run before this body, so the bus, the lists and the services declared
    /// below already exist here.
    /// </summary>
    public PaymentsRig(int soft = 100, InMemoryPreferences? preferences = null)
    {
        // Without a store passed in, each rig gets its own and shares nothing; passing one store
        // to two rigs lets the second see what the first saved.
        Preferences = preferences ?? new InMemoryPreferences();
        // Declared first, because the currency service and the subscription below both use this
        // signal on the bus.
        Bus.Declare<CurrencyUpdateSignal>();
        // Only Soft and Hard are configured. Hard starts at 5, which the expected balances in the
        // tests include.
        Currency = new CurrencyService(Bus, new CurrencyConfig(new Dictionary<CurrencyType, CurrencyParams>
        {
            [CurrencyType.Soft] = new() { defaultValue = soft },
            [CurrencyType.Hard] = new() { defaultValue = 5 },
        }), Preferences);
        Bus.Subscribe<CurrencyUpdateSignal>(Signals.Add);
        // Takes the config and both services while they are still being filled; offers and
        // processors added later are seen through the same objects.
        Offers = new OffersService(OffersConfig, Rewards, Purchases, Preferences);
        Purchases.Register(new FreePurchaseProcessor());
        Purchases.Register(new ManualPurchaseProcessor());
    }

    public InMemoryPreferences Preferences { get; }

    public SignalBus Bus { get; } = new();

    public List<CurrencyUpdateSignal> Signals { get; } = [];

    public PurchasesService Purchases { get; } = new();

    public RewardsService Rewards { get; } = new();

    public CurrencyService Currency { get; }

    public FakeAdsService Ads { get; } = new();

    public FakeObjectivesService Objectives { get; } = new();

    public FakeSkinsService Skins { get; } = new();

    public FakeChestService Chests { get; } = new();

    public FakeMapService Map { get; } = new();

    public OffersConfig OffersConfig { get; } = new();

    public OffersService Offers { get; }

    public int Soft => Currency.Get(CurrencyType.Soft);

    /// <summary>The game scene's processors, in its installer's order; the offer price only with a navigator.</summary>
    public void BuildGameProcessors(INavigator? navigator = null)
    {
        Purchases.Register(new AdsPurchaseProcessor(Ads, Objectives));
        Purchases.Register(new CurrencyPurchaseProcessor(Currency));
        // Without a navigator an OfferPrice has no processor. Level and experience prices get none
        // here in either case, so tests that need them register their own.
        if (navigator is not null)
            Purchases.Register(new OfferPurchaseProcessor(Offers, navigator));
        Purchases.Register(new FreeChestPurchaseProcessor(Chests));
        Rewards.Register(new CurrencyRewardProcessor(Currency));
        Rewards.Register(new CurrencyRewardRangeProcessor(Currency));
        Rewards.Register(new NoAdsRewardProcessor(Ads));
        Rewards.Register(new ObjectivesPremiumRewardProcessor(Objectives));
        Rewards.Register(new OfferSkinsRewardProcessor(Skins));
        Rewards.Register(new PremiumLevelsRewardProcessor());
        Rewards.Register(new RandomSkinRewardProcessor(Skins));
        Rewards.Register(new NewBiomeRewardProcessor(Map));
        Rewards.Register(new ChestRewardProcessor(Chests));
    }

    /// <summary>
    /// Wraps the bare prices and rewards in the holders an Offer expects. Empty arrays make a free
    /// offer that grants nothing. The offer is returned so that it can also be received by object.
    /// </summary>
    public Offer AddOffer(string id, IPrice[] prices, IReward[] rewards)
    {
        var offer = new Offer(id, Array.ConvertAll(prices, p => new Price(p)), Array.ConvertAll(rewards, r => new Reward(r)));
        OffersConfig.offers.Add(offer);
        return offer;
    }
}
