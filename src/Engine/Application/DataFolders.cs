namespace Engine.Application;

/// <summary>
/// Where an installation keeps its files: <see cref="Data"/> for progress (preferences, database),
/// <see cref="State"/> for what may be lost (logs).
/// </summary>
/// <remarks>
/// The XDG base directories, else their defaults under the home folder. A data-folder override (the command
/// line's data folder) holds both, so a run pointed elsewhere leaves the user's folders untouched.
/// </remarks>
public sealed record DataFolders(string Data, string State)
{
    public string Logs => Path.Combine(State, "logs");

    /// <param name="applicationId">The folder name under the base directories.</param>
    /// <param name="dataFolderOverride">A folder that replaces both, or null.</param>
    /// <param name="environment">Reads an environment variable; the process environment when null.</param>
    public static DataFolders Resolve(string applicationId, string? dataFolderOverride = null, Func<string, string?>? environment = null)
    {
        if (!string.IsNullOrEmpty(dataFolderOverride))
        {
            var folder = Path.GetFullPath(dataFolderOverride);
            return new DataFolders(folder, folder);
        }
        environment ??= Environment.GetEnvironmentVariable;
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var data = BaseDirectory(environment("XDG_DATA_HOME"), home, ".local", "share");
        var state = BaseDirectory(environment("XDG_STATE_HOME"), home, ".local", "state");
        return new DataFolders(Path.Combine(data, applicationId), Path.Combine(state, applicationId));
    }

    // A relative XDG path is invalid by the XDG rules and ignored.
    private static string BaseDirectory(string? configured, string home, params string[] fallback) =>
        !string.IsNullOrEmpty(configured) && Path.IsPathRooted(configured)
            ? configured
            : Path.Combine([home, .. fallback]);
}
