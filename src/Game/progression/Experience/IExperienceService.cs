namespace Client.Services.Experience;

/// <summary>The player's experience; its operations arrive with the experience service.</summary>
public interface IExperienceService;
