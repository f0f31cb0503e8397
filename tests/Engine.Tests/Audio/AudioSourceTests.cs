/*
 * Plays clips of known level and length on a headless host and checks when they end and how loud
 * they are. Setup builds the host and one source, a test starts playback and steps frames, and the
 * silent backend consumes the mixed sound as time passes. Loudness is read from the backend's last
 * block and the number of sounding voices from the host's AudioSystem. The caller owns the host
 * that Setup returns and must dispose it.
 */
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Audio;

/// <summary>Sources played on the headless host, heard through the silent backend's last mixed block.</summary>
[Collection(AllocationMeasurement.NAME)]
public class AudioSourceTests
{
    // 2000 frames at 8 kHz: a quarter second, which the 44.1 kHz silent backend consumes in exactly 15 frames of 1/60 s.
    private const int CLIP_RATE = 8000;
    private const int CLIP_FRAMES = 2000;

    /// <summary>
    /// With a flat level, the peak equals the level times the gains applied, wherever in the clip
    /// the block happens to fall.
    /// </summary>
    private static AudioClip Constant(float level, int frames = CLIP_FRAMES) =>
        new("constant", Enumerable.Repeat(level, frames).ToArray(), 1, CLIP_RATE);

    private static (HeadlessHost Host, AudioSource Source) Setup(AudioClip? clip = null)
    {
        // The GameObject is given no host, so the host has to be made first for the source to
        // belong to it.
        var host = new HeadlessHost();
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.Clip = clip ?? Constant(0.5f);
        return (host, source);
    }

    private static SilentAudioBackend Output(HeadlessHost host) => (SilentAudioBackend)AudioSystem.For(host.Runtime).Backend;

    private static float Peak(HeadlessHost host)
    {
        // Covers the most recent block only, so it says nothing of sound from earlier frames. Abs
        // makes negative samples count too.
        var peak = 0f;
        foreach (var sample in Output(host).LastBlock)
            peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    /// <summary>
    /// The 15 frames are divided by the pitch and rounded up to a whole frame: 15 / 2 = 7.5 gives
    /// 8, and 15 / 0.5 gives 30.
    /// </summary>
    [Theory]
    [InlineData(1f, 15)]
    [InlineData(2f, 8)]
    [InlineData(0.5f, 30)]
    public void A_clip_plays_for_its_length_over_the_pitch_on_the_silent_backend(float pitch, int frames)
    {
        var (host, source) = Setup();
        using var _ = host;
        source.Pitch = pitch;

        source.Play();
        // Stopping one frame short and then stepping once pins the exact frame on which the clip
        // ends.
        host.Step(frames - 1);
        Assert.True(source.IsPlaying);
        host.Step();

        Assert.False(source.IsPlaying);
        Assert.Equal(0, AudioSystem.For(host.Runtime).VoiceCount);
    }

    [Fact]
    public void Sound_runs_on_unscaled_time_so_a_paused_game_still_hears_it_end()
    {
        var (host, source) = Setup();
        using var _ = host;
        host.Runtime.Time.TimeScale = 0f;

        source.Play();
        host.Step(15);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_looping_clip_plays_until_stopped_or_until_its_loop_is_turned_off()
    {
        var (host, source) = Setup();
        using var _ = host;
        source.Loop = true;

        source.Play();
        host.Step(100);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, Peak(host), 4);

        source.Loop = false;
        // With looping off, the current pass plays to its end, which is at most one clip length,
        // or 15 frames, away.
        host.Step(15);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
        // No step lies between Play and Stop, so IsPlaying has to change at once and not on the
        // next mix.
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_main_play_and_stop_together()
    {
        var (host, source) = Setup(Constant(0.25f));
        using var _ = host;
        var system = AudioSystem.For(host.Runtime);

        source.Play();
        source.PlayOneShot();
        source.PlayOneShot();
        host.Step();
        Assert.Equal(3, system.VoiceCount);
        // Three voices of 0.25 add up to 0.75.
        Assert.Equal(0.75f, Peak(host), 4);

        // A second Play restarts the main voice instead of adding one, and leaves the one-shots
        // alone, so the count stays at 3.
        source.Play();
        Assert.Equal(3, system.VoiceCount);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, system.VoiceCount);
    }

    [Fact]
    public void A_one_shot_keeps_the_source_playing_after_the_main_play_ends()
    {
        var (host, source) = Setup();
        using var _ = host;

        source.Play();
        host.Step(10);
        // 1000 frames at 8 kHz last 0.125 s, or 7.5 frames. Started after frame 10, the one-shot
        // outlives the main play, which ends at frame 15.
        source.PlayOneShot(Constant(0.5f, CLIP_FRAMES / 2), volumeScale: 0.5f);
        host.Step(6);
        Assert.True(source.IsPlaying);
        // At frame 16 only the one-shot is left, heard at 0.5 * 0.5 = 0.25.
        Assert.Equal(0.25f, Peak(host), 4);

        // This makes 8 frames since the one-shot began, past its 7.5.
        host.Step(2);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// The gains multiply: -6.0206 dB is a gain of 0.5, which turns the clip's 0.5 into 0.25.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, 0f, 0.25f)]
    [InlineData(1f, true, 0f, 0f)]
    [InlineData(1f, false, -6.0206f, 0.25f)]
    [InlineData(1f, false, -80f, 0f)]
    public void Volume_mute_and_the_mixer_group_scale_what_is_heard(float volume, bool mute, float groupDecibels, float expected)
    {
        var (host, source) = Setup();
        using var _ = host;
        source.Volume = volume;
        source.Mute = mute;
        source.OutputAudioMixerGroup = new AudioMixerGroup { volume = groupDecibels };

        source.Play();
        host.Step();

        Assert.Equal(expected, Peak(host), 3);
        // A source at zero loudness still counts as playing, so silence does not end a voice
        // early.
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Muting_the_output_silences_it_while_sources_play_on_and_end_on_time()
    {
        var (host, source) = Setup();
        using var _ = host;
        AudioSystem.For(host.Runtime).Muted = true;

        source.Play();
        host.Step(14);
        Assert.Equal(0f, Peak(host));
        Assert.True(source.IsPlaying);
        host.Step();

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_low_pass_filter_muffles_a_high_tone_and_lets_a_steady_level_through()
    {
        // Samples that alternate in sign form the highest tone the rate can hold, 22050 Hz at 44.1
        // kHz, far above the 500 Hz cutoff. The clip has the backend's own rate, so resampling
        // does not alter it.
        var high = new float[CLIP_FRAMES];
        for (var i = 0; i < high.Length; i++)
            high[i] = i % 2 == 0 ? 0.5f : -0.5f;
        var (host, source) = Setup(new AudioClip("high", high, 1, 44100));
        using var _ = host;
        // 2000 frames at 44.1 kHz last about 45 ms, under three frames, so the clip loops to keep
        // sounding.
        source.Loop = true;
        source.LowPass = true;
        source.LowPassCutoff = 500f;

        source.Play();
        host.Step();
        Assert.True(Peak(host) < 0.1f);

        source.Clip = Constant(0.5f);
        source.Play();
        // The second step gives a block that begins after the filter has had a frame to settle on
        // the new level.
        host.Step(2);
        Assert.Equal(0.5f, Peak(host), 3);
    }

    [Fact]
    public void Disabling_the_source_or_deactivating_its_object_stops_it()
    {
        var (host, source) = Setup();
        using var _ = host;

        source.Play();
        source.Enabled = false;
        Assert.False(source.IsPlaying);

        source.Enabled = true;
        source.Play();
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);

        // The object is still inactive, so Play starts nothing and logs a warning instead of
        // throwing.
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.True(host.LogCapture.Contains(LogLevel.Warning, "cannot play while it is disabled"));
    }

    [Fact]
    public void Mixing_playing_voices_allocates_nothing_once_running()
    {
        var (host, source) = Setup();
        using var _ = host;
        source.Loop = true;
        source.LowPass = true;
        source.OutputAudioMixerGroup = new AudioMixerGroup { volume = -6f };
        source.Play();
        source.PlayOneShot();
        // Lets one-time allocations, such as those made when a voice first mixes, happen before
        // the measurement.
        host.Step(2);

        // The counter covers the current thread only, which is also the thread that steps the
        // host.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The one-shot ends within these 100 frames, so letting a finished voice go has to be free
        // of allocations as well.
        host.Step(100);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(source.IsPlaying);
    }
}
