using Client.Common.Pool;
using Client.Common.Pool.MemoryPool;
using Engine.Injection;
using Engine.Scenes;

namespace Client.Services.Audio;

/// <summary>
/// The project's audio: the template pool of source views, then the audio service, resolved from a sub-container
/// that also makes the sources' parent object. The pool's objects and the sources' parent are kept across scene
/// loads, since the service lives as long as the project.
/// </summary>
public sealed class AudioInstaller : Installer
{
    public const string SOURCES_CONTAINER_NAME = "AudioSourcesContainer";

    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<PrefabPool<MemoryPool>>();
        Container.Bind<IAudioService>().FromSubContainerResolve().ByMethod(BindAudioService);
    }

    public static void BindAudioService(Container container)
    {
        container.Bind<Transform>().FromMethod(CreateSourcesContainer);
        container.BindInterfacesAndSelfTo<AudioService>();
    }

    private static Transform CreateSourcesContainer(Container container)
    {
        var sourcesContainer = new GameObject(SOURCES_CONTAINER_NAME, null);
        container.Runtime.Scenes.DontDestroyOnLoad(sourcesContainer);
        return sourcesContainer.Transform;
    }
}
