namespace Client.Services.Experience;

/// <summary>The chest experience that pays for level chests, and the biome experience that quest wins add to it.</summary>
public interface IExperienceService
{
    int GetChestExp { get; }

    /// <summary>Takes <paramref name="value"/> off the chest experience with no lower bound: the caller tests it first.</summary>
    void RemoveChestExp(int value);

    /// <summary>Raises the biome's experience (the biome's index in the map) and the chest experience by <paramref name="value"/>.</summary>
    void Add(int biomeId, int value);
}
