using Client.Services.Objectives;

namespace Game.Tests;

/// <summary>Objectives for tests: records every event and the free-activation switch; there are no objectives.</summary>
internal sealed class FakeObjectivesService : IObjectivesService
{
    public List<(string Name, int Value)> Events { get; } = [];

    public ObjectivesConfig Config { get; } = new();

    public IReadOnlyDictionary<int, ObjectiveData[]> AllObjectives { get; } = new Dictionary<int, ObjectiveData[]>();

    public IReadOnlyDictionary<int, ObjectiveData[]> ActiveObjectives { get; } = new Dictionary<int, ObjectiveData[]>();

    public bool IsFreeActivation { get; private set; }

    public void SendEvent(string eventName, int value = 1) => Events.Add((eventName, value));

    public void SetFreeActivation(bool isFree) => IsFreeActivation = isFree;

    public void ResetObjectives(int stack = 1)
    {
    }

    public void UpdateWaitingObjectives()
    {
    }

    public ObjectiveData? GetObjective(string id) => null;

    public bool TryGetObjectiveWithState(string id, ObjectiveState state, out ObjectiveData? objective)
    {
        objective = null;
        return false;
    }

    public ObjectiveParams? GetObjectiveParams(string id) => null;

    public string GetObjectiveTitle(string id) => "";

    public Task<bool> ActivateObjective(string id) => Task.FromResult(false);

    public Task<bool> SkipObjective(string id) => Task.FromResult(false);

    public Task<bool> ClaimObjective(string id) => Task.FromResult(false);
}
