using Client.Common;
using Client.Services.Currency;
using Client.Services.Experience;
using Client.Services.Payments;
using Client.UI.Navigation;
using Engine.Diagnostics;
using Engine.Preferences;
using Engine.Randomness;

namespace Client.Game.Chests;

/// <summary>
/// Opens chests: remembers every balance, grants the chest's rewards one by one, records those granted and pushes the
/// open-chest screen. Openings run one after another, so each screen finds its own chest's rewards. Keeps the
/// position in the level-chest sequence and the time the free chest was last taken.
/// </summary>
public sealed class ChestService : IChestService
{
    public const int FREE_CHEST_INTERVAL_HOURS = 24;
    public const string KEY_PREFIX = "@CHESTS_KEY";
    public const string LEVEL_CHEST_KEY = "LEVEL_CHEST_KEY";
    public const string CHEST_KEY_PREFIX = "@CHEST_KEY_PREFIX";
    public const string FREE_CHEST_KEY = "FREE_CHEST_KEY";
    public const string OPEN_CHEST_SCREEN = "OpenChestScreen";
    private const string STORAGE_KEY = "storage";

    private readonly ChestsConfig _chestsConfig;
    private readonly IRewardsService _rewardsService;
    private readonly IExperienceService _experienceService;
    private readonly ICurrencyService _currencyService;
    private readonly INavigator _navigator;
    private readonly TimeService _timeService;
    private readonly DictionaryStorage<int> _levelChestStorage;
    private readonly DictionaryStorage<DateTime> _shopChestStorage;
    private readonly Dictionary<CurrencyType, int> _cachedCurrency = [];
    private Task _lastOpening = Task.CompletedTask;

    public ChestService(ChestsConfig chestsConfig, IRewardsService rewardsService, IExperienceService experienceService,
        ICurrencyService currencyService, INavigator navigator, IPreferences preferences, TimeService timeService)
    {
        _chestsConfig = chestsConfig;
        _rewardsService = rewardsService;
        _experienceService = experienceService;
        _currencyService = currencyService;
        _navigator = navigator;
        _timeService = timeService;
        _levelChestStorage = new DictionaryStorage<int>(preferences, KEY_PREFIX, STORAGE_KEY);
        _shopChestStorage = new DictionaryStorage<DateTime>(preferences, CHEST_KEY_PREFIX, STORAGE_KEY);
        if (!_levelChestStorage.Has(LEVEL_CHEST_KEY))
            _levelChestStorage.Save(LEVEL_CHEST_KEY, 0);
        if (HasLevelChests())
            CurrentLevelChest.Value = LevelChest(StoredLevelChestIndex);
    }

    public bool CanOpenLevelChest => LevelChests.Count > 0 && _experienceService.GetChestExp >= CurrentLevelChest.Value.experience.Amount;

    public bool AvailableLevelChest => StoredLevelChestIndex <= LevelChests.Count - 1;

    public IReadOnlyDictionary<CurrencyType, int> CachedCurrency => _cachedCurrency;

    public ChestMetaData CurrentChestMetaData { get; } = new();

    public RxProperty<LevelChestData> CurrentLevelChest { get; } = new();

    public Task<UnlockState> AvailableFreeChest => GetFreeChestState();

    private IReadOnlyList<LevelChestData> LevelChests => _chestsConfig.LevelChests;

    private int StoredLevelChestIndex => _levelChestStorage.Get(LEVEL_CHEST_KEY, 0);

    public async Task OpenLevelChest()
    {
        if (!HasLevelChests())
            return;
        var levelChest = CurrentLevelChest.Value;
        await OpenChest(levelChest.chest.Data);
        var index = StoredLevelChestIndex;
        var next = LevelChest(index + 1);
        _experienceService.RemoveChestExp(levelChest.experience.Amount);
        _levelChestStorage.Save(LEVEL_CHEST_KEY, index + 1);
        var unchanged = EqualityComparer<LevelChestData>.Default.Equals(CurrentLevelChest.Value, next);
        CurrentLevelChest.Value = next;
        // After the last chest the same entry is offered again; its listeners still hear of the opening.
        if (unchanged)
            CurrentLevelChest.ForceInvoke();
    }

    public async Task OpenRandomRarityChest(Rarity rarity)
    {
        if (!_chestsConfig.HasShopChest(rarity))
        {
            Log.Error($"No shop chest of rarity {rarity} in the chests configuration; nothing opened.");
            return;
        }
        var chests = _chestsConfig.ShopChests[rarity];
        await OpenChest(chests[GameRandom.Range(0, chests.Length)].Data);
    }

    public Task OpenAdsChest()
    {
        var total = _chestsConfig.TotalChance();
        return OpenRandomRarityChest(_chestsConfig.PickRarity(total > 0 ? GameRandom.Range(0, total) : 0));
    }

    public async Task UpdateFreeChestTimer() => _shopChestStorage.Save(FREE_CHEST_KEY, await _timeService.GetTimeUTC());

    private async Task<UnlockState> GetFreeChestState()
    {
        if (!_timeService.HasInternet)
            return UnlockState.Inactive;
        if (!_shopChestStorage.Has(FREE_CHEST_KEY))
            return UnlockState.Opened;
        var now = await _timeService.GetTimeUTC();
        var taken = _shopChestStorage.Get(FREE_CHEST_KEY, now);
        return (now - taken).TotalHours >= FREE_CHEST_INTERVAL_HOURS ? UnlockState.Opened : UnlockState.Closed;
    }

    private bool HasLevelChests()
    {
        if (LevelChests.Count > 0)
            return true;
        Log.Error("The chests configuration has no level chest; no level chest is offered.");
        return false;
    }

    // The stored index only grows and may pass the end of a sequence made shorter later; it is read clamped.
    private LevelChestData LevelChest(int index) => LevelChests[Math.Clamp(index, 0, LevelChests.Count - 1)];

    // Each opening waits for the one before, so two openings never interleave their grants in the shared metadata.
    private async Task OpenChest(ChestData data)
    {
        var previous = _lastOpening;
        var done = new TaskCompletionSource();
        _lastOpening = done.Task;
        try
        {
            await previous;
            RememberBalances();
            await GrantRewards(data.rewards ?? []);
            _navigator.Push(OPEN_CHEST_SCREEN);
        }
        finally
        {
            done.SetResult();
        }
    }

    private void RememberBalances()
    {
        _cachedCurrency.Clear();
        foreach (var type in Enum.GetValues<CurrencyType>())
            _cachedCurrency[type] = _currencyService.Get(type);
    }

    private async Task GrantRewards(IReward[] rewards)
    {
        var applied = CurrentChestMetaData.AppliedRewards;
        applied.Clear();
        foreach (var reward in rewards)
        {
            if (await _rewardsService.TryReceive(reward))
                applied.Add(reward);
        }
    }
}
