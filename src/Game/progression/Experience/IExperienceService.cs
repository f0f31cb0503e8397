namespace Client.Services.Experience;

/// <summary>The chest experience that pays for level chests.</summary>
public interface IExperienceService
{
    int GetChestExp { get; }

    /// <summary>Takes <paramref name="value"/> off the chest experience with no lower bound: the caller tests it first.</summary>
    void RemoveChestExp(int value);
}
