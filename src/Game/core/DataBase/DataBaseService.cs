using Client.Common;
using Engine.Application;
using Engine.Diagnostics;
using Engine.Preferences;
using LiteDB;

namespace Client.Services.DataBase;

/// <summary>
/// Opens the installation's object database once: a file named after the application in its data folder.
/// Opening never throws. A file whose content is damaged is moved aside, never deleted, and a fresh database opens
/// in its place; a file the system refuses (permissions, a read-only or full disk, another program's lock) stays
/// where it is, and the session runs on a database in memory that is not kept. An empty file is an interrupted
/// first creation and is opened as a new database.
/// </summary>
public class DataBaseService : IDataBaseService
{
    public const string FILE_EXTENSION = ".db";
    private const string CLEAR_STORE_KEY = "@EXTENSIONS/CLEAR_STORE";
    private const int SCHEMA_VERSION = 0;
    private const string LOG_SUFFIX = "-log";
    private const string IN_MEMORY = ":memory:";
    private const string NOT_KEPT = " This session runs on a database in memory; its progress is not kept.";

    private readonly DataBaseConfiguration _configuration;
    private readonly TimeProvider _clock;
    private readonly Func<string, LiteDatabase> _openFile;

    public DataBaseService(IPreferences preferences, DataFolders folders, TimeProvider? clock = null)
        : this(preferences, folders, clock, OpenFile)
    {
    }

    /// <summary>Opens the database file through <paramref name="openFile"/>, where tests put in what a refusing file system throws.</summary>
    internal DataBaseService(IPreferences preferences, DataFolders folders, TimeProvider? clock, Func<string, LiteDatabase> openFile)
    {
        _clock = clock ?? TimeProvider.System;
        _openFile = openFile;
        _configuration = new DataBaseConfiguration(Path.Combine(folders.Data, GameInfo.IDENTIFIER + FILE_EXTENSION), SCHEMA_VERSION);
        // Nothing resets the flag, so every start clears the database while it stays set.
        if (preferences.GetInt(CLEAR_STORE_KEY) >= 1)
            Clear();
        Instance = Open();
    }

    private enum Verdict
    {
        Usable,
        Damaged,
        Refused,
    }

    public LiteDatabase Instance { get; }

    public void DeleteAll()
    {
        foreach (var collection in Instance.GetCollectionNames().ToList())
            Instance.DropCollection(collection);
        Log.Info("Database emptied.");
    }

    /// <summary>Where the damaged file found at start was moved, or null.</summary>
    public string? DamagedFilePath { get; private set; }

    /// <summary>True when the file could not be used and this session's database lives in memory only.</summary>
    public bool IsInMemory { get; private set; }

    private string FilePath => _configuration.FilePath;

    private string Folder => Path.GetDirectoryName(FilePath)!;

    // The engine keeps committed changes in a companion log file until it merges them; it belongs to the database.
    private string LogFilePath => Path.Combine(Folder, Path.GetFileNameWithoutExtension(FilePath) + LOG_SUFFIX + Path.GetExtension(FilePath));

    private static LiteDatabase OpenFile(string path) => new(new ConnectionString { Filename = path, Connection = ConnectionType.Direct });

    // A damaged file fails in many ways inside the engine (format, range, cast errors), none of them a bug here;
    // what the file system refuses arrives as an access or input-output error, a short read excepted.
    private static Verdict Classify(Exception exception) =>
        exception is UnauthorizedAccessException || (exception is IOException && exception is not EndOfStreamException)
            ? Verdict.Refused
            : Verdict.Damaged;

    private void Clear()
    {
        try
        {
            DeleteIfPresent(FilePath);
            DeleteIfPresent(LogFilePath);
            FolderFlush.TryFlush(Folder);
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
        try
        {
            Directory.CreateDirectory(Folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return InMemory($"Database folder '{Folder}' could not be created ({exception.Message}).");
        }

        var existing = HoldsData();
        var reason = "";
        var verdict = existing ? Probe(out reason) : Verdict.Usable;
        LiteDatabase? database = null;
        if (verdict == Verdict.Usable)
            verdict = TryOpenFile(out database, out reason);
        if (verdict == Verdict.Usable)
            return Opened(database!, created: !existing);
        // A file that held nothing cannot be damaged: whatever failed lies outside it.
        if (verdict == Verdict.Refused || !existing)
            return InMemory($"Database '{FilePath}' cannot be used ({reason}); the file is left as it is.");
        if (!TryMoveAside(reason, out var failure))
            return InMemory(failure);
        return TryOpenFile(out database, out reason) == Verdict.Usable
            ? Opened(database!, created: true)
            : InMemory($"A fresh database '{FilePath}' could not be made ({reason}).");
    }

    private bool HoldsData()
    {
        try
        {
            var file = new FileInfo(FilePath);
            return file.Exists && file.Length > 0;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Opening the file then meets the same refusal and reports it.
            return false;
        }
    }

    // Checked through a view that drops writes: even a read-only open lets the engine trim a damaged file before it
    // fails. Every record is read, since a cut-off file opens and fails only at the first query that reaches the cut;
    // the game's database is small, so this costs little at start.
    private Verdict Probe(out string reason)
    {
        ReadOnlyFileView view;
        try
        {
            view = new ReadOnlyFileView(FilePath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            reason = exception.Message;
            return Verdict.Refused;
        }
        using (view)
        {
            try
            {
                using var probe = new LiteDatabase(view);
                ReadEveryRecord(probe);
                reason = "";
                return Verdict.Usable;
            }
            catch (Exception exception)
            {
                reason = view.ReadFailure?.Message ?? exception.Message;
                return view.ReadFailure is null ? Verdict.Damaged : Verdict.Refused;
            }
        }
    }

    private static void ReadEveryRecord(LiteDatabase database)
    {
        foreach (var collection in database.GetCollectionNames())
            _ = database.GetCollection(collection).FindAll().Count();
    }

    private Verdict TryOpenFile(out LiteDatabase? database, out string reason)
    {
        database = null;
        try
        {
            database = _openFile(FilePath);
            if (database.UserVersion != _configuration.SchemaVersion)
                Log.Warning($"Database '{FilePath}' has schema version {database.UserVersion}, expected {_configuration.SchemaVersion}.");
            reason = "";
            return Verdict.Usable;
        }
        catch (Exception exception)
        {
            database?.Dispose();
            database = null;
            reason = exception.Message;
            return Classify(exception);
        }
    }

    private LiteDatabase Opened(LiteDatabase database, bool created)
    {
        if (created)
            FolderFlush.TryFlush(Folder);
        return database;
    }

    private LiteDatabase InMemory(string cause)
    {
        Log.Error(cause + NOT_KEPT);
        IsInMemory = true;
        return new LiteDatabase(IN_MEMORY);
    }

    private bool TryMoveAside(string reason, out string failure)
    {
        var target = FreeFileNames.ForDamaged(FilePath, _clock.GetUtcNow().UtcDateTime,
            static name => File.Exists(name) || File.Exists(name + LOG_SUFFIX));
        try
        {
            File.Move(FilePath, target);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            failure = $"Damaged database '{FilePath}' ({reason}) could not be moved aside ({exception.Message}); it is left as it is.";
            return false;
        }
        DamagedFilePath = target;
        Log.Error($"Damaged database '{FilePath}' ({reason}) kept as '{target}'; starting with an empty database.");
        try
        {
            if (File.Exists(LogFilePath))
                File.Move(LogFilePath, target + LOG_SUFFIX);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A fresh database beside the old log file would take the old changes in as its own.
            failure = $"The log file '{LogFilePath}' of the damaged database could not be moved aside ({exception.Message}); it is left as it is.";
            return false;
        }
        FolderFlush.TryFlush(Folder);
        failure = "";
        return true;
    }
}
