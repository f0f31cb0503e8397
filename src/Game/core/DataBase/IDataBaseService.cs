using LiteDB;

namespace Client.Services.DataBase;

public interface IDataBaseService
{
    /// <summary>The one open object database of the installation; users never open the file themselves.</summary>
    LiteDatabase Instance { get; }

    /// <summary>Drops every collection, leaving an empty database open.</summary>
    void DeleteAll();
}
