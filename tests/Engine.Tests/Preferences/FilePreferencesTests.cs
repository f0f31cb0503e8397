/*
 * Exercises the file-backed preference store against real files: saving, reopening, damaged or
 * locked files, refused saves and autosave. xUnit builds a new instance per test, so each test has
 * its own folder and host. Open creates a store that loads from that folder, and calling it again
 * plays the part of a restart, since only what reached the disk is seen. The host captures what
 * the stores log and, where autosave is attached, supplies the frames that drive it.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Preferences;

namespace Engine.Tests.Preferences;

public sealed class FilePreferencesTests : IDisposable
{
    /// <summary>
    /// A fixed clock makes the time suffix of a set-aside file predictable and puts two damaged
    /// files in the same second.
    /// </summary>
    private static readonly DateTime Start = new(2026, 12, 26, 9, 30, 0);

    private readonly TemporaryFolder _folder = new();
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    private string PrefsFile => _folder.File(FilePreferences.FILE_NAME);

    /// <summary>
    /// Loading happens in the constructor, so a damaged file is dealt with before this returns.
    /// Stores share no memory, so values pass from one to the next only through the file.
    /// </summary>
    private FilePreferences Open() => new(_folder.Path, () => Start);

    [Fact]
    public void Writes_reach_the_file_only_on_save()
    {
        var store = Open();
        store.SetInt("APP_SESSION/NUMBER", 4);
        Assert.False(File.Exists(PrefsFile));

        Assert.True(store.Save());

        Assert.Equal(4, Open().GetInt("APP_SESSION/NUMBER"));
        // The preferences file must be the only one left, so a finished save leaves no temporary
        // file behind.
        Assert.Equal([FilePreferences.FILE_NAME], Directory.GetFiles(_folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void Dispose_saves_what_is_unsaved()
    {
        using (var store = Open())
            store.SetString("RATE_US/IS_RECEIVED", "1");

        Assert.Equal("1", Open().GetString("RATE_US/IS_RECEIVED"));
    }

    [Fact]
    public void A_save_interrupted_before_its_rename_leaves_the_old_file_in_force()
    {
        var store = Open();
        store.SetInt("level", 1);
        store.Save();
        // A crash between writing the temporary file and renaming it leaves a partial temporary file behind.
        File.WriteAllText(PrefsFile + ".tmp", "{\"format\":1,\"entr");

        var reopened = Open();
        Assert.Equal(1, reopened.GetInt("level"));
        Assert.Null(reopened.DamagedFilePath);

        // The leftover temporary file must not block the next save, and that save must clear it
        // away.
        reopened.SetInt("level", 2);
        Assert.True(reopened.Save());
        Assert.Equal(2, Open().GetInt("level"));
        Assert.False(File.Exists(PrefsFile + ".tmp"));
    }

    [Fact]
    public void A_store_dropped_without_saving_loses_only_what_was_not_saved()
    {
        var store = Open();
        store.SetInt("kept", 1);
        store.Save();
        store.SetInt("lost", 2);
        // Overwriting a saved key in memory leaves the file at 1 until the next save, so the old
        // value is what survives.
        store.SetInt("kept", 3);

        // No save and no dispose: the process died.
        var afterCrash = Open();

        Assert.Equal(1, afterCrash.GetInt("kept"));
        Assert.False(afterCrash.HasKey("lost"));
    }

    [Fact]
    public void The_autosave_puts_a_write_on_disk_within_about_a_second_of_frames()
    {
        var store = Open();
        PreferencesAutosave.Attach(_host.Runtime, store);
        store.SetInt("APP_SESSION/NUMBER", 2);

        // Thirty frames are half a second, too early for the autosave. The further 40 allow up to
        // 70 frames, a little over one second.
        _host.Step(30);
        Assert.False(File.Exists(PrefsFile));

        Assert.True(_host.StepUntil(() => File.Exists(PrefsFile), maxFrames: 40));
        Assert.Equal(2, Open().GetInt("APP_SESSION/NUMBER"));
    }

    /// <summary>
    /// These cases fail as a whole: broken syntax, a root that is not an object, an unknown or
    /// oversized format number, a missing or mistyped section, or text after the end. In the last
    /// one entry "a" is intact but the outer object is never closed, and "a" must still not be
    /// salvaged.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("{\"format\":2,\"entries\":{}}")]
    [InlineData("{\"format\":1}")]
    [InlineData("{\"format\":99999999999999999999999,\"entries\":{}}")]
    [InlineData("{\"format\":1,\"entries\":{}} trailing")]
    [InlineData("{\"format\":1,\"entries\":{},\"escaped\":[]}")]
    [InlineData("{\"format\":1,\"entries\":{\"a\":{\"int\":1}}\u0000\u0000\u0000")]
    public void A_damaged_file_is_kept_aside_logged_and_the_store_starts_empty(string damaged)
    {
        File.WriteAllText(PrefsFile, damaged);

        var store = Open();

        var aside = PrefsFile + ".damaged-20261226-093000";
        Assert.Equal(aside, store.DamagedFilePath);
        // The file is moved rather than rewritten, so its text stays available unchanged under the
        // new name.
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.False(File.Exists(PrefsFile));
        Assert.False(store.HasKey("a"));
        Assert.True(_host.LogCapture.Contains(LogLevel.Error, PrefsFile));
        // Damaged content such as the NUL characters in the last case must not reach the log as
        // raw control characters.
        Assert.All(_host.LogCapture.Entries, e => Assert.DoesNotContain(e.Message, char.IsControl));
    }

    /// <summary>
    /// Here the document itself is sound and one entry is not: a wrong value type, a number beyond
    /// the int range, two types at once, an unknown type or a null. The bad entry sits between two
    /// good ones, so loading has to carry on past it.
    /// </summary>
    [Theory]
    [InlineData("\"a\":{\"int\":\"one\"}")]
    [InlineData("\"a\":{\"int\":99999999999}")]
    [InlineData("\"a\":{\"int\":99999999999999999999999}")]
    [InlineData("\"a\":{\"int\":1,\"float\":\"2\"}")]
    [InlineData("\"a\":{\"float\":\"half\"}")]
    [InlineData("\"a\":{\"bool\":true}")]
    [InlineData("\"a\":[]")]
    [InlineData("\"a\":{\"string\":null}")]
    public void One_unreadable_entry_is_dropped_and_the_others_are_kept(string damagedEntry)
    {
        var text = "{\"format\":1,\"entries\":{\"before\":{\"int\":7}," + damagedEntry + ",\"name\":{\"string\":\"Rider\"}}}";
        File.WriteAllText(PrefsFile, text);

        var store = Open();

        Assert.Equal(7, store.GetInt("before"));
        Assert.Equal("Rider", store.GetString("name"));
        Assert.False(store.HasKey("a"));
        // Unlike a file damaged as a whole, this one stays in place and a copy goes aside, so the
        // dropped entry can still be recovered after a later save.
        Assert.Equal(text, File.ReadAllText(PrefsFile));
        Assert.Equal(text, File.ReadAllText(store.DamagedFilePath!));
        Assert.True(_host.LogCapture.Contains(LogLevel.Warning, "'a' is not a string, int or float"));
        // Losing one entry is only a warning; errors are kept for a file that cannot be used.
        Assert.Equal(0, _host.LogCapture.Count(LogLevel.Error));
    }

    [Fact]
    public void A_file_larger_than_the_cap_is_moved_aside_without_being_read()
    {
        // Read, the file would load "a": the trailing spaces are valid JSON.
        using (var file = File.Create(PrefsFile))
        {
            file.Write("{\"format\":1,\"entries\":{\"a\":{\"int\":1}}}"u8);
            var spaces = new byte[64 * 1024];
            spaces.AsSpan().Fill((byte)' ');
            // Fills the file to exactly one byte over the cap, with the last chunk cut to fit. For
            // a cap of 100000, the 38 bytes of JSON and one full chunk make 65574, and the last
            // write adds 34427 to reach 100001.
            while (file.Length <= FilePreferences.MAX_FILE_BYTES)
                file.Write(spaces, 0, (int)Math.Min(spaces.Length, FilePreferences.MAX_FILE_BYTES + 1 - file.Length));
        }

        var store = Open();

        // The content is valid JSON, so a missing "a" shows that the size was checked before
        // parsing.
        Assert.False(store.HasKey("a"));
        Assert.False(File.Exists(PrefsFile));
        Assert.Equal(FilePreferences.MAX_FILE_BYTES + 1, new FileInfo(store.DamagedFilePath!).Length);
        Assert.True(_host.LogCapture.Contains(LogLevel.Error, "not read"));
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_gets_its_own_name()
    {
        File.WriteAllText(PrefsFile, "first");
        // Opening is enough to move the first file aside, which frees the name for the second one.
        Open();
        File.WriteAllText(PrefsFile, "second");

        var store = Open();

        // The clock has not moved, so the plain name is taken and a counter is added rather than
        // the earlier evidence being overwritten.
        Assert.Equal(PrefsFile + ".damaged-20261226-093000-1", store.DamagedFilePath);
        Assert.Equal("first", File.ReadAllText(PrefsFile + ".damaged-20261226-093000"));
        Assert.Equal("second", File.ReadAllText(store.DamagedFilePath!));
    }

    [Fact]
    public void After_a_damaged_file_the_next_save_writes_a_fresh_one()
    {
        File.WriteAllText(PrefsFile, "{not json");
        var store = Open();

        store.SetInt("fresh", 1);
        store.Save();

        Assert.Equal(1, Open().GetInt("fresh"));
    }

    [Fact]
    public void Awkward_keys_and_values_survive_the_file()
    {
        var store = Open();
        store.SetString("quote\" and \\ and\nnewline", "ünïcødé ✓");
        store.SetString("empty", "");
        store.SetInt("min", int.MinValue);
        // NaN has no JSON number form, and the other floats sit at the edges of the type or need
        // exact round-trip digits, so a lossy text format would show here.
        store.SetFloat("nan", float.NaN);
        store.SetFloat("tiny", float.Epsilon);
        store.SetFloat("max", float.MaxValue);
        store.SetFloat("negative zero", -0f);
        store.SetFloat("tenth", 0.1f);
        store.Save();

        var reopened = Open();

        Assert.Equal("ünïcødé ✓", reopened.GetString("quote\" and \\ and\nnewline"));
        Assert.True(reopened.HasKey("empty"));
        Assert.Equal(int.MinValue, reopened.GetInt("min"));
        Assert.True(float.IsNaN(reopened.GetFloat("nan")));
        Assert.Equal(float.Epsilon, reopened.GetFloat("tiny"));
        Assert.Equal(float.MaxValue, reopened.GetFloat("max"));
        // Negative zero compares equal to zero, so only the sign test can tell that the sign
        // survived.
        Assert.True(float.IsNegative(reopened.GetFloat("negative zero")));
        Assert.Equal(0.1f, reopened.GetFloat("tenth"));
    }

    [Fact]
    public void Unpaired_surrogates_survive_a_save_and_a_restart_unchanged()
    {
        var key = "name " + '\uD83D';
        var value = "ends in half a pair " + '\uD83D' + ", starts with the other " + '\uDE00' + ", and a \\u0041 that stays text";
        var store = Open();
        store.SetString(key, value);
        store.SetInt("level \\ " + '\uDC00', 3);
        store.SetString("plain", "ünïcødé ✓ \\uD800");
        store.Save();

        var reopened = Open();

        Assert.Equal(value, reopened.GetString(key));
        Assert.Equal(3, reopened.GetInt("level \\ " + '\uDC00'));
        Assert.Equal("ünïcødé ✓ \\uD800", reopened.GetString("plain"));
        // Nothing was replaced on the way: UTF-8 writes an unpaired surrogate as the replacement character.
        Assert.Equal(-1, File.ReadAllBytes(PrefsFile).AsSpan().IndexOf("\uFFFD"u8));
        // Ordinary non-ASCII text is written as it is, so the file stays readable; only what UTF-8
        // cannot carry needs escaping.
        Assert.Contains("ünïcødé ✓", File.ReadAllText(PrefsFile));
    }

    [Fact]
    public void A_broken_escape_drops_only_its_entry()
    {
        File.WriteAllText(PrefsFile, """{"format":1,"entries":{"kept":{"int":1}},"escaped":{"a\\uD8":{"int":2},"b":{"string":"\\x"},"c\\\\":{"int":3}}}""");

        var store = Open();

        Assert.Equal(1, store.GetInt("kept"));
        Assert.Equal(3, store.GetInt("c\\"));
        Assert.False(store.HasKey("b"));
        Assert.True(_host.LogCapture.Contains(LogLevel.Warning, "has a broken escape"));
        Assert.True(_host.LogCapture.Contains(LogLevel.Warning, "'b' is not a string, int or float"));
    }

    [Fact]
    public void A_file_that_cannot_be_read_stays_where_it_is_and_is_never_saved_over()
    {
        // A directory under the file's name makes reading fail without any damaged content to set
        // aside.
        Directory.CreateDirectory(PrefsFile);
        var store = Open();
        store.SetInt("a", 1);

        // What is there was never loaded, so saving is refused rather than risk replacing data the
        // store has not seen.
        Assert.False(store.Save());

        Assert.True(Directory.Exists(PrefsFile));
        Assert.Null(store.DamagedFilePath);
        Assert.True(_host.LogCapture.Contains(LogLevel.Error, "could not be read"));
        Assert.True(_host.LogCapture.Contains(LogLevel.Error, "saving would overwrite it"));
    }

    [Fact]
    public void A_file_another_process_holds_locked_stays_where_it_is_and_is_never_saved_over()
    {
        var first = Open();
        first.SetInt("a", 1);
        first.Save();
        var saved = File.ReadAllText(PrefsFile);

        // FileShare.None keeps the store from opening the file. The content is good and merely
        // busy, so it must be neither treated as damaged nor replaced.
        using (new FileStream(PrefsFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            var store = Open();
            store.SetInt("a", 2);
            Assert.False(store.Save());
            Assert.Null(store.DamagedFilePath);
        }

        Assert.Equal(saved, File.ReadAllText(PrefsFile));
        Assert.Equal([FilePreferences.FILE_NAME], Directory.GetFiles(_folder.Path).Select(Path.GetFileName));
        Assert.True(_host.LogCapture.Contains(LogLevel.Error, "could not be read"));
    }

    [Fact]
    public void A_refused_save_is_logged_and_stays_unsaved()
    {
        var blocker = _folder.File("not-a-folder");
        File.WriteAllText(blocker, "");
        // The store's folder path names an existing file, so the folder cannot be created and the
        // save fails.
        var store = new FilePreferences(blocker);
        store.SetInt("a", 1);

        Assert.False(store.Save());

        Assert.True(store.HasUnsavedChanges);
        Assert.True(_host.LogCapture.Contains(LogLevel.Error, "could not be saved"));
    }

    [Fact]
    public void A_save_the_disk_keeps_refusing_is_logged_once_per_cause_while_autosave_retries()
    {
        var folder = _folder.File("data");
        File.WriteAllText(folder, "");
        var store = new FilePreferences(folder);
        PreferencesAutosave.Attach(_host.Runtime, store);
        store.SetInt("a", 1);

        // Ten seconds of frames give the autosave time for repeated tries, yet the unchanged cause
        // is logged once. The changes stay marked unsaved, which is what keeps the retries going.
        _host.Step(600);
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal(1, _host.LogCapture.Count(LogLevel.Error));

        File.Delete(folder);
        // The test only removes the blocking file; the next retry creates the folder itself, and
        // the recovery is logged as info.
        Assert.True(_host.StepUntil(() => !store.HasUnsavedChanges, maxFrames: 120));
        Assert.True(_host.LogCapture.Contains(LogLevel.Info, "saved to '" + store.FilePath + "' again"));

        // Refused again after a success: a new episode, logged again.
        Directory.Delete(folder, recursive: true);
        File.WriteAllText(folder, "");
        store.SetInt("a", 2);
        _host.Step(600);
        Assert.Equal(2, _host.LogCapture.Count(LogLevel.Error));
    }

    [Fact]
    public void A_disposed_store_refuses_writes()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.Dispose();

        // Setting the value already stored would change nothing, and it is refused all the same.
        Assert.Throws<ObjectDisposedException>(() => store.SetInt("a", 1));
        Assert.Throws<ObjectDisposedException>(() => store.DeleteKey("a"));
        Assert.Throws<ObjectDisposedException>(store.DeleteAll);
    }
}
