using System.Security.Cryptography;
using Client.Common;
using Client.Services.Offers;
using Client.Startup;
using Client.UI.Navigation;
using Client.UI.Screens;
using Engine.Application;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using Engine.Preferences;
using Game.Tests.core;
using LiteDB;

namespace Game.Tests.boot;

/// <summary>
/// The game started on the preferences and the database of an unusual data folder, as the desktop program starts it:
/// it reaches the map every time, moves a file aside only when its content is damaged, and logs no stack trace.
/// </summary>
public sealed class DataFolderRoadTests : IDisposable
{
    private const string SESSION_KEY = "APP_SESSION/NUMBER";

    private readonly TempFolder _folder = new();
    private readonly HeadlessHost _host = new();
    private FileStream? _otherCopyOfTheGame;

    public DataFolderRoadTests() => Folders = new DataFolders(Path.Combine(_folder.Path, "data"), Path.Combine(_folder.Path, "state"));

    public enum DataFolderCase
    {
        Fresh,
        HugePreferencesFile,
        DamagedPreferencesFile,
        PreferencesWithOneBadEntry,
        LockedPreferencesFile,
        EmptyDatabase,
        DamagedDatabase,
        LockedDatabase,
    }

    private DataFolders Folders { get; }

    private string PreferencesFile => Path.Combine(Folders.Data, FilePreferences.FILE_NAME);

    private string DatabaseFile => Path.Combine(Folders.Data, GameInfo.IDENTIFIER + ".db");

    public void Dispose()
    {
        _otherCopyOfTheGame?.Dispose();
        _host.Dispose();
        _folder.Dispose();
    }

    /// <param name="folderCase">What the data folder holds before the start.</param>
    /// <param name="keptAside">The file of which a ".damaged-" copy is kept, or null.</param>
    /// <param name="session">The session count saved at the end: 1 when the run started empty.</param>
    /// <param name="errors">What every error line says, or null when there is none.</param>
    [Theory]
    [InlineData(DataFolderCase.Fresh, null, 1, null)]
    [InlineData(DataFolderCase.HugePreferencesFile, FilePreferences.FILE_NAME, 1, "more than the 16777216 a preference file may hold; not read")]
    [InlineData(DataFolderCase.DamagedPreferencesFile, FilePreferences.FILE_NAME, 1, "is damaged")]
    [InlineData(DataFolderCase.PreferencesWithOneBadEntry, FilePreferences.FILE_NAME, 5, null)]
    [InlineData(DataFolderCase.LockedPreferencesFile, null, 4, "could not be read")]
    [InlineData(DataFolderCase.EmptyDatabase, null, 1, null)]
    [InlineData(DataFolderCase.DamagedDatabase, GameInfo.IDENTIFIER + ".db", 1, "Damaged database")]
    [InlineData(DataFolderCase.LockedDatabase, null, 1, "its progress is not kept")]
    public void The_game_reaches_the_map_and_moves_aside_only_damaged_content(DataFolderCase folderCase, string? keptAside, int session, string? errors)
    {
        Prepare(folderCase);
        var before = Snapshot();

        var preferences = new FilePreferences(Folders.Data);
        PreferencesAutosave.Attach(_host.Runtime, preferences);
        Assert.NotNull(GameBoot.Start(_host.Runtime, preferences, new ApplicationInfo(GameInfo.IDENTIFIER, "1.2.3"), _host.Input, Folders, ContentLibrary.DefaultRoot));
        Assert.True(_host.StepUntil(MapIsShown, maxFrames: 1200), string.Join("\n", _host.LogCapture.Entries.Select(e => e.Message)));
        _host.Step(120);
        preferences.Dispose();
        _otherCopyOfTheGame?.Dispose();

        Assert.All(_host.LogCapture.Entries, e => Assert.Null(e.Exception));
        Assert.All(_host.LogCapture.Entries, e => Assert.DoesNotContain("   at ", e.Message));
        var errorLines = _host.LogCapture.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        Assert.Equal(errors is null, errorLines.Count == 0);
        Assert.All(errorLines, line => Assert.Contains(errors!, line));
        var aside = Directory.GetFiles(Folders.Data, "*.damaged-*").Select(Path.GetFileName).ToList();
        if (keptAside is null)
            Assert.Empty(aside);
        else
            Assert.Equal(before[keptAside], Hash(Path.Combine(Folders.Data, Assert.Single(aside)!)));
        Assert.Equal(session, new FilePreferences(Folders.Data).GetInt(SESSION_KEY));
        // A file another copy of the game holds is neither moved nor written over.
        if (_otherCopyOfTheGame is { } held)
            Assert.Equal(before[Path.GetFileName(held.Name)], Hash(held.Name));
    }

    private void Prepare(DataFolderCase folderCase)
    {
        Directory.CreateDirectory(Folders.Data);
        switch (folderCase)
        {
            case DataFolderCase.HugePreferencesFile:
                using (var huge = File.Create(PreferencesFile))
                    huge.SetLength(FilePreferences.MAX_FILE_BYTES + 1);
                break;
            case DataFolderCase.DamagedPreferencesFile:
                File.WriteAllText(PreferencesFile, "{\"format\":1,\"entries\":{\"APP_SESSION/NUMBER\":{\"int\":4}\0\0\0\0");
                break;
            case DataFolderCase.PreferencesWithOneBadEntry:
                File.WriteAllText(PreferencesFile, "{\"format\":1,\"entries\":{\"APP_SESSION/NUMBER\":{\"int\":4},\"broken\":{\"int\":\"x\"}}}");
                break;
            case DataFolderCase.LockedPreferencesFile:
                File.WriteAllText(PreferencesFile, "{\"format\":1,\"entries\":{\"APP_SESSION/NUMBER\":{\"int\":4}}}");
                _otherCopyOfTheGame = new FileStream(PreferencesFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
                break;
            case DataFolderCase.EmptyDatabase:
                File.WriteAllBytes(DatabaseFile, []);
                break;
            case DataFolderCase.DamagedDatabase:
                var garbage = new byte[20000];
                new Random(11).NextBytes(garbage);
                File.WriteAllBytes(DatabaseFile, garbage);
                break;
            case DataFolderCase.LockedDatabase:
                using (var database = new LiteDatabase(new ConnectionString { Filename = DatabaseFile, Connection = ConnectionType.Direct }))
                    database.GetCollection("things").Insert(new BsonDocument { ["kept"] = true });
                _otherCopyOfTheGame = new FileStream(DatabaseFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
                break;
        }
    }

    /// <summary>Each file's content hash; a locked file is read through the lock's own handle, since it refuses every other reader.</summary>
    private Dictionary<string, string> Snapshot()
    {
        var files = new Dictionary<string, string>();
        foreach (var path in Directory.GetFiles(Folders.Data))
            files[Path.GetFileName(path)] = _otherCopyOfTheGame is { } held && held.Name == path ? Hash(held) : Hash(path);
        return files;
    }

    private static string Hash(string path)
    {
        using var file = File.OpenRead(path);
        return Hash(file);
    }

    private static string Hash(Stream stream)
    {
        stream.Position = 0;
        return Convert.ToHexString(SHA256.HashData(stream));
    }

    // From the second session on the subscription offer opens before the map; the player closes it once it can be closed.
    private bool MapIsShown()
    {
        if (_host.Runtime.Scenes.GetSceneByName("main")?.Context is not SceneContext { Container: { } container })
            return false;
        var navigator = container.Resolve<INavigator>();
        if (navigator.Current?.screen is OfferScreenBase { CloseButton.GameObject.ActiveSelf: true })
            navigator.Pop();
        return navigator.CurrentScreenName == nameof(MapScreen);
    }
}
