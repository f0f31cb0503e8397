using System.ComponentModel;
using System.Diagnostics;
using Engine.Diagnostics;

namespace Engine.Application;

/// <summary>Opens a web address outside the game.</summary>
public interface IUrlOpener
{
    /// <summary>False, logged, when the address is refused or nothing could open it.</summary>
    bool Open(string url);
}

/// <summary>Only absolute http and https addresses leave the game: other schemes could start arbitrary handlers.</summary>
public static class UrlPolicy
{
    public static bool IsAllowed(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);
}

/// <summary>Where no opener exists (headless runs, tests): writes the address to the log instead.</summary>
public sealed class LoggingUrlOpener : IUrlOpener
{
    public bool Open(string url)
    {
        if (!UrlPolicy.IsAllowed(url))
        {
            Log.Warning($"OpenUrl refused '{url}': only http and https addresses are opened.");
            return false;
        }
        Log.Info($"OpenUrl: {url}");
        return true;
    }
}

/// <summary>
/// The desktop's opener, xdg-open, started directly with the address as its single argument (no shell, so
/// nothing in the address is interpreted). Without xdg-open on the path it logs the address instead.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    public const string OPENER = "xdg-open";

    private readonly string? _openerPath;
    private readonly LoggingUrlOpener _fallback = new();

    /// <param name="openerPath">The opener to start, or null when there is none.</param>
    public DesktopUrlOpener(string? openerPath) => _openerPath = openerPath;

    /// <summary>The opener found on PATH, or one that only logs when there is none.</summary>
    public static DesktopUrlOpener FromPath() => new(FindOnPath(OPENER));

    public bool Open(string url)
    {
        if (_openerPath is null || !UrlPolicy.IsAllowed(url))
            return _fallback.Open(url);
        try
        {
            using var process = Process.Start(CreateStartInfo(_openerPath, url));
            return process is not null;
        }
        catch (Exception exception) when (exception is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"OpenUrl could not start '{_openerPath}' for '{url}': {exception.Message}");
            return false;
        }
    }

    internal static ProcessStartInfo CreateStartInfo(string openerPath, string url)
    {
        var startInfo = new ProcessStartInfo(openerPath) { UseShellExecute = false };
        startInfo.ArgumentList.Add(url);
        return startInfo;
    }

    internal static string? FindOnPath(string name)
    {
        var path = Environment.GetEnvironmentVariable("PATH");
        if (string.IsNullOrEmpty(path))
            return null;
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, name);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
