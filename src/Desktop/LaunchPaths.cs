namespace Desktop;

/// <summary>
/// Refuses, before anything starts, a data folder or a screenshot file the run could not use, so a bad path ends
/// in one line of reason instead of a failure half-way through the run or at its very end.
/// </summary>
public static class LaunchPaths
{
    private const string PROBE_PREFIX = ".write-check-";

    /// <remarks>The screenshot goes first: it only looks, while the data folder check creates the folder.</remarks>
    public static bool TryCheck(LaunchOptions options, out string error)
    {
        error = ScreenshotProblem(options.ScreenshotPath) ?? DataFolderProblem(options.DataDirectory) ?? "";
        return error.Length == 0;
    }

    private static string? ScreenshotProblem(string? path)
    {
        if (path is null)
            return null;
        var fullPath = Path.GetFullPath(path);
        if (Directory.Exists(fullPath))
            return $"--screenshot '{path}' is a folder, not a file.";
        var folder = Path.GetDirectoryName(fullPath)!;
        if (!Directory.Exists(folder))
            return $"--screenshot '{path}' needs an existing folder; '{folder}' is not one.";
        return WriteProblem(folder) is { } cause ? $"--screenshot '{path}' cannot be written in '{folder}': {cause}." : null;
    }

    private static string? DataFolderProblem(string? path)
    {
        if (path is null)
            return null;
        var folder = Path.GetFullPath(path);
        if (File.Exists(folder))
            return $"--data-dir '{path}' is a file, not a folder.";
        if (!Directory.Exists(folder))
        {
            if (FileAbove(folder) is { } file)
                return $"--data-dir '{path}' cannot be created: '{file}' is a file.";
            try
            {
                Directory.CreateDirectory(folder);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return $"--data-dir '{path}' cannot be created: {Cause(e)}.";
            }
        }
        return WriteProblem(folder) is { } cause ? $"--data-dir '{path}' cannot be written: {cause}." : null;
    }

    /// <summary>Writes and deletes a small file: the only sure test, since rights, read-only mounts and special file systems all decide.</summary>
    private static string? WriteProblem(string folder)
    {
        try
        {
            var probe = Path.Combine(folder, PROBE_PREFIX + Guid.NewGuid().ToString("N"));
            using var stream = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            stream.WriteByte(0);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Cause(e);
        }
    }

    /// <summary>The nearest existing ancestor of <paramref name="path"/> when it is a file, which no folder can be made under.</summary>
    private static string? FileAbove(string path)
    {
        for (var parent = Path.GetDirectoryName(path); parent is not null; parent = Path.GetDirectoryName(parent))
        {
            if (Directory.Exists(parent))
                return null;
            if (File.Exists(parent))
                return parent;
        }
        return null;
    }

    // The runtime's own messages name the probe file, or say "could not find" for a refused creation.
    private static string Cause(Exception e) => e switch
    {
        UnauthorizedAccessException => "permission denied",
        FileNotFoundException or DirectoryNotFoundException => "the file system does not allow new files there",
        _ => e.Message,
    };
}
