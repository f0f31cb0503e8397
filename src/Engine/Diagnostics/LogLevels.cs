namespace Engine.Diagnostics;

/// <summary>Log levels as the command line names them.</summary>
public static class LogLevels
{
    /// <summary>The accepted names, for messages that list them.</summary>
    public const string NAMES = "info, warning, error";

    /// <summary>Reads "info", "warning" or "error" in any letter case; false for anything else.</summary>
    public static bool TryParse(string? text, out LogLevel level)
    {
        switch (text?.Trim().ToLowerInvariant())
        {
            case "info":
                level = LogLevel.Info;
                return true;
            case "warning":
                level = LogLevel.Warning;
                return true;
            case "error":
                level = LogLevel.Error;
                return true;
            default:
                level = LogLevel.Info;
                return false;
        }
    }
}
