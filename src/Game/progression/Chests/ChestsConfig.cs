using Client.Common;
using Client.Game.Payments.Rewards.RewardVariants;
using Engine.Content;
using Engine.Scenes;

namespace Client.Game.Chests;

/// <summary>
/// The chests: the level chests in the order they open, the shop chests of each rarity and the weights of the
/// advertising chest's rarity draw.
/// </summary>
/// <remarks>Saved in private fields because others read them only through the properties.</remarks>
public sealed class ChestsConfig : IValidatable
{
    [SerializeField] private LevelChestData[] _levelChests = [];
    [SerializeField] private SerializedDictionary<Rarity, ChestConfig[]> _shopChests = [];
    [SerializeField] private RewardChestData[] _rewardChests = [];

    public ChestsConfig()
    {
    }

    public ChestsConfig(LevelChestData[] levelChests, IDictionary<Rarity, ChestConfig[]> shopChests, RewardChestData[] rewardChests)
    {
        _levelChests = levelChests;
        _shopChests = new SerializedDictionary<Rarity, ChestConfig[]>(shopChests);
        _rewardChests = rewardChests;
    }

    public IReadOnlyList<LevelChestData> LevelChests => _levelChests;

    public IReadOnlyDictionary<Rarity, ChestConfig[]> ShopChests => _shopChests;

    public IReadOnlyList<RewardChestData> RewardChestData => _rewardChests;

    /// <summary>The rarity the advertising chest's draw gives for a roll in [0, total weight).</summary>
    /// <remarks>The first entry whose running sum passes the roll, so each weight is its exact share and a weight of
    /// 0 is never drawn; with every weight 0 the first entry, with none <see cref="Rarity.Common"/>.</remarks>
    public Rarity PickRarity(int roll)
    {
        if (_rewardChests.Length == 0)
            return Rarity.Common;
        var sum = 0;
        foreach (var entry in _rewardChests)
        {
            sum += entry.chance;
            if (sum > roll)
                return entry.rarity;
        }
        return _rewardChests[0].rarity;
    }

    public int TotalChance()
    {
        var total = 0;
        foreach (var entry in _rewardChests)
            total += entry.chance;
        return total;
    }

    public bool HasShopChest(Rarity rarity) => _shopChests.TryGetValue(rarity, out var chests) && chests.Length > 0;

    public void Validate(ValidationContext context)
    {
        if (_levelChests.Length == 0)
            context.Error(nameof(_levelChests), "no level chest: the level-chest panel offers the first one");
        CheckDraw(context);
        for (var i = 0; i < _levelChests.Length; i++)
            CheckChestRewards(context, $"{nameof(_levelChests)}[{i}].chest", _levelChests[i].chest);
        // Content holds the dictionary as key and value lists, so an entry's place is its position in them.
        var entry = 0;
        foreach (var chests in _shopChests.Values)
        {
            for (var i = 0; i < chests.Length; i++)
                CheckChestRewards(context, $"{nameof(_shopChests)}.valueData[{entry}][{i}]", chests[i]);
            entry++;
        }
    }

    private void CheckDraw(ValidationContext context)
    {
        if (_rewardChests.Length == 0)
        {
            if (!HasShopChest(Rarity.Common))
                context.Error(nameof(_rewardChests), $"the empty draw gives {Rarity.Common}, which has no shop chest");
            return;
        }
        var allZero = TotalChance() == 0;
        for (var i = 0; i < _rewardChests.Length; i++)
        {
            var entry = _rewardChests[i];
            var drawable = entry.chance > 0 || (allZero && i == 0);
            if (drawable && !HasShopChest(entry.rarity))
                context.Error($"{nameof(_rewardChests)}[{i}].rarity", $"the draw can give {entry.rarity}, which has no shop chest");
        }
    }

    // A chest reward names its rarity, or asks for the draw, whose rarities are checked above.
    private void CheckChestRewards(ValidationContext context, string chestField, ChestConfig? chest)
    {
        if (chest is null)
            return;
        var file = context.Content.Assets.TryGetId(chest, out var id) ? id : context.AssetId;
        var rewards = chest.Data.rewards ?? [];
        for (var r = 0; r < rewards.Length; r++)
        {
            if (rewards[r] is ChestReward { isAdsChest: false } reward && !HasShopChest(reward.rarity))
                context.Error(chestField, $"{file}.json at '_data.rewards[{r}].rarity': a chest reward asks for {reward.rarity}, which has no shop chest");
        }
    }
}
