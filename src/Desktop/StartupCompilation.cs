using System.Runtime;
using Engine.Diagnostics;

namespace Desktop;

/// <summary>
/// Lets a start compile ahead what the last start compiled as it went: the runtime records which methods a start
/// needed in a file kept in the state folder, and the next start compiles them on other cores before the main
/// thread asks. A missing or out-of-date record (after a new build) only makes that start as slow as the first.
/// </summary>
internal static class StartupCompilation
{
    public const string PROFILE_NAME = "startup.jitprofile";

    public static void Begin(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Start-up compilation is not recorded: '{folder}' cannot be made ({exception.Message}).");
            return;
        }
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(PROFILE_NAME);
    }
}
