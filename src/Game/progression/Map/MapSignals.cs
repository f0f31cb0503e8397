namespace Client.Game.Map;

/// <summary>The map view starts showing the biome, before the map camera moves.</summary>
public readonly struct BiomeChangingSignal(int biomeIndex)
{
    public readonly int BiomeIndex = biomeIndex;
}

/// <summary>A level label was tapped.</summary>
public readonly struct LevelSelectedSignal;
