/*
 * Builds what an AudioService needs without reading any content: mixer groups, view templates, a
 * configuration, a prefab pool and a parent object for the sources. The constructor goes from the
 * host to the templates and configuration and then to the container and pool, each step using the
 * ones before. Tests call CreateService, step the host to let sounds run, and read the results
 * from the groups, the preferences and PoolOf. Disposing the fixture ends the container and then
 * the host.
 */
using Client.Common.Pool;
using Client.Common.Pool.MemoryPool;
using Client.Services.Audio;
using Engine.Audio;
using Engine.Hosting;
using Engine.Injection;
using Engine.Preferences;
using Engine.Scenes;

namespace Game.Tests.core.Audio;

/// <summary>
/// A headless host with an audio configuration made in code: a click of 0.1 s (six frames of the silent backend),
/// a looping grind and a looping music track, on a mixer exposing both volumes. Each test makes its own.
/// </summary>
internal sealed class AudioFixture : IDisposable
{
    public const int CLICK_FRAMES = 6;
    public const float GRIND_VOLUME = 0.8f;

    /// <summary>
    /// Pass filled preferences to imitate a later launch; without them the service finds nothing
    /// stored.
    /// </summary>
    public AudioFixture(InMemoryPreferences? preferences = null)
    {
        Host = new HeadlessHost();
        Preferences = preferences ?? new InMemoryPreferences();
        // Each group exposes its volume under the name the service uses, so a level set through
        // the service can be read from the group's volume.
        Sounds = new AudioMixerGroup { name = "Sounds", exposedVolumeParameter = AudioService.K_SFX_VOL_MIXER_PARAM };
        Music = new AudioMixerGroup { name = "Music", exposedVolumeParameter = AudioService.K_MUSIC_VOL_MIXER_PARAM };
        Click = Template("Click", loop: false, volume: 1f);
        Grind = Template("Grind", loop: true, volume: GRIND_VOLUME);
        Track = Template("Track", loop: true, volume: 1f);
        // The items cover the lookup cases: ButtonClick appears twice to show that the first wins,
        // Marker has no view, and Checkpoint has no item.
        Config = new AudioConfig
        {
            masterMixer = new AudioMixer { groups = [Sounds, Music] },
            audioSources =
            [
                new AudioSourceItem { type = AudioSourceType.ButtonClick, audioSourceView = Click },
                new AudioSourceItem { type = AudioSourceType.ButtonClick, audioSourceView = Grind },
                new AudioSourceItem { type = AudioSourceType.Grind, audioSourceView = Grind },
                new AudioSourceItem { type = AudioSourceType.Marker, audioSourceView = null },
            ],
            backgroundSoundSources = [new BackgroundSoundSourcesItem { type = BackgroundSourceType.Game_default, audioSourceView = Track }],
        };
        ProjectContainer = new Container(Host.Runtime);
        ProjectContainer.Build();
        Pool = new PrefabPool<MemoryPool>(ProjectContainer);
        SourcesContainer = new GameObject(AudioInstaller.SOURCES_CONTAINER_NAME, null);
        // Without this a single-mode scene load could take the container and the sources under it.
        Host.Runtime.Scenes.DontDestroyOnLoad(SourcesContainer);
    }

    public HeadlessHost Host { get; }

    public InMemoryPreferences Preferences { get; }

    public AudioMixerGroup Sounds { get; }

    public AudioMixerGroup Music { get; }

    public AudioSourceView Click { get; }

    public AudioSourceView Grind { get; }

    public AudioSourceView Track { get; }

    public AudioConfig Config { get; }

    public Container ProjectContainer { get; }

    public PrefabPool<MemoryPool> Pool { get; }

    public GameObject SourcesContainer { get; }

    /// <summary>
    /// Each call makes a new service over the same pool and preferences, so a second call stands
    /// for a restart with the stored settings.
    /// </summary>
    public AudioService CreateService() => new(Config, SourcesContainer.Transform, Pool, Preferences);

    /// <summary>
    /// Pools are kept per template, so the counts read from one cover only copies of that template.
    /// </summary>
    public MemoryPool PoolOf(AudioSourceView template) => (MemoryPool)Pool.GetPool(template);

    public void Dispose()
    {
        // The container was made on the host's runtime and therefore goes first.
        ProjectContainer.Dispose();
        Host.Dispose();
    }

    /// <summary>A detached template, as content makes them: it never awakens itself, only its copies do.</summary>
    private static AudioSourceView Template(string name, bool loop, float volume)
    {
        var template = new GameObject(name, null);
        var source = template.AddComponent<AudioSource>();
        // 800 samples at 8000 a second last 0.1 s, which is six frames at 60 a second;
        // CLICK_FRAMES has to change along with these numbers.
        source.Clip = new AudioClip(name, Enumerable.Repeat(0.5f, 800).ToArray(), 1, 8000);
        source.Loop = loop;
        source.Volume = volume;
        return template.AddComponent<AudioSourceView>();
    }
}
