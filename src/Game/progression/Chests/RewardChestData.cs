using Client.Common;

namespace Client.Game.Chests;

/// <summary>The weight of one rarity in the advertising chest's draw.</summary>
public struct RewardChestData
{
    public Rarity rarity;
    public int chance;
}
