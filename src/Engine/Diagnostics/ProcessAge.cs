using System.Diagnostics;

namespace Engine.Diagnostics;

/// <summary>How long the running process has existed, so start-up costs before the first line of code count too.</summary>
public static class ProcessAge
{
    public static double Seconds()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalSeconds;
    }
}
