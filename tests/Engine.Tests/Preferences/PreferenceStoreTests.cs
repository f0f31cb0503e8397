/*
 * Runs the same checks against the in-memory and the file-backed store, so that the two cannot
 * drift apart in how they treat types, defaults, deletion and the unsaved flag. Each theory takes
 * a kind from Stores and turns it into a new, empty store through Create. The host is there for
 * its log capture, which shows whether a read gave a warning.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Preferences;

namespace Engine.Tests.Preferences;

/// <summary>The typed entry rules, shared by every store.</summary>
public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Holds names rather than stores, because the file store needs the folder of the test
    /// instance, which a static member cannot reach.
    /// </summary>
    public static TheoryData<string> Stores => ["memory", "file"];

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// A kind other than "memory" gives the file store, so a new entry in Stores needs its own case
    /// here.
    /// </summary>
    private PreferenceStore Create(string kind) => kind == "memory" ? new InMemoryPreferences() : new FilePreferences(_folder.Path);

    [Theory]
    [MemberData(nameof(Stores))]
    public void Writes_are_read_back_at_once_with_their_type(string kind)
    {
        var store = Create(kind);

        store.SetString("APP/NAME", "rider");
        store.SetInt("APP_SESSION/NUMBER", 3);
        store.SetFloat("AUDIO/CURRENT_SFX_LEVEL", 0.25f);

        Assert.Equal("rider", store.GetString("APP/NAME"));
        Assert.Equal(3, store.GetInt("APP_SESSION/NUMBER"));
        Assert.Equal(0.25f, store.GetFloat("AUDIO/CURRENT_SFX_LEVEL"));
        Assert.True(store.HasUnsavedChanges);
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Missing_keys_read_the_default(string kind)
    {
        var store = Create(kind);

        Assert.Equal("none", store.GetString("missing", "none"));
        Assert.Equal(7, store.GetInt("missing", 7));
        Assert.Equal(1.5f, store.GetFloat("missing", 1.5f));
        Assert.False(store.HasKey("missing"));
        // A missing key is normal and stays silent, unlike a key that holds another type.
        Assert.Empty(_host.LogCapture.Entries);
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_key_of_another_type_reads_the_default_with_a_warning(string kind)
    {
        var store = Create(kind);
        store.SetString("AUDIO/SFX_ENABLE", "yes");

        Assert.Equal(1, store.GetInt("AUDIO/SFX_ENABLE", 1));
        Assert.True(_host.LogCapture.Contains(LogLevel.Warning, "'AUDIO/SFX_ENABLE'"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void The_last_write_decides_the_type(string kind)
    {
        var store = Create(kind);
        store.SetInt("key", 1);

        // The second write replaces the entry, type included, so the old int is gone and GetInt
        // falls back to 0.
        store.SetFloat("key", 2.5f);

        Assert.Equal(2.5f, store.GetFloat("key"));
        Assert.Equal(0, store.GetInt("key"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Delete_and_delete_all_remove_entries(string kind)
    {
        var store = Create(kind);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.SetInt("c", 3);
        // Saving clears the unsaved flag, so the flag seen after DeleteKey comes from the deletion
        // alone.
        store.Save();

        store.DeleteKey("a");
        Assert.False(store.HasKey("a"));
        Assert.True(store.HasUnsavedChanges);

        store.DeleteAll();
        Assert.False(store.HasKey("b"));
        Assert.Equal(0, store.GetInt("c"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Only_real_changes_mark_the_store_unsaved(string kind)
    {
        var store = Create(kind);
        store.SetInt("a", 1);
        Assert.True(store.Save());
        Assert.False(store.HasUnsavedChanges);

        // Deleting what is not there leaves the flag clear; the same holds below for DeleteAll on
        // a store that is already empty.
        store.DeleteKey("absent");
        Assert.False(store.HasUnsavedChanges);

        store.DeleteAll();
        Assert.True(store.HasUnsavedChanges);
        store.Save();

        store.DeleteAll();
        Assert.False(store.HasUnsavedChanges);
    }
}
