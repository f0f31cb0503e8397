namespace Client.Services.Objectives;

/// <summary>
/// The player's objectives: stacks of counted tasks, a fixed number of each stack in play, activated, counted by
/// named events, completed and claimed for their rewards.
/// </summary>
public interface IObjectivesService
{
    ObjectivesConfig Config { get; }

    /// <summary>Every stored objective of each stack, in the order they were stored.</summary>
    IReadOnlyDictionary<int, ObjectiveData[]> AllObjectives { get; }

    /// <summary>The objectives of each stack in play.</summary>
    IReadOnlyDictionary<int, ObjectiveData[]> ActiveObjectives { get; }

    /// <summary>While true, objectives that become active skip their activation wait and price.</summary>
    bool IsFreeActivation { get; }

    /// <summary>Deletes the stack's objectives and makes them again from the configuration.</summary>
    void ResetObjectives(int stack = 1);

    /// <summary>Makes active every waiting objective in play whose start time has come.</summary>
    void UpdateWaitingObjectives();

    /// <summary>Counts an event toward every objective that listens to <paramref name="eventName"/>.</summary>
    void SendEvent(string eventName, int value = 1);

    ObjectiveData? GetObjective(string id);

    /// <summary>True when the objective exists and is in <paramref name="state"/>; otherwise logged.</summary>
    bool TryGetObjectiveWithState(string id, ObjectiveState state, out ObjectiveData? objective);

    ObjectiveParams? GetObjectiveParams(string id);

    /// <summary>The configured title with "{value}" and "{progress}" filled in.</summary>
    string GetObjectiveTitle(string id);

    /// <summary>Pays the activation price of a waiting objective and makes it active.</summary>
    Task<bool> ActivateObjective(string id);

    /// <summary>Sets an active objective aside without rewards.</summary>
    Task<bool> SkipObjective(string id);

    /// <summary>Grants a completed objective's rewards and claims it.</summary>
    Task<bool> ClaimObjective(string id);

    void SetFreeActivation(bool isFree);
}
