namespace Client.Services.Experience;

/// <summary>Interim stand-in for the experience service: there is no experience yet.</summary>
public class ExperienceService : IExperienceService;
