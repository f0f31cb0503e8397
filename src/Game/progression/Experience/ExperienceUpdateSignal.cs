namespace Client.Services.Experience;

/// <summary>The player's experience changed.</summary>
public readonly struct ExperienceUpdateSignal;
