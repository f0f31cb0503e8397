namespace Client.Game.Map;

/// <summary>The map view starts showing the biome, before the map camera moves.</summary>
public readonly struct BiomeChangingSignal(int biomeIndex)
{
    public readonly int BiomeIndex = biomeIndex;
}

/// <summary>The map view has moved to the biome and its labels are ready.</summary>
public readonly struct BiomeChangedSignal(int biomeIndex, ISchematicBiome schematicBiome)
{
    public readonly int BiomeIndex = biomeIndex;
    public readonly ISchematicBiome SchematicBiome = schematicBiome;
}

/// <summary>The player leaves the zoomed-in biome.</summary>
public readonly struct LeaveBiomeSignal;

/// <summary>A level label was tapped.</summary>
public readonly struct LevelSelectedSignal;
