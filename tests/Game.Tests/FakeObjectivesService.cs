/*
 * Simulates objectives whose state changes only through activate, skip and claim calls or by the
 * test itself. All three go through Change, which looks the objective up in Stacks and edits that
 * object; Active is a separate dictionary that the test fills. Events are recorded without
 * advancing any objective.
 */
using Client.Services.Objectives;

namespace Game.Tests;

/// <summary>
/// Objectives for tests: records every event, the free-activation switch and every activation, claim and reset; the
/// test fills the stacks and the configuration, and may hold activations and claims open with <see cref="Gate"/>.
/// A claim marks the objective claimed, an activation marks it active.
/// </summary>
internal sealed class FakeObjectivesService : IObjectivesService
{
    public List<(string Name, int Value)> Events { get; } = [];

    public List<string> Calls { get; } = [];

    public Dictionary<int, ObjectiveData[]> Stacks { get; } = [];

    public Dictionary<int, ObjectiveData[]> Active { get; } = [];

    public Dictionary<string, ObjectiveParams> Params { get; } = [];

    public TaskCompletionSource<bool>? Gate { get; set; }

    public ObjectivesConfig Config { get; } = new();

    public IReadOnlyDictionary<int, ObjectiveData[]> AllObjectives => Stacks;

    public IReadOnlyDictionary<int, ObjectiveData[]> ActiveObjectives => Active;

    public bool IsFreeActivation { get; private set; }

    public void ResetObjectives(int stack = 1) => Calls.Add($"reset {stack}");

    public void UpdateWaitingObjectives()
    {
    }

    public void SendEvent(string eventName, int value = 1) => Events.Add((eventName, value));

    public ObjectiveData? GetObjective(string id)
    {
        // Searches the stacks in turn and returns the first match, or null for an unknown id.
        foreach (var stack in Stacks.Values)
        {
            if (Array.Find(stack, o => o.Id == id) is { } objective)
                return objective;
        }
        return null;
    }

    public bool TryGetObjectiveWithState(string id, ObjectiveState state, out ObjectiveData? objective)
    {
        objective = GetObjective(id);
        // An unknown id gives false, since null equals no state. On a mismatch the objective is
        // still handed out.
        return objective?.State == state;
    }

    public ObjectiveParams? GetObjectiveParams(string id) => Params.GetValueOrDefault(id);

    public string GetObjectiveTitle(string id) => $"title {id}";

    public Task<bool> ActivateObjective(string id) => Change(id, "activate", ObjectiveState.Waiting, ObjectiveState.Active);

    public Task<bool> SkipObjective(string id) => Change(id, "skip", ObjectiveState.Active, ObjectiveState.Claimed);

    public Task<bool> ClaimObjective(string id) => Change(id, "claim", ObjectiveState.Completed, ObjectiveState.Claimed);

    public void SetFreeActivation(bool isFree) => IsFreeActivation = isFree;

    private async Task<bool> Change(string id, string call, ObjectiveState from, ObjectiveState to)
    {
        // Logged before the gate and the state check, so refused and still-waiting calls appear
        // too.
        Calls.Add($"{call} {id}");
        // Without a gate the call finishes synchronously. A gate completed with false refuses it
        // and leaves the state alone.
        if (Gate is { } gate && !await gate.Task)
            return false;
        // Checked after the wait, so the state at release time decides. Claiming a Completed
        // objective twice gives true, then false, because it is Claimed by then.
        if (!TryGetObjectiveWithState(id, from, out var objective))
            return false;
        objective!.State = to;
        return true;
    }
}
