using Client.Common;

namespace Client.Game.Chests;

/// <summary>The chests: the shop chests opened by rewards and the free chest's timer.</summary>
public interface IChestService
{
    /// <summary>Opens a random shop chest of <paramref name="rarity"/>, granting its rewards.</summary>
    Task OpenRandomRarityChest(Rarity rarity);

    /// <summary>Draws a rarity by chance and opens a random shop chest of it.</summary>
    Task OpenAdsChest();

    /// <summary>Whether the free chest can be taken: <see cref="UnlockState.Inactive"/> offline.</summary>
    Task<UnlockState> AvailableFreeChest { get; }

    /// <summary>Records now as the free chest's last opening.</summary>
    Task UpdateFreeChestTimer();
}
