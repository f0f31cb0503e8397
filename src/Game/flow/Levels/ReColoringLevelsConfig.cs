using Engine.Content;
using Engine.Scenes;

namespace Client.Game.Levels;

/// <summary>The level materials that take other colours per biome, each with its variants in biome order.</summary>
public sealed class ReColoringLevelsConfig : IValidatable
{
    [SerializeField] private List<BiomeMaterialParams> _materialsData = [];

    public ReColoringLevelsConfig()
    {
    }

    public ReColoringLevelsConfig(params BiomeMaterialParams[] materialsData) => _materialsData = [.. materialsData];

    public IReadOnlyList<BiomeMaterialParams> MaterialsData => _materialsData;

    // A target matches by name substring, so one without a name would recolour every material of every level.
    public void Validate(ValidationContext context)
    {
        for (var i = 0; i < _materialsData.Count; i++)
        {
            var target = _materialsData[i]?.TargetMaterial;
            if (target is null)
                context.Error($"{nameof(_materialsData)}[{i}]", "The entry has no target material.");
            else if (target.Name.Length == 0)
                context.Error($"{nameof(_materialsData)}[{i}]", "The entry's target material has an empty name, which would match every material.");
        }
    }
}
