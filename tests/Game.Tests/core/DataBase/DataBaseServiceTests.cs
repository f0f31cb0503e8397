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
    private const string CLEAR_STORE_KEY = "@EXTENSIONS/CLEAR_STORE";
    private const string COLLECTION = "things";

    private readonly HeadlessHost _host = new();
    private readonly TempFolder _folder = new();
    private readonly InMemoryPreferences _preferences = new();

    public DataBaseServiceTests() => Folders = new DataFolders(Path.Combine(_folder.Path, "data"), Path.Combine(_folder.Path, "state"));

    private DataFolders Folders { get; }

    private string FilePath => Path.Combine(Folders.Data, GameInfo.IDENTIFIER + ".db");

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void The_database_is_one_file_named_after_the_application_that_keeps_its_records()
    {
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
        if (flag is { } value)
            _preferences.SetInt(CLEAR_STORE_KEY, value);
        for (var start = 0; start < 2; start++)
        {
            using var database = new DataBaseService(_preferences, Folders).Instance;
            database.GetCollection(COLLECTION).Insert(new BsonDocument { ["start"] = start });
            Assert.Equal(clears ? 1 : start + 1, database.GetCollection(COLLECTION).Count());
        }

        var clearLines = _host.LogCapture.Entries.Count(e => e is { Level: LogLevel.Info, Message: "Clear database succeed!" });
        Assert.Equal(clears ? 2 : 0, clearLines);
        Assert.Equal(flag.HasValue, _preferences.HasKey(CLEAR_STORE_KEY));
        Assert.Equal(0, _host.LogCapture.Count(LogLevel.Error));
    }

    [Fact]
    public void A_damaged_file_is_moved_aside_and_a_fresh_database_opens_in_its_place()
    {
        Directory.CreateDirectory(Folders.Data);
        var garbage = new byte[20000];
        new Random(7).NextBytes(garbage);
        File.WriteAllBytes(FilePath, garbage);

        var service = new DataBaseService(_preferences, Folders);
        using (var database = service.Instance)
        {
            database.GetCollection(COLLECTION).Insert(new BsonDocument { ["name"] = "fresh" });
            Assert.Equal(1, database.GetCollection(COLLECTION).Count());
        }

        Assert.NotNull(service.DamagedFilePath);
        Assert.StartsWith(FilePath + ".damaged-", service.DamagedFilePath);
        Assert.Equal(garbage, File.ReadAllBytes(service.DamagedFilePath));
        Assert.True(_host.LogCapture.Contains(LogLevel.Error, FilePath));
        using var reopened = new DataBaseService(_preferences, Folders).Instance;
        Assert.Equal("fresh", reopened.GetCollection(COLLECTION).FindAll().Single()["name"].AsString);
    }

    [Fact]
    public void The_installer_binds_one_service_opened_on_first_resolve()
    {
        using var container = new Container(_host.Runtime);
        container.Bind<IPreferences>().FromInstance(_preferences);
        container.BindInstance(Folders);
        container.Install(new DataBaseInstaller());
        container.Build();
        Assert.False(File.Exists(FilePath));

        var service = container.Resolve<IDataBaseService>();

        Assert.Same(service.Instance, container.Resolve<IDataBaseService>().Instance);
        Assert.Same(service, container.Resolve<DataBaseService>());
        Assert.True(File.Exists(FilePath));
        service.Instance.Dispose();
    }
}
