using System.Runtime.CompilerServices;
using Engine;
using Engine.Scenes;

namespace Client.Services.Publisher;

/// <summary>
/// Interim stand-in for the publisher kit's wrapper: one object per runtime, kept across scene loads, that reports
/// ready at once, since there is no kit to start yet.
/// </summary>
public sealed class PlyxWrapper : Component
{
    public const string OBJECT_NAME = "PlyxWrapper";

    private static readonly ConditionalWeakTable<EngineRuntime, PlyxWrapper> Wrappers = new();

    public static bool IsInitialized(EngineRuntime runtime) => Wrappers.TryGetValue(runtime, out var wrapper) && wrapper.Exists();

    /// <summary>Creates the wrapper's object and starts the kit; nothing when the wrapper already runs.</summary>
    public static void Initialize(EngineRuntime runtime)
    {
        if (IsInitialized(runtime))
            return;
        var wrapper = new GameObject(OBJECT_NAME, null).AddComponent<PlyxWrapper>();
        runtime.Scenes.DontDestroyOnLoad(wrapper.GameObject);
        Wrappers.AddOrUpdate(runtime, wrapper);
    }
}
