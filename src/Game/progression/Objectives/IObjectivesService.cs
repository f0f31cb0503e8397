namespace Client.Services.Objectives;

/// <summary>The player's objectives; its operations arrive with the objectives service.</summary>
public interface IObjectivesService;
