namespace Client.Services.DataBase;

/// <summary>Where the object database lives and the schema version its records follow.</summary>
public sealed record DataBaseConfiguration(string FilePath, int SchemaVersion);
