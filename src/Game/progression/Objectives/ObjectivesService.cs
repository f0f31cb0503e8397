using Client.Services.DataBase;
using LiteDB;

namespace Client.Services.Objectives;

/// <summary>
/// Interim stand-in for the objectives service: it opens the object database where its records will live and
/// tracks no objectives yet. It is disposable, so the project container makes it at start-up, as the real one is.
/// </summary>
public sealed class ObjectivesService : IObjectivesService, IDisposable
{
    private readonly LiteDatabase _dataBase;

    public ObjectivesService(IDataBaseService dataBaseService) => _dataBase = dataBaseService.Instance;

    // The database belongs to its service; there is nothing of the objectives' own to release yet.
    public void Dispose()
    {
    }
}
