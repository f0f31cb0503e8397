using Client.Common;
using Client.Services.Currency;
using Engine.Diagnostics;

namespace Client.Game.Chests;

/// <summary>
/// Interim stand-in for the chest service: there are no chests yet, so no level chest is offered and openings are
/// only logged.
/// </summary>
public sealed class ChestService : IChestService
{
    public bool CanOpenLevelChest => false;

    public bool AvailableLevelChest => false;

    public IReadOnlyDictionary<CurrencyType, int> CachedCurrency { get; } = new Dictionary<CurrencyType, int>();

    public ChestMetaData CurrentChestMetaData { get; } = new();

    public RxProperty<LevelChestData> CurrentLevelChest { get; } = new();

    public Task<UnlockState> AvailableFreeChest => Task.FromResult(UnlockState.Inactive);

    public Task OpenLevelChest()
    {
        Log.Warning("No level chest opened: there are no level chests yet.");
        return Task.CompletedTask;
    }

    public Task OpenRandomRarityChest(Rarity rarity)
    {
        Log.Warning($"No {rarity} chest opened: there are no shop chests yet.");
        return Task.CompletedTask;
    }

    public Task OpenAdsChest() => OpenRandomRarityChest(Rarity.Common);

    public Task UpdateFreeChestTimer()
    {
        Log.Info("Free chest taken; its timer is not kept yet.");
        return Task.CompletedTask;
    }
}
