using System.Runtime.InteropServices;

namespace Engine.Diagnostics;

/// <summary>The first line of every run's log: what ran, on what.</summary>
public static class LogHeader
{
    /// <summary>"Game 1.2.0 | .NET 10.0.1 | Linux 6.1.0 ... X64 | graphics: llvmpipe | quality: Performant".</summary>
    public static string Text(string productName, string version, string graphicsDevice, string? quality = null) =>
        $"{productName} {version} | {RuntimeInformation.FrameworkDescription} | {RuntimeInformation.OSDescription} {RuntimeInformation.OSArchitecture} | graphics: {graphicsDevice}"
        + (quality is null ? "" : $" | quality: {quality}");

    /// <summary>Writes the header as an information line that no minimum level hides, then any lines held for it.</summary>
    public static void Write(EngineLog log, string productName, string version, string graphicsDevice, string? quality = null) =>
        log.WriteHeader(Text(productName, version, graphicsDevice, quality));
}
