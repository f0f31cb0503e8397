using Client.Services.DataBase;
using Engine.Diagnostics;
using LiteDB;

namespace Client.Services.Objectives;

/// <summary>
/// Interim stand-in for the objectives service: it opens the object database where its records will live and
/// tracks no objectives yet, so every stack is empty, events are only logged and activations and claims are refused
/// (logged); the free-activation switch is kept in memory. It is disposable, so the project container makes it at
/// start-up, as the real one is.
/// </summary>
public sealed class ObjectivesService : IObjectivesService, IDisposable
{
    private static readonly IReadOnlyDictionary<int, ObjectiveData[]> NoStacks = new Dictionary<int, ObjectiveData[]>();
    private readonly LiteDatabase _dataBase;

    public ObjectivesService(IDataBaseService dataBaseService, ObjectivesConfig config)
    {
        _dataBase = dataBaseService.Instance;
        Config = config;
    }

    public ObjectivesConfig Config { get; }

    public IReadOnlyDictionary<int, ObjectiveData[]> AllObjectives => NoStacks;

    public IReadOnlyDictionary<int, ObjectiveData[]> ActiveObjectives => NoStacks;

    public bool IsFreeActivation { get; private set; }

    public void ResetObjectives(int stack = 1) => Log.Debug($"Objectives: stack {stack} not reset, no objectives are tracked yet.");

    public void UpdateWaitingObjectives()
    {
    }

    public void SendEvent(string eventName, int value = 1) =>
        Log.Debug($"Objectives: event '{eventName}' ({value}) not counted, no objectives are tracked yet.");

    public ObjectiveData? GetObjective(string id) => null;

    public bool TryGetObjectiveWithState(string id, ObjectiveState state, out ObjectiveData? objective)
    {
        objective = null;
        Log.Warning($"Objectives: no objective '{id}' is tracked yet.");
        return false;
    }

    public ObjectiveParams? GetObjectiveParams(string id) => Config.GetObjectiveParams(id);

    public string GetObjectiveTitle(string id) => GetObjectiveParams(id)?.title ?? "";

    public Task<bool> ActivateObjective(string id) => Refuse(id);

    public Task<bool> SkipObjective(string id) => Refuse(id);

    public Task<bool> ClaimObjective(string id) => Refuse(id);

    public void SetFreeActivation(bool isFree) => IsFreeActivation = isFree;

    // The database belongs to its service; there is nothing of the objectives' own to release yet.
    public void Dispose()
    {
    }

    private Task<bool> Refuse(string id) => Task.FromResult(TryGetObjectiveWithState(id, ObjectiveState.Disabled, out _));
}
