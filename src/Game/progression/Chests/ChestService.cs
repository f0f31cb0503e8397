using Client.Common;
using Engine.Diagnostics;

namespace Client.Game.Chests;

/// <summary>Interim stand-in for the chest service: there are no shop chests yet, so openings are only logged.</summary>
public sealed class ChestService : IChestService
{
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
