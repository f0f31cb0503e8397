using Engine;

namespace Client.Services.Publisher;

/// <summary>The start-up hook of the publisher kit: it runs once, before the first scene loads, and waits for nothing.</summary>
public static class PlyxWrapperApp
{
    public static void Init(EngineRuntime runtime) => PlyxWrapper.Initialize(runtime);
}
