using Client.Common;
using Engine.Diagnostics;

namespace Client.Game.Chests;

/// <summary>
/// Interim stand-in for the chest service: there are no shop chests yet, so openings are only logged; the free chest is
/// always available.
/// </summary>
public sealed class ChestService : IChestService
{
    public Task OpenRandomRarityChest(Rarity rarity)
    {
        Log.Warning($"No {rarity} chest opened: there are no shop chests yet.");
        return Task.CompletedTask;
    }

    public Task OpenAdsChest() => OpenRandomRarityChest(Rarity.Common);

    // The free chest's timer is not kept yet, so its waiting time is always over.
    public Task<UnlockState> AvailableFreeChest => Task.FromResult(UnlockState.Opened);

    public Task UpdateFreeChestTimer()
    {
        Log.Info("Free chest taken; its timer is not kept yet.");
        return Task.CompletedTask;
    }
}
