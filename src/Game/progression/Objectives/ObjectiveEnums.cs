namespace Client.Services.Objectives;

/// <summary>Where an objective stands; stored as its number.</summary>
public enum ObjectiveState
{
    Disabled = 0,
    Waiting = 1,
    Active = 2,
    Completed = 3,
    Claimed = 4,
}

/// <summary>When an objective's progress starts again; stored as its number.</summary>
public enum ObjectiveEventType
{
    /// <summary>Progress survives restarts of the application.</summary>
    Global = 0,

    /// <summary>Progress starts again at each application start.</summary>
    Session = 10,

    /// <summary>Progress starts again at each application start and at each "LEVEL_START".</summary>
    Level = 100,
}
