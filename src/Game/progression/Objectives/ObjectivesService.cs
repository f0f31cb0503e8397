using Client.Services.DataBase;
using Engine.Diagnostics;
using LiteDB;

namespace Client.Services.Objectives;

/// <summary>
/// Interim stand-in for the objectives service: it opens the object database where its records will live and
/// tracks no objectives yet, so events are only logged; the free-activation switch is kept in memory. It is
/// disposable, so the project container makes it at start-up, as the real one is.
/// </summary>
public sealed class ObjectivesService : IObjectivesService, IDisposable
{
    private readonly LiteDatabase _dataBase;

    public ObjectivesService(IDataBaseService dataBaseService) => _dataBase = dataBaseService.Instance;

    public bool IsFreeActivation { get; private set; }

    public void SendEvent(string eventName, int value = 1) =>
        Log.Debug($"Objectives: event '{eventName}' ({value}) not counted, no objectives are tracked yet.");

    public void SetFreeActivation(bool isFree) => IsFreeActivation = isFree;

    // The database belongs to its service; there is nothing of the objectives' own to release yet.
    public void Dispose()
    {
    }
}
