using Client.Common;
using Client.Services.Currency;

namespace Client.Game.Chests;

/// <summary>
/// The chests: the level-chest sequence paid with chest experience, the shop chests opened by rewards, the
/// advertising chest and the free chest's timer.
/// </summary>
public interface IChestService
{
    /// <summary>The chest experience covers the current level chest's price.</summary>
    bool CanOpenLevelChest { get; }

    /// <summary>False once every level chest has been opened.</summary>
    bool AvailableLevelChest { get; }

    /// <summary>Every currency's balance just before the last chest's rewards were granted.</summary>
    IReadOnlyDictionary<CurrencyType, int> CachedCurrency { get; }

    ChestMetaData CurrentChestMetaData { get; }

    RxProperty<LevelChestData> CurrentLevelChest { get; }

    /// <summary>Opens the current level chest and pays its price from the chest experience; the caller checks <see cref="CanOpenLevelChest"/>.</summary>
    Task OpenLevelChest();

    /// <summary>Opens a random shop chest of <paramref name="rarity"/>, granting its rewards.</summary>
    Task OpenRandomRarityChest(Rarity rarity);

    /// <summary>Draws a rarity by chance and opens a random shop chest of it.</summary>
    Task OpenAdsChest();

    /// <summary>Whether the free chest can be taken: <see cref="UnlockState.Inactive"/> offline.</summary>
    Task<UnlockState> AvailableFreeChest { get; }

    /// <summary>Records now as the free chest's last opening.</summary>
    Task UpdateFreeChestTimer();
}
