using Client.Game.Map;
using Engine.Rendering;
using Engine.Scenes;

namespace Client.Game.Levels;

/// <summary>A level material and what replaces it in each biome, by biome index.</summary>
public sealed class BiomeMaterialParams
{
    [SerializeField] private MaterialConfig? _targetMaterial;
    [SerializeField] private MaterialParams[] _materialVariants = [];

    public BiomeMaterialParams()
    {
    }

    /// <summary>One variant per biome of <paramref name="biomes"/>, in order, each the target itself under the biome's title.</summary>
    public BiomeMaterialParams(MaterialConfig targetMaterial, IReadOnlyList<BiomeConfig> biomes)
    {
        _targetMaterial = targetMaterial;
        _materialVariants = new MaterialParams[biomes.Count];
        for (var i = 0; i < biomes.Count; i++)
            _materialVariants[i] = new MaterialParams(biomes[i].Title, targetMaterial);
    }

    public BiomeMaterialParams(MaterialConfig targetMaterial, params MaterialParams[] materialVariants)
    {
        _targetMaterial = targetMaterial;
        _materialVariants = materialVariants;
    }

    public Material? TargetMaterial => _targetMaterial?.Material;

    public IReadOnlyList<MaterialParams> MaterialVariants => _materialVariants;
}

/// <summary>The material a level material becomes in one biome.</summary>
public sealed class MaterialParams
{
    // The biome's title, for whoever edits the list; the game never reads it.
    [SerializeField] private string _biomeName = "";
    [SerializeField] private MaterialConfig? _material;

    public MaterialParams()
    {
    }

    public MaterialParams(string biomeName, MaterialConfig material)
    {
        _biomeName = biomeName;
        _material = material;
    }

    public Material? Material => _material?.Material;
}
