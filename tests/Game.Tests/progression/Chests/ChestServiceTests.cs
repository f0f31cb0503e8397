/*
 * Exercises ChestService with fakes for rewards, currency and navigation, a manual clock, and a
 * real ExperienceService over in-memory preferences. Build joins these shared fields into a
 * service, and a test sets up the fakes, opens chests and then reads balances, stored keys and the
 * navigator's trace. The trace records screen pushes, so an empty trace means that no chest screen
 * was shown.
 */
using Client.Common;
using Client.Game.Chests;
using Client.Game.Payments.Purchases.PriceVariants;
using Client.Game.Payments.Rewards.RewardVariants;
using Client.Services.Currency;
using Client.Services.Experience;
using Client.Services.Payments;
using Engine.Application;
using Engine.Async;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Preferences;
using Engine.Signals;
using Game.Tests.flow.Camera;

namespace Game.Tests.progression.Chests;

public sealed class ChestServiceTests
{
    private const string OPEN_CHEST_PUSH = "Push " + ChestService.OPEN_CHEST_SCREEN;
    /// <summary>
    /// The manual clock starts at this moment, so a free chest taken before the clock advances is
    /// stored with exactly this time.
    /// </summary>
    private static readonly DateTimeOffset Taken = new(2025, 3, 1, 10, 0, 0, TimeSpan.Zero);

    private readonly List<string> _trace = [];
    private readonly InMemoryPreferences _preferences = new();
    private readonly FakeRewardsService _rewards = new();
    private readonly FakeCurrencyService _currency = new();
    private readonly ManualClock _clock = new(Taken);
    private readonly ApplicationInfo _application = new("test", "0");
    private readonly FakeNavigator _navigator;
    private readonly ExperienceService _experience;

    /// <summary>
    /// The signal is declared before ExperienceService receives the bus. The navigator gets the
    /// same list that the tests read as the trace.
    /// </summary>
    public ChestServiceTests()
    {
        _navigator = new FakeNavigator(_trace);
        var bus = new SignalBus();
        bus.Declare<ExperienceUpdateSignal>();
        _experience = new ExperienceService(bus, _preferences);
    }

    private ChestService Build(ChestsConfig config) =>
        new(config, _rewards, _experience, _currency, _navigator, _preferences, new TimeService(_application, _clock));

    /// <summary>
    /// The draw table, the third argument, stays empty: these tests name the rarity to open instead
    /// of drawing one.
    /// </summary>
    private static ChestsConfig Config(LevelChestData[]? levelChests = null, Dictionary<Rarity, ChestConfig[]>? shopChests = null) =>
        new(levelChests ?? [], shopChests ?? [], []);

    private static ChestConfig Chest(params IReward[] rewards) => new(new ChestData { rewards = rewards, view = new ChestViewData { title = "chest" } });

    /// <summary>
    /// The price doubles as the reward amount, which lets one number identify a level chest.
    /// </summary>
    private static LevelChestData Level(int price) => new() { experience = new ExperiencePrice(price), chest = Chest(new CurrencyReward { amount = price }) };

    [Fact]
    public async Task Level_chests_open_in_turn_for_their_price_and_the_last_stays_offered()
    {
        var service = Build(Config([Level(10), Level(20)]));
        var told = new List<int>();
        // The expected list further down starts with 20, not 10, so subscribing does not report
        // the chest already offered.
        service.CurrentLevelChest.Subscribe(chest => told.Add(chest.experience.Amount));
        _experience.Add(0, 25);
        Assert.True(service.CanOpenLevelChest);

        await service.OpenLevelChest();

        // 25 experience minus the price of 10 leaves 15. The stored index moves to 1 and the 20
        // chest is offered, which 15 cannot pay for, so it is available but cannot be opened yet.
        Assert.Equal((15, "1", 20, false, true), (_experience.GetChestExp, _preferences.GetString("@CHESTS_KEY/LEVEL_CHEST_KEY"),
            service.CurrentLevelChest.Value.experience.Amount, service.CanOpenLevelChest, service.AvailableLevelChest));

        _experience.Add(0, 20);
        await service.OpenLevelChest();

        // 15 + 20 - 20 leaves 15 again. Index 2 is past the end of the two chests, so none is
        // available, yet the last one is still the current value and subscribers were told of it a
        // second time.
        Assert.Equal(("2", false, 20), (_preferences.GetString("@CHESTS_KEY/LEVEL_CHEST_KEY"), service.AvailableLevelChest,
            service.CurrentLevelChest.Value.experience.Amount));
        Assert.Equal([20, 20], told);
        Assert.Equal([OPEN_CHEST_PUSH, OPEN_CHEST_PUSH], _trace);
    }

    /// <summary>
    /// Weights are laid end to end over the roll: Common takes 0 to 59, Rare 60 to 89 and Epic 90
    /// to 99, and the rows test both edges of each range. An entry of weight 0 is passed over even
    /// at roll 0. With no positive weight the first entry wins, and an empty table gives Common.
    /// </summary>
    [Theory]
    [InlineData("Common:60 Rare:30 Epic:10", 0, Rarity.Common)]
    [InlineData("Common:60 Rare:30 Epic:10", 59, Rarity.Common)]
    [InlineData("Common:60 Rare:30 Epic:10", 60, Rarity.Rare)]
    [InlineData("Common:60 Rare:30 Epic:10", 89, Rarity.Rare)]
    [InlineData("Common:60 Rare:30 Epic:10", 90, Rarity.Epic)]
    [InlineData("Common:60 Rare:30 Epic:10", 99, Rarity.Epic)]
    [InlineData("Epic:0 Rare:100", 0, Rarity.Rare)]
    [InlineData("Epic:0 Rare:100", 99, Rarity.Rare)]
    [InlineData("Rare:0 Epic:0", 0, Rarity.Rare)]
    [InlineData("", 0, Rarity.Common)]
    public void The_draw_gives_each_rarity_its_exact_share(string weights, int roll, Rarity expected)
    {
        var entries = weights.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(w => w.Split(':'))
            .Select(w => new RewardChestData { rarity = Enum.Parse<Rarity>(w[0]), chance = int.Parse(w[1], System.Globalization.CultureInfo.InvariantCulture) });

        Assert.Equal(expected, new ChestsConfig([], new Dictionary<Rarity, ChestConfig[]>(), [.. entries]).PickRarity(roll));
    }

    [Fact]
    public async Task A_refused_reward_is_left_out_after_the_balances_are_remembered_and_the_screen_shows_once()
    {
        CurrencyReward r1 = new() { amount = 10 }, r2 = new() { amount = 20 }, r3 = new() { amount = 30 };
        _rewards.Refused.Add(r2);
        // Granted currency rewards are paid into the fake balance, so the test can tell the
        // balance remembered before granting from the one after it.
        _rewards.OnGranted = reward => _currency.Add(CurrencyType.Soft, ((CurrencyReward)reward).amount, "test");
        _currency.Balances[CurrencyType.Soft] = 5;
        _currency.Balances[CurrencyType.Hard] = 2;
        var service = Build(Config([Level(0)], new() { [Rarity.Rare] = [Chest(r1, r2, r3)] }));

        await service.OpenRandomRarityChest(Rarity.Rare);

        Assert.Equal([r1, r3], service.CurrentChestMetaData.AppliedRewards);
        // The remembered balances are those from before the chest, with a currency never set read
        // as 0. The live soft balance is 5 + 10 + 30 = 45, without the refused 20.
        Assert.Equal(new Dictionary<CurrencyType, int> { [CurrencyType.Soft] = 5, [CurrencyType.Hard] = 2, [CurrencyType.Energy] = 0 },
            service.CachedCurrency);
        Assert.Equal(45, _currency.Get(CurrencyType.Soft));
        Assert.Equal([OPEN_CHEST_PUSH], _trace);
    }

    [Fact]
    public async Task Without_a_level_chest_or_a_shop_chest_of_the_rarity_nothing_opens_and_the_log_says_why()
    {
        // The headless host is needed here for its log capture, which the last two checks read.
        using var host = new HeadlessHost();
        var service = Build(Config());

        await service.OpenLevelChest();
        await service.OpenRandomRarityChest(Rarity.Epic);

        Assert.Empty(_trace);
        Assert.False(service.AvailableLevelChest);
        Assert.False(service.CanOpenLevelChest);
        Assert.True(host.LogCapture.Contains(LogLevel.Error, "no level chest"));
        Assert.True(host.LogCapture.Contains(LogLevel.Error, "No shop chest of rarity Epic"));
    }

    /// <summary>
    /// The rows test the limit to the second: one second short of 24 hours is closed and exactly 24
    /// hours is open. Being offline gives Inactive. A clock set back an hour after taking keeps the
    /// chest closed.
    /// </summary>
    [Theory]
    [InlineData(false, 0, true, UnlockState.Opened)]
    [InlineData(true, 24 * 3600 - 1, true, UnlockState.Closed)]
    [InlineData(true, 24 * 3600, true, UnlockState.Opened)]
    [InlineData(true, 0, false, UnlockState.Inactive)]
    [InlineData(true, -3600, true, UnlockState.Closed)]
    public async Task The_free_chest_opens_again_24_hours_after_it_was_taken_and_never_offline(bool taken, int secondsLater, bool online,
        UnlockState expected)
    {
        var service = Build(Config([Level(0)]));
        if (taken)
            await service.UpdateFreeChestTimer();
        _clock.Advance(TimeSpan.FromSeconds(secondsLater));
        _application.SetInternetReachability(() => online);

        Assert.Equal(expected, await service.AvailableFreeChest);
        // The time is stored as a quoted UTC string, and reading the availability of a chest never
        // taken leaves the key empty.
        Assert.Equal(taken ? "\"2025-03-01T10:00:00Z\"" : "", _preferences.GetString("@CHEST_KEY_PREFIX/FREE_CHEST_KEY"));
    }

    [Fact]
    public void Two_openings_at_once_each_show_their_own_rewards()
    {
        using var host = new HeadlessHost();
        CurrencyReward a1 = new() { amount = 1 }, a2 = new() { amount = 2 }, b1 = new() { amount = 3 };
        // Each grant waits for a frame, so the second opening starts while the first is still
        // granting. Without this wait the two would not overlap.
        _rewards.Pending = () => Wait.NextFrame();
        var service = Build(Config([Level(0)], new() { [Rarity.Common] = [Chest(a1, a2)], [Rarity.Rare] = [Chest(b1)] }));
        var shown = new List<IReward[]>();
        // The applied rewards are copied at the moment of the push, because the service's current
        // chest data changes with the next opening.
        _navigator.OnPush = _ => shown.Add([.. service.CurrentChestMetaData.AppliedRewards]);

        var first = service.OpenRandomRarityChest(Rarity.Common);
        var second = service.OpenRandomRarityChest(Rarity.Rare);

        Assert.True(host.StepUntil(() => first.IsCompleted && second.IsCompleted, 10));
        Assert.Equal([[a1, a2], [b1]], shown);
    }
}
