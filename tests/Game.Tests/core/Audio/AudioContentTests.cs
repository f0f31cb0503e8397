/*
 * Loads the real content library and checks that its audio configuration is complete enough for
 * the service to play from. Load builds the library and gives each test its own configuration; the
 * tests then follow each item from its view to the audio source, clip and mixer group. The last
 * one hands the shipped configuration to a service that takes its pool, container and preferences
 * from AudioFixture.
 */
using Client.Services.Audio;
using Engine.Audio;
using Engine.Content;

namespace Game.Tests.core.Audio;

/// <summary>The shipped audio configuration: every sound and the music have an audible clip of their own.</summary>
public class AudioContentTests
{
    private const string CONFIG_ID = "configs/audio";

    private static (ContentLibrary Library, AudioConfig Config) Load()
    {
        // Both sets of types are registered before the library is opened, so that it can build the
        // audio configuration and its templates.
        var types = AudioServiceContentTypes.Register(AudioContentTypes.Register(new TypeRegistry()));
        var library = new ContentLibrary(ContentLibrary.DefaultRoot, types);
        Assert.True(library.Assets.TryGet<AudioConfig>(CONFIG_ID, out var config));
        // Checks the library's whole error list, so a broken entry fails every test here even if
        // the configuration itself was found.
        Assert.True(library.Errors.Count == 0, string.Join("\n", library.Errors));
        return (library, config);
    }

    /// <summary>
    /// The largest distance from zero: samples of 0.2 and -0.6 give 0.6, and a clip without samples
    /// gives 0.
    /// </summary>
    private static float Peak(AudioClip clip)
    {
        var peak = 0f;
        foreach (var sample in clip.Samples)
            peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    [Fact]
    public void Every_sound_and_the_music_have_an_audible_clip_distinct_from_the_others()
    {
        var (_, config) = Load();
        var clips = new List<AudioClip>();
        // Runs over the enum and not over the configuration, so a newly added sound type fails
        // here until it has an item with a clip.
        foreach (var type in Enum.GetValues<AudioSourceType>())
        {
            var item = config.audioSources.Find(i => i.type == type);
            clips.Add(item?.audioSourceView?.GetComponent<AudioSource>()?.Clip ?? throw new Xunit.Sdk.XunitException($"{type} has no clip"));
        }
        var music = config.backgroundSoundSources.Find(i => i.type == BackgroundSourceType.Game_default)!.audioSourceView!.GetComponent<AudioSource>()!;
        Assert.True(music.Loop);
        clips.Add(music.Clip!);

        foreach (var clip in clips)
        {
            Assert.InRange(clip.Length, 0.02f, 10f);
            Assert.True(Peak(clip) > 0.1f, $"{clip.Name} is nearly silent");
        }
        // Compares each pair once: three clips give 0-1, 0-2 and 1-2. Only an exact match of all
        // samples counts as the same sound.
        for (var i = 0; i < clips.Count; i++)
        {
            for (var j = i + 1; j < clips.Count; j++)
                Assert.False(clips[i].Samples.AsSpan().SequenceEqual(clips[j].Samples), $"{clips[i].Name} sounds like {clips[j].Name}");
        }
    }

    [Fact]
    public void The_mixer_exposes_both_volumes_and_every_template_plays_into_one_of_its_groups()
    {
        var (_, config) = Load();
        var mixer = config.masterMixer!;

        // Only the existence of the parameter matters, so the value is discarded.
        Assert.True(mixer.GetFloat(AudioService.K_SFX_VOL_MIXER_PARAM, out _));
        Assert.True(mixer.GetFloat(AudioService.K_MUSIC_VOL_MIXER_PARAM, out _));
        foreach (var item in config.audioSources)
            Assert.Contains(item.audioSourceView!.GetComponent<AudioSource>()!.OutputAudioMixerGroup, mixer.groups);
        Assert.Same(mixer.FindGroup("Music"), config.backgroundSoundSources[0].audioSourceView!.GetComponent<AudioSource>()!.OutputAudioMixerGroup);
    }

    [Fact]
    public void The_service_plays_every_shipped_sound()
    {
        var (_, config) = Load();
        using var fixture = new AudioFixture();
        var service = new AudioService(config, fixture.SourcesContainer.Transform, fixture.Pool, fixture.Preferences);

        foreach (var type in Enum.GetValues<AudioSourceType>())
            Assert.True(service.Play(type)?.Source?.IsPlaying, $"{type} did not play");
        Assert.True(service.Play(BackgroundSourceType.Game_default)?.Source?.IsPlaying);
    }
}
