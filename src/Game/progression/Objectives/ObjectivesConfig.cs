namespace Client.Services.Objectives;

/// <summary>Objective settings made in the editor; the objectives arrive with the objectives service.</summary>
public sealed class ObjectivesConfig;
