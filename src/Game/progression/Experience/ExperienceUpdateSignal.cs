namespace Client.Services.Experience;

/// <summary>A biome's experience changed to <see cref="Amount"/>, by <see cref="Difference"/>.</summary>
public readonly struct ExperienceUpdateSignal(int amount, int difference)
{
    public readonly int Amount = amount;
    public readonly int Difference = difference;
}
