using Engine.Content;

namespace Client.Game.Skins;

/// <summary>
/// Checks what the skins configurations share: one configuration per skin type, and every colour id once across
/// all of them. The configurations usually sit in files of their own, so each error names the file and field.
/// </summary>
internal sealed class SkinsConfigsValidator(ValidationContext context, string configsField)
{
    private readonly Dictionary<SkinType, string> _types = [];
    private readonly Dictionary<string, string> _colourIds = new(StringComparer.Ordinal);

    public void Check(IReadOnlyList<SkinsConfig?> configs)
    {
        for (var c = 0; c < configs.Count; c++)
        {
            if (configs[c] is not { } config)
                continue;
            var field = $"{configsField}[{c}]";
            // A configuration in a file of its own is named by that file; one written inline by the list's field.
            var place = context.Content.Assets.TryGetId(config, out var id) ? $"{id}.json at '" : $"{context.AssetId}.json at '{field}.";
            if (!_types.TryAdd(config.skinType, place))
                context.Error(field, $"{place}{nameof(SkinsConfig.skinType)}': skin type {config.skinType} is already configured by {_types[config.skinType]}{nameof(SkinsConfig.skinType)}'");
            CheckColourIds(field, config, place);
        }
    }

    private void CheckColourIds(string field, SkinsConfig config, string place)
    {
        for (var s = 0; s < config.skins.Count; s++)
        {
            var materials = config.skins[s].materials;
            for (var m = 0; m < materials.Count; m++)
            {
                var at = $"{place}{nameof(SkinsConfig.skins)}[{s}].{nameof(SkinParams.materials)}[{m}].{nameof(SkinMaterialParams.id)}'";
                if (!_colourIds.TryAdd(materials[m].id, at))
                    context.Error(field, $"{at}: colour id '{materials[m].id}' is already used at {_colourIds[materials[m].id]}");
            }
        }
    }
}
