using Client.Common;

namespace Client.Game.Chests;

/// <summary>The chests: the shop chests opened by rewards and the free chest's timer.</summary>
public interface IChestService
{
    /// <summary>Opens a random shop chest of <paramref name="rarity"/>, granting its rewards.</summary>
    Task OpenRandomRarityChest(Rarity rarity);

    /// <summary>Draws a rarity by chance and opens a random shop chest of it.</summary>
    Task OpenAdsChest();

    /// <summary>Records now as the free chest's last opening.</summary>
    Task UpdateFreeChestTimer();
}
