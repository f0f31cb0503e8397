using System.ComponentModel;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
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
    /// <summary>
    /// The address as it is opened and logged: absolute, with spaces, control characters and other unsafe text
    /// percent-escaped, so what the opener gets and what the log shows are the same; false, logged, when it is refused.
    /// </summary>
    public static bool TryNormalise(string? url, [NotNullWhen(true)] out string? normalised)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp))
        {
            normalised = uri.AbsoluteUri;
            return true;
        }
        Log.Warning($"OpenUrl refused '{url}': only http and https addresses are opened.");
        normalised = null;
        return false;
    }
}

/// <summary>Where no opener exists (headless runs, tests): writes the address to the log instead.</summary>
public sealed class LoggingUrlOpener : IUrlOpener
{
    public bool Open(string url)
    {
        if (!UrlPolicy.TryNormalise(url, out var normalised))
            return false;
        Log.Info($"OpenUrl: {normalised}");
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
        if (_openerPath is null)
            return _fallback.Open(url);
        if (!UrlPolicy.TryNormalise(url, out var normalised))
            return false;
        try
        {
            using var process = Process.Start(CreateStartInfo(_openerPath, normalised));
            if (process is null)
                return false;
            Log.Info($"OpenUrl: {normalised}");
            return true;
        }
        catch (Exception exception) when (exception is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"OpenUrl could not start '{_openerPath}' for '{normalised}': {exception.Message}");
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
