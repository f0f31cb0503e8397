namespace Engine.Diagnostics;

public enum LogLevel
{
    /// <summary>Detail for a developer (what a device without the hardware would have done); below the default minimum.</summary>
    Debug = -1,
    Info = 0,
    Warning = 1,
    Error = 2,
}

/// <summary>One log line; <see cref="Context"/> is the object it concerns (a component, a service), or null.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, object? Context, Exception? Exception);

/// <summary>Where log lines go; lines may come from any thread, so a sink serialises its own writes.</summary>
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

    public static void Debug(string message, object? context = null) => Current.Write(LogLevel.Debug, message, context, null);

    public static void Info(string message, object? context = null) => Current.Write(LogLevel.Info, message, context, null);

    public static void Warning(string message, object? context = null) => Current.Write(LogLevel.Warning, message, context, null);

    public static void Error(string message, object? context = null) => Current.Write(LogLevel.Error, message, context, null);

    public static void Exception(Exception exception, object? context = null) =>
        Current.Write(LogLevel.Error, exception.ToString(), context, exception);

    /// <summary>
    /// A line of a level known only at run time, such as one relayed from a native library's own log. A callback
    /// that may run on another thread should write to its host's <see cref="EngineLog"/> instead.
    /// </summary>
    public static void Write(LogLevel level, string message, object? context = null) => Current.Write(level, message, context, null);

    private sealed class Restore(EngineLog? previous) : IDisposable
    {
        public void Dispose() => _current = previous;
    }
}

/// <summary>One log with its own sinks and minimum level.</summary>
public sealed class EngineLog
{
    private readonly Lock _sinksGate = new();
    private ILogSink[] _sinks = [];
    private volatile List<LogEntry>? _held;

    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    // Changes are serialised so two threads adding at once both land; writers read the array without the lock.
    public void AddSink(ILogSink sink)
    {
        lock (_sinksGate)
            _sinks = [.. _sinks, sink];
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (_sinksGate)
            _sinks = Array.FindAll(_sinks, s => s != sink);
    }

    /// <summary>
    /// Sends a line to every sink unless it is below <see cref="MinimumLevel"/>; safe from any thread when the sinks
    /// are, as the engine's are. Messages quote file content and addresses, so they are escaped here, once for every
    /// sink (<see cref="LogText"/>); an exception's trace keeps its line breaks.
    /// </summary>
    public void Write(LogLevel level, string message, object? context, Exception? exception)
    {
        if (level < MinimumLevel)
            return;
        Deliver(new LogEntry(level, LogText.Escape(message, keepLineBreaks: exception is not null), context, exception));
    }

    /// <summary>
    /// Keeps lines back until <see cref="WriteHeader"/>, so the header leads the log even though start-up (opening the
    /// window, reading preferences) logs before the facts the header names are known.
    /// </summary>
    public void HoldUntilHeader()
    {
        lock (_sinksGate)
            _held ??= [];
    }

    /// <summary>Sends the run's header whatever the minimum level, then the lines held back for it.</summary>
    public void WriteHeader(string text)
    {
        lock (_sinksGate)
        {
            var held = _held;
            _held = null;
            Deliver(new LogEntry(LogLevel.Info, LogText.Escape(text), null, null));
            if (held is null)
                return;
            foreach (var entry in held)
                Deliver(entry);
        }
    }

    private void Deliver(in LogEntry entry)
    {
        if (_held is not null && TryHold(entry))
            return;
        // Sinks are replaced, never changed in place, so a line on another thread sees a whole list.
        var sinks = _sinks;
        foreach (var sink in sinks)
            sink.Write(entry);
    }

    private bool TryHold(in LogEntry entry)
    {
        lock (_sinksGate)
        {
            if (_held is null)
                return false;
            _held.Add(entry);
            return true;
        }
    }
}

/// <summary>Keeps every line in memory; tests read it.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> _entries = [];
    private readonly Lock _gate = new();

    /// <summary>The lines so far; read it once the lines have been written.</summary>
    public IReadOnlyList<LogEntry> Entries => _entries;

    public void Write(in LogEntry entry)
    {
        lock (_gate)
            _entries.Add(entry);
    }

    public bool Contains(LogLevel level, string fragment)
    {
        lock (_gate)
            return _entries.Exists(e => e.Level == level && e.Message.Contains(fragment, StringComparison.Ordinal));
    }

    public int Count(LogLevel level)
    {
        lock (_gate)
            return _entries.FindAll(e => e.Level == level).Count;
    }

    public void Clear()
    {
        lock (_gate)
            _entries.Clear();
    }
}

/// <summary>Writes lines to standard output and errors to standard error, or to the two writers given in their place.</summary>
public sealed class ConsoleLogSink(TextWriter? output = null, TextWriter? errors = null) : ILogSink
{
    public void Write(in LogEntry entry)
    {
        var writer = entry.Level == LogLevel.Error ? errors ?? Console.Error : output ?? Console.Out;
        writer.WriteLine(LogLineFormat.Format(entry));
    }
}
