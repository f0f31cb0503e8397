namespace Ostrel.Tools;

/// <summary>Build and run-mode flags, answered as the shipped desktop build: no editor, service-built, playing.</summary>
public static class EngineTools
{
    public static bool IsEditor() => false;

    public static bool IsCloudBuild() => true;

    public static bool IsPlayMode() => true;
}
