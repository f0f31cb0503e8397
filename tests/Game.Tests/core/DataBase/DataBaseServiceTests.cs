/*
 * Checks how DataBaseService opens its LiteDB file when the data folder is healthy, refused, full
 * or damaged, and how the clear flag and the installer behave. xUnit builds a fresh instance for
 * each case, so host, folder and preferences are not shared between cases. In the main theory
 * Prepare lays out the folder and returns the file's bytes, Open builds the service with the
 * matching refusal, and log, flags and bytes are then compared with the expected Outcome.
 * NamesOnDisk opens the file through LiteDB directly, so the service's database must be closed
 * before it runs.
 */
using Client.Common;
using Client.Services.DataBase;
using Engine.Application;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using Engine.Preferences;
using LiteDB;

namespace Game.Tests.core.DataBase;

public sealed class DataBaseServiceTests : IDisposable
{
    /// <summary>
    /// A value above 0 empties the database at start; 0, a negative value or no value leaves it
    /// alone.
    /// </summary>
    private const string CLEAR_STORE_KEY = "@EXTENSIONS/CLEAR_STORE";
    private const string COLLECTION = "things";

    private readonly HeadlessHost _host = new();
    private readonly TempFolder _folder = new();
    private readonly InMemoryPreferences _preferences = new();
    /// <summary>
    /// Set only in the locked case. The theory closes it before reading the file; Dispose closes it
    /// again in case an exception came first, which does nothing on a closed stream.
    /// </summary>
    private FileStream? _otherProgram;

    /// <summary>
    /// This only names the folders. Prepare creates the data folder; tests that skip Prepare rely
    /// on the service to create it.
    /// </summary>
    public DataBaseServiceTests() => Folders = new DataFolders(Path.Combine(_folder.Path, "data"), Path.Combine(_folder.Path, "state"));

    private DataFolders Folders { get; }

    /// <summary>
    /// Worked out here rather than asked of the service, so a changed file name or place makes
    /// these tests fail.
    /// </summary>
    private string FilePath => Path.Combine(Folders.Data, GameInfo.IDENTIFIER + ".db");

    public void Dispose()
    {
        // The folder goes last, after the stream that may still hold a file in it.
        _otherProgram?.Dispose();
        _host.Dispose();
        _folder.Dispose();
    }

    public enum DataFolderCase
    {
        NoFile,
        EmptyFile,
        HealthyFile,
        LockedByAnotherProgram,
        WriteAccessRefused,
        DiskFull,
        /// <summary>
        /// No file exists beforehand; the failed open leaves an empty one behind. In DiskFull a
        /// database with one record is already there.
        /// </summary>
        DiskFullAtFirstCreation,
        /// <summary>
        /// A plain file stands where the data folder belongs, so nothing can be created below it.
        /// </summary>
        FolderIsAFile,
        RandomBytes,
        CutOff,
        /// <summary>
        /// The file keeps its full length, so its size does not give the damage away.
        /// </summary>
        ZeroedTail,
    }

    public enum Outcome
    {
        OnTheFile,
        /// <summary>
        /// The file on disk must stay byte for byte as it was.
        /// </summary>
        InMemory,
        /// <summary>
        /// The old bytes survive under a new name, and a new database takes over the usual path.
        /// </summary>
        MovedAside,
    }

    [Theory]
    [InlineData(DataFolderCase.NoFile, Outcome.OnTheFile)]
    [InlineData(DataFolderCase.EmptyFile, Outcome.OnTheFile)]
    [InlineData(DataFolderCase.HealthyFile, Outcome.OnTheFile)]
    [InlineData(DataFolderCase.LockedByAnotherProgram, Outcome.InMemory)]
    [InlineData(DataFolderCase.WriteAccessRefused, Outcome.InMemory)]
    [InlineData(DataFolderCase.DiskFull, Outcome.InMemory)]
    [InlineData(DataFolderCase.DiskFullAtFirstCreation, Outcome.InMemory)]
    [InlineData(DataFolderCase.FolderIsAFile, Outcome.InMemory)]
    [InlineData(DataFolderCase.RandomBytes, Outcome.MovedAside)]
    [InlineData(DataFolderCase.CutOff, Outcome.MovedAside)]
    [InlineData(DataFolderCase.ZeroedTail, Outcome.MovedAside)]
    public void Every_data_folder_opens_without_throwing_and_only_damaged_content_is_moved_aside(DataFolderCase folderCase, Outcome outcome)
    {
        var before = Prepare(folderCase);

        var service = Open(folderCase);
        // Closing the database here releases the file, which is opened again by the checks below.
        using (var database = service.Instance)
        {
            database.GetCollection(COLLECTION).Insert(new BsonDocument { ["name"] = "this session" });
            // HealthyFile holds one earlier record, so the insert makes 2. The locked, refused and
            // full cases also have a record on disk, but their session in memory starts empty and
            // counts 1.
            Assert.Equal(folderCase == DataFolderCase.HealthyFile ? 2 : 1, database.GetCollection(COLLECTION).Count());
        }
        // The stream shares the file with nobody, so reading the bytes below would fail while it
        // is open.
        _otherProgram?.Dispose();

        Assert.Equal(outcome == Outcome.InMemory, service.IsInMemory);
        Assert.Equal(outcome == Outcome.MovedAside, service.DamagedFilePath is not null);
        var errors = _host.LogCapture.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        // Failures are reported as message text: no entry carries an exception, and no error
        // contains a stack trace line.
        Assert.All(_host.LogCapture.Entries, e => Assert.Null(e.Exception));
        Assert.All(errors, e => Assert.DoesNotContain("   at ", e));
        switch (outcome)
        {
            case Outcome.OnTheFile:
                Assert.Empty(errors);
                // HealthyFile still lists "earlier" first, so only the last name is compared.
                Assert.Equal(["this session"], NamesOnDisk().TakeLast(1));
                break;
            case Outcome.InMemory:
                var error = Assert.Single(errors);
                Assert.Contains(folderCase == DataFolderCase.FolderIsAFile ? Folders.Data : FilePath, error);
                Assert.EndsWith("This session runs on a database in memory; its progress is not kept.", error);
                Assert.DoesNotContain("kept as", error);
                // For FolderIsAFile both sides are empty. DiskFullAtFirstCreation passes whether
                // its empty file is still there or gone.
                Assert.Equal(before, File.Exists(FilePath) ? File.ReadAllBytes(FilePath) : []);
                break;
            case Outcome.MovedAside:
                Assert.StartsWith(FilePath + ".damaged-", service.DamagedFilePath);
                Assert.Contains(errors, e => e.Contains($"Damaged database '{FilePath}'") && e.Contains($"kept as '{service.DamagedFilePath}'"));
                Assert.Equal(before, File.ReadAllBytes(service.DamagedFilePath!));
                // The whole list is compared here, so a record carried over from the damaged file
                // would fail the test.
                Assert.Equal(["this session"], NamesOnDisk());
                break;
        }
        // FolderIsAFile has no directory to list, and GetFiles would throw.
        if (outcome != Outcome.MovedAside && Directory.Exists(Folders.Data))
            Assert.DoesNotContain(Directory.GetFiles(Folders.Data), f => f.Contains(".damaged-"));
    }

    /// <summary>The file's bytes as prepared; none when there is no file.</summary>
    private byte[] Prepare(DataFolderCase folderCase)
    {
        Directory.CreateDirectory(Folders.Data);
        switch (folderCase)
        {
            case DataFolderCase.EmptyFile:
                File.WriteAllBytes(FilePath, []);
                break;
            case DataFolderCase.HealthyFile or DataFolderCase.LockedByAnotherProgram or DataFolderCase.WriteAccessRefused or DataFolderCase.DiskFull:
                WriteDatabase(records: 1);
                break;
            case DataFolderCase.FolderIsAFile:
                // Delete without the recursive flag works because the folder has just been created
                // and is empty.
                Directory.Delete(Folders.Data);
                File.WriteAllText(Folders.Data, "");
                return [];
            case DataFolderCase.RandomBytes:
                var garbage = new byte[20000];
                // The fixed seed gives the same bytes on every run.
                new Random(7).NextBytes(garbage);
                File.WriteAllBytes(FilePath, garbage);
                break;
            case DataFolderCase.CutOff:
                // 2000 records with 100 characters of padding each take over 200,000 bytes, so
                // halving the file cuts through stored data and not just its end.
                WriteDatabase(records: 2000);
                var whole = File.ReadAllBytes(FilePath);
                File.WriteAllBytes(FilePath, whole[..(whole.Length / 2)]);
                break;
            case DataFolderCase.ZeroedTail:
                WriteDatabase(records: 2000);
                var zeroed = File.ReadAllBytes(FilePath);
                // The count is a subtraction so that an odd length is covered too: for 9 bytes it
                // clears 5, starting at index 4.
                Array.Clear(zeroed, zeroed.Length / 2, zeroed.Length - zeroed.Length / 2);
                File.WriteAllBytes(FilePath, zeroed);
                break;
        }
        // The bytes are read before the lock is taken, because the lock would refuse this read as
        // well.
        var before = File.Exists(FilePath) ? File.ReadAllBytes(FilePath) : [];
        if (folderCase == DataFolderCase.LockedByAnotherProgram)
            _otherProgram = new FileStream(FilePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        return before;
    }

    // Tests run as root, where permission bits stop nothing: the refusals are thrown as .NET throws them for a
    // read-only file or disk (EACCES, EROFS) and for a full one (ENOSPC), from where the engine would meet them.
    private DataBaseService Open(DataFolderCase folderCase) => folderCase switch
    {
        DataFolderCase.WriteAccessRefused => new DataBaseService(_preferences, Folders, null,
            path => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.")),
        DataFolderCase.DiskFull => new DataBaseService(_preferences, Folders, null,
            path => throw new IOException($"No space left on device : '{path}'", 28)),
        DataFolderCase.DiskFullAtFirstCreation => new DataBaseService(_preferences, Folders, null, path =>
        {
            // The file appears before the failure, as when a disk has room for a directory entry
            // but not for the first page.
            File.WriteAllBytes(path, []);
            throw new IOException($"No space left on device : '{path}'", 28);
        }),
        _ => new DataBaseService(_preferences, Folders),
    };

    private void WriteDatabase(int records)
    {
        using var database = new LiteDatabase(new ConnectionString { Filename = FilePath, Connection = ConnectionType.Direct });
        var collection = database.GetCollection(COLLECTION);
        for (var i = 0; i < records; i++)
            collection.Insert(new BsonDocument { ["name"] = "earlier", ["padding"] = new string('x', 100) });
    }

    private List<string> NamesOnDisk()
    {
        using var database = new LiteDatabase(new ConnectionString { Filename = FilePath, Connection = ConnectionType.Direct });
        return database.GetCollection(COLLECTION).FindAll().Select(d => d["name"].AsString).ToList();
    }

    [Fact]
    public void The_database_is_one_file_named_after_the_application_that_keeps_its_records()
    {
        // The block closes the first database, so the second service has to find the record in the
        // file.
        using (var first = new DataBaseService(_preferences, Folders).Instance)
        {
            first.GetCollection(COLLECTION).Insert(new BsonDocument { ["name"] = "kept" });
            Assert.Equal(0, first.UserVersion);
        }

        Assert.True(File.Exists(FilePath));
        using var second = new DataBaseService(_preferences, Folders).Instance;
        Assert.Equal("kept", second.GetCollection(COLLECTION).FindAll().Single()["name"].AsString);
        Assert.False(_host.LogCapture.Contains(LogLevel.Info, "Clear database succeed!"));
        Assert.Equal(0, _host.LogCapture.Count(LogLevel.Error));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void The_clear_flag_empties_the_database_at_every_start_while_it_stays_set(int? flag, bool clears)
    {
        // With null the key is never written, which tests a missing flag apart from a flag of 0.
        if (flag is { } value)
            _preferences.SetInt(CLEAR_STORE_KEY, value);
        for (var start = 0; start < 2; start++)
        {
            using var database = new DataBaseService(_preferences, Folders).Instance;
            database.GetCollection(COLLECTION).Insert(new BsonDocument { ["start"] = start });
            // With clearing, each start sees only its own insert, 1 and 1; without it the records
            // add up, 1 and then 2.
            Assert.Equal(clears ? 1 : start + 1, database.GetCollection(COLLECTION).Count());
        }

        var clearLines = _host.LogCapture.Entries.Count(e => e is { Level: LogLevel.Info, Message: "Clear database succeed!" });
        Assert.Equal(clears ? 2 : 0, clearLines);
        // Clearing must leave the flag in place, or the second start would keep the first one's
        // record.
        Assert.Equal(flag.HasValue, _preferences.HasKey(CLEAR_STORE_KEY));
        Assert.Equal(0, _host.LogCapture.Count(LogLevel.Error));
    }

    [Fact]
    public void The_installer_binds_one_service_opened_on_first_resolve()
    {
        using var container = new Container(_host.Runtime);
        container.Bind<IPreferences>().FromInstance(_preferences);
        container.BindInstance(Folders);
        container.Install(new DataBaseInstaller());
        container.Build();
        // Building the container must not touch the disk yet.
        Assert.False(File.Exists(FilePath));

        var service = container.Resolve<IDataBaseService>();

        // The interface and the class must lead to the same service, since a second one would open
        // the same file again.
        Assert.Same(service.Instance, container.Resolve<IDataBaseService>().Instance);
        Assert.Same(service, container.Resolve<DataBaseService>());
        Assert.True(File.Exists(FilePath));
        // The test closes the database itself, before the container and then the folder are
        // disposed.
        service.Instance.Dispose();
    }
}
