using System.Diagnostics.CodeAnalysis;
using Client.Common;
using Engine.Application;
using Engine.Diagnostics;
using Engine.Preferences;
using LiteDB;

namespace Client.Services.DataBase;

/// <summary>
/// Opens the installation's object database once: a file named after the application in its data folder.
/// A damaged file is moved aside, never deleted, and a fresh database is opened in its place.
/// </summary>
public class DataBaseService : IDataBaseService
{
    public const string FILE_EXTENSION = ".db";
    private const string CLEAR_STORE_KEY = "@EXTENSIONS/CLEAR_STORE";
    private const int SCHEMA_VERSION = 0;
    private const string LOG_SUFFIX = "-log";
    private const string IN_MEMORY = ":memory:";

    private readonly DataBaseConfiguration _configuration;
    private readonly TimeProvider _clock;

    public DataBaseService(IPreferences preferences, DataFolders folders, TimeProvider? clock = null)
    {
        _clock = clock ?? TimeProvider.System;
        _configuration = new DataBaseConfiguration(Path.Combine(folders.Data, GameInfo.IDENTIFIER + FILE_EXTENSION), SCHEMA_VERSION);
        // Nothing resets the flag, so every start clears the database while it stays set.
        if (preferences.GetInt(CLEAR_STORE_KEY) >= 1)
            Clear();
        Instance = Open();
    }

    public LiteDatabase Instance { get; }

    /// <summary>Where the damaged file found at start was moved, or null.</summary>
    public string? DamagedFilePath { get; private set; }

    private string FilePath => _configuration.FilePath;

    // The engine keeps committed changes in a companion log file until it merges them; it belongs to the database.
    private string LogFilePath =>
        Path.Combine(Path.GetDirectoryName(FilePath)!, Path.GetFileNameWithoutExtension(FilePath) + LOG_SUFFIX + Path.GetExtension(FilePath));

    private void Clear()
    {
        try
        {
            DeleteIfPresent(FilePath);
            DeleteIfPresent(LogFilePath);
            Log.Info("Clear database succeed!");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Database '{FilePath}' could not be cleared: {exception.Message}");
        }
    }

    private static void DeleteIfPresent(string path)
    {
        if (File.Exists(path))
            File.Delete(path);
    }

    private LiteDatabase Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        if ((!File.Exists(FilePath) || CanRead()) && TryOpenFile(out var database))
            return database;
        if (!TryMoveAside())
        {
            Log.Error($"Database '{FilePath}' is in the way; running on an empty database that is not saved.");
            return new LiteDatabase(IN_MEMORY);
        }
        return OpenFile();
    }

    // Probed through a view that drops writes: even a read-only open lets the engine trim a damaged file before it fails.
    private bool CanRead()
    {
        try
        {
            using var view = new ReadOnlyFileView(FilePath);
            using var probe = new LiteDatabase(view);
            _ = probe.UserVersion;
            return true;
        }
        catch (Exception exception)
        {
            LogOpenFailure(exception);
            return false;
        }
    }

    private bool TryOpenFile([NotNullWhen(true)] out LiteDatabase? database)
    {
        try
        {
            database = OpenFile();
            return true;
        }
        catch (Exception exception)
        {
            LogOpenFailure(exception);
            database = null;
            return false;
        }
    }

    // A damaged file fails in many ways inside the engine (format, range, cast errors), none of them a bug here.
    private void LogOpenFailure(Exception exception) => Log.Error($"Database '{FilePath}' could not be opened: {exception.Message}");

    private LiteDatabase OpenFile()
    {
        var database = new LiteDatabase(new ConnectionString { Filename = FilePath, Connection = ConnectionType.Direct });
        try
        {
            if (database.UserVersion != _configuration.SchemaVersion)
                Log.Warning($"Database '{FilePath}' has schema version {database.UserVersion}, expected {_configuration.SchemaVersion}.");
            return database;
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    private bool TryMoveAside()
    {
        var target = FreeFileNames.ForDamaged(FilePath, _clock.GetUtcNow().UtcDateTime,
            static name => File.Exists(name) || File.Exists(name + LOG_SUFFIX));
        try
        {
            if (File.Exists(FilePath))
                File.Move(FilePath, target);
            if (File.Exists(LogFilePath))
                File.Move(LogFilePath, target + LOG_SUFFIX);
            DamagedFilePath = target;
            Log.Error($"Damaged database '{FilePath}' kept as '{target}'; starting with an empty database.");
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Damaged database '{FilePath}' could not be moved aside: {exception.Message}");
            return false;
        }
    }
}
