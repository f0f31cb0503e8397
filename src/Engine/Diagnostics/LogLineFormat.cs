namespace Engine.Diagnostics;

/// <summary>The text of one log line, shared by the console and the file.</summary>
public static class LogLineFormat
{
    /// <summary>"[Warning] message (context)"; the context part only when there is one, escaped, since it names content.</summary>
    public static string Format(in LogEntry entry) =>
        entry.Context is null ? $"[{entry.Level}] {entry.Message}" : $"[{entry.Level}] {entry.Message} ({LogText.Escape(entry.Context.ToString() ?? "")})";
}
