using System.Globalization;
using System.Text;
using Engine.Application;

namespace Engine.Diagnostics;

/// <summary>
/// Writes the lines of one run to its own file, named by the date and time the run started, in the logs folder.
/// Opening it deletes the log files older than a few days. Every line is flushed, so a crash keeps the lines
/// before it; a write that fails turns the sink off rather than the game.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const int DEFAULT_KEEP_DAYS = 3;
    public const string EXTENSION = ".log";
    private const string NAME_FORMAT = "yyyy-MM-dd_HH-mm-ss";

    private readonly Lock _gate = new();
    private readonly Func<DateTime> _clock;
    private StreamWriter? _writer;

    private FileLogSink(string filePath, StreamWriter writer, Func<DateTime> clock)
    {
        FilePath = filePath;
        _writer = writer;
        _clock = clock;
    }

    public string FilePath { get; }

    /// <summary>
    /// Opens a new log file in <paramref name="folder"/> after deleting its log files last written more than
    /// <paramref name="keepDays"/> days ago; null, with a warning on the current log, when the folder refuses it.
    /// </summary>
    public static FileLogSink? TryOpen(string folder, Func<DateTime>? clock = null, int keepDays = DEFAULT_KEEP_DAYS)
    {
        clock ??= () => DateTime.Now;
        var now = clock();
        try
        {
            Directory.CreateDirectory(folder);
            DeleteOldLogs(folder, now - TimeSpan.FromDays(keepDays));
            var path = FreeFileNames.FirstFree(Path.Combine(folder, now.ToString(NAME_FORMAT, CultureInfo.InvariantCulture)), EXTENSION);
            var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
            var writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
            return new FileLogSink(path, writer, clock);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"No log file in '{folder}': {exception.Message}");
            return null;
        }
    }

    public void Write(in LogEntry entry)
    {
        var line = _clock().ToString("HH:mm:ss.fff ", CultureInfo.InvariantCulture) + LogLineFormat.Format(entry);
        lock (_gate)
        {
            if (_writer is null)
                return;
            try
            {
                _writer.WriteLine(line);
            }
            catch (Exception exception) when (exception is IOException or ObjectDisposedException)
            {
                Console.Error.WriteLine($"Log file '{FilePath}' stopped: {exception.Message}");
                Close();
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
            Close();
    }

    private void Close()
    {
        try
        {
            _writer?.Dispose();
        }
        catch (IOException)
        {
            // The lines already written stay; nothing more can be done for this file.
        }
        _writer = null;
    }

    private static void DeleteOldLogs(string folder, DateTime cutoff)
    {
        foreach (var file in Directory.EnumerateFiles(folder, "*" + EXTENSION))
        {
            try
            {
                if (File.GetLastWriteTime(file) < cutoff)
                    File.Delete(file);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Old log file '{file}' could not be deleted: {exception.Message}");
            }
        }
    }
}
