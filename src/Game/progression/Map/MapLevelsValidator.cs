using Client.Game.Payments.Purchases.PriceVariants;
using Engine.Content;

namespace Client.Game.Map;

/// <summary>
/// Checks what the levels of a map share: every level id once, every quest result key (level id + quest id) once, and
/// every level price naming a level of the map. Levels often sit in biome files of their own, so each error names the
/// file and field of the level it is about.
/// </summary>
internal sealed class MapLevelsValidator(ValidationContext context, string biomesField)
{
    private readonly Dictionary<string, LevelPlace> _levelIds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (string LevelId, LevelPlace Place)> _questKeys = new(StringComparer.Ordinal);

    public void Check(IReadOnlyList<BiomeConfig?> biomes)
    {
        for (var b = 0; b < biomes.Count; b++)
            ForEachLevel(biomes, b, CheckIds);
        for (var b = 0; b < biomes.Count; b++)
            ForEachLevel(biomes, b, CheckLevelPrices);
    }

    private void ForEachLevel(IReadOnlyList<BiomeConfig?> biomes, int biomeIndex, Action<string, ILevelParams, LevelPlace> check)
    {
        if (biomes[biomeIndex] is not { } biome)
            return;
        var field = $"{biomesField}[{biomeIndex}]";
        // A biome in a file of its own is named by that file; one written inside the map by the map's field.
        var inOwnFile = context.Content.Assets.TryGetId(biome, out var biomeId);
        var file = inOwnFile ? biomeId! : context.AssetId;
        var prefix = inOwnFile ? "" : field + ".";
        for (var i = 0; i < biome.Levels.Count; i++)
        {
            if (biome.Levels[i] is { } level)
                check(field, level, new LevelPlace(file, $"{prefix}_levels[{i}]"));
        }
    }

    private void CheckIds(string field, ILevelParams level, LevelPlace place)
    {
        if (!_levelIds.TryAdd(level.LevelId, place))
            context.Error(field, $"{place.At("_levelId")}: level id '{level.LevelId}' is already used by {_levelIds[level.LevelId]}");
        if (level.Quest is not { } quest)
            return;
        var key = level.LevelId + quest.id;
        if (!_questKeys.TryAdd(key, (level.LevelId, place)) && _questKeys[key].LevelId != level.LevelId)
            context.Error(field, $"{place.At("_quest")}: level id + quest id '{key}' is also the quest result key of {_questKeys[key].Place}");
    }

    private void CheckLevelPrices(string field, ILevelParams level, LevelPlace place)
    {
        for (var i = 0; i < level.UnlockPrices.Length; i++)
        {
            if (level.UnlockPrices[i] is LevelPrice { CompleteLevelId: { Length: > 0 } id } && !_levelIds.ContainsKey(id))
                context.Error(field, $"{place.At($"_unlockPrices[{i}]._completeLevelId")}: level '{id}' is not on the map");
        }
    }

    private readonly record struct LevelPlace(string AssetId, string Path)
    {
        public string At(string field) => $"{AssetId}.json at '{Path}.{field}'";

        public override string ToString() => $"{AssetId}.json at '{Path}'";
    }
}
