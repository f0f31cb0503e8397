/*
 * Checks FileLogSink against a real temporary folder: what a run writes, how its file is named,
 * which old files an opening deletes, and how a failed opening or a closed sink behaves. A shared
 * helper opens the sink with a fixed clock, so line stamps, file names and file ages can be
 * compared exactly. xunit makes a new instance of the class for each test, so no two tests share a
 * folder.
 */
using Engine.Diagnostics;

namespace Engine.Tests.Diagnostics;

public sealed class FileLogSinkTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 12, 26, 9, 30, 15, 250);

    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private FileLogSink Open() => FileLogSink.TryOpen(_folder.Path, () => Now) ?? throw new InvalidOperationException("log file did not open");

    /// <summary>
    /// The sink may still hold the file open for writing, so the reader has to allow other writers;
    /// FileShare.Read would fail on Windows. Dropping empty entries keeps the final newline from
    /// counting as a line.
    /// </summary>
    private static string[] ReadLines(FileLogSink sink)
    {
        using var stream = new FileStream(sink.FilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    [Fact]
    public void A_run_writes_its_header_first_and_then_its_lines()
    {
        using var sink = Open();
        // The header still arrives as an Info line although the minimum is Error, while the
        // Warning is dropped.
        var log = new EngineLog { MinimumLevel = LogLevel.Error };
        log.AddSink(sink);

        LogHeader.Write(log, "Game", "1.2.3", "llvmpipe");
        log.Write(LogLevel.Warning, "filtered", null, null);
        log.Write(LogLevel.Error, "Currency 'Gems' params not found.", "CurrencyService", null);

        var lines = ReadLines(sink);
        Assert.Equal(2, lines.Length);
        Assert.Equal("09:30:15.250 [Info] " + LogHeader.Text("Game", "1.2.3", "llvmpipe"), lines[0]);
        Assert.Equal("09:30:15.250 [Error] Currency 'Gems' params not found. (CurrencyService)", lines[1]);
    }

    [Fact]
    public void Each_run_gets_its_own_file_named_by_its_start()
    {
        using var first = Open();
        // Both openings see the same second, so the name is taken and the second file gets the
        // suffix -1.
        using var second = Open();

        Assert.Equal(_folder.File("2026-12-26_09-30-15.log"), first.FilePath);
        Assert.Equal(_folder.File("2026-12-26_09-30-15-1.log"), second.FilePath);
    }

    [Fact]
    public void Opening_deletes_only_log_files_older_than_the_kept_days()
    {
        var old = _folder.File("2026-12-20_08-00-00.log");
        var recent = _folder.File("2026-12-24_08-00-00.log");
        var other = _folder.File("notes.txt");
        foreach (var (path, daysAgo) in new[] { (old, 6), (recent, 2), (other, 30) })
        {
            File.WriteAllText(path, "x");
            // The write times agree with the dates in the names: six days before the 26th is the
            // 20th.
            File.SetLastWriteTime(path, Now.AddDays(-daysAgo));
        }

        using var sink = Open();

        Assert.False(File.Exists(old));
        Assert.True(File.Exists(recent));
        Assert.True(File.Exists(other));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_gives_no_sink_and_a_warning()
    {
        // A plain file stands where the parent folder would be, so making "logs" below it fails.
        var blocker = _folder.File("file");
        File.WriteAllText(blocker, "");
        var log = new EngineLog();
        var capture = new MemoryLogSink();
        log.AddSink(capture);

        using (Log.Use(log))
            Assert.Null(FileLogSink.TryOpen(Path.Combine(blocker, "logs")));

        Assert.True(capture.Contains(LogLevel.Warning, "No log file"));
    }

    [Fact]
    public void A_closed_sink_ignores_further_lines()
    {
        var sink = Open();
        sink.Dispose();

        sink.Write(new LogEntry(LogLevel.Info, "after close", null, null));

        Assert.Empty(ReadLines(sink));
    }
}
