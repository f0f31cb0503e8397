namespace Engine.Diagnostics;

public enum LogLevel
{
    Info = 0,
    Warning = 1,
    Error = 2,
}

public readonly record struct LogEntry(LogLevel Level, string Message, object? Context, Exception? Exception);

public interface ILogSink
{
    void Write(in LogEntry entry);
}

/// <summary>
/// The engine log. Lines go to the sinks of the log installed on the calling thread (each host installs its own,
/// so parallel tests never read each other's lines), or to the process-wide sinks when no host runs.
/// </summary>
public static class Log
{
    [ThreadStatic] private static EngineLog? _current;
    private static readonly EngineLog Fallback = new();

    public static EngineLog Current => _current ?? Fallback;

    /// <summary>Makes <paramref name="log"/> the log of the calling thread until the returned scope is disposed.</summary>
    public static IDisposable Use(EngineLog log)
    {
        var previous = _current;
        _current = log;
        return new Restore(previous);
    }

    public static void Info(string message, object? context = null) => Current.Write(LogLevel.Info, message, context, null);

    public static void Warning(string message, object? context = null) => Current.Write(LogLevel.Warning, message, context, null);

    public static void Error(string message, object? context = null) => Current.Write(LogLevel.Error, message, context, null);

    public static void Exception(Exception exception, object? context = null) =>
        Current.Write(LogLevel.Error, exception.ToString(), context, exception);

    private sealed class Restore(EngineLog? previous) : IDisposable
    {
        public void Dispose() => _current = previous;
    }
}

/// <summary>One log with its own sinks and minimum level.</summary>
public sealed class EngineLog
{
    private ILogSink[] _sinks = [];

    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public void AddSink(ILogSink sink) => _sinks = [.. _sinks, sink];

    public void RemoveSink(ILogSink sink) => _sinks = Array.FindAll(_sinks, s => s != sink);

    public void Write(LogLevel level, string message, object? context, Exception? exception)
    {
        if (level < MinimumLevel)
            return;
        var entry = new LogEntry(level, message, context, exception);
        foreach (var sink in _sinks)
            sink.Write(entry);
    }
}

/// <summary>Keeps every line in memory; tests read it.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> _entries = [];

    public IReadOnlyList<LogEntry> Entries => _entries;

    public void Write(in LogEntry entry) => _entries.Add(entry);

    public bool Contains(LogLevel level, string fragment) =>
        _entries.Exists(e => e.Level == level && e.Message.Contains(fragment, StringComparison.Ordinal));

    public int Count(LogLevel level) => _entries.FindAll(e => e.Level == level).Count;

    public void Clear() => _entries.Clear();
}

/// <summary>Writes lines to standard output and errors to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(in LogEntry entry)
    {
        var writer = entry.Level == LogLevel.Error ? Console.Error : Console.Out;
        writer.WriteLine($"[{entry.Level}] {entry.Message}");
    }
}
