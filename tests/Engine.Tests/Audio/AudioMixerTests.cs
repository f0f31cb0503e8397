/*
 * Checks that mixer volumes are set and read in decibels through the name a group exposes, that
 * unknown names are refused with a warning, and that decibels become the right linear gain.
 */
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Tests.Audio;

public class AudioMixerTests
{
    [Fact]
    public void Exposed_volumes_are_set_and_read_by_name_and_unknown_names_are_refused()
    {
        using var host = new HeadlessHost();
        var sounds = new AudioMixerGroup { name = "Sounds", exposedVolumeParameter = "SoundsVol" };
        var hidden = new AudioMixerGroup { name = "Hidden" };
        var mixer = new AudioMixer { groups = [sounds, hidden] };

        Assert.True(mixer.SetFloat("SoundsVol", -40f));
        Assert.True(mixer.GetFloat("SoundsVol", out var decibels));
        Assert.Equal(-40f, decibels);
        // Gain is 10^(dB / 20), so -40 dB gives 10^-2 = 0.01.
        Assert.Equal(0.01f, sounds.Gain, 5);

        Assert.False(mixer.SetFloat("MusicVol", -10f));
        Assert.False(mixer.SetFloat("", -10f));
        Assert.False(mixer.GetFloat("MusicVol", out _));
        // The group that exposes no parameter keeps its volume through the refused calls.
        Assert.Equal(0f, hidden.volume);
        Assert.True(host.LogCapture.Contains(LogLevel.Warning, "'MusicVol'"));
        Assert.Same(hidden, mixer.FindGroup("Hidden"));
    }

    /// <summary>
    /// -20 dB gives 0.1. The formula would give 0.0001 at -80 dB, but from there down the gain is
    /// exactly 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    public void A_group_volume_in_decibels_stands_for_a_linear_gain(float decibels, float gain) =>
        Assert.Equal(gain, new AudioMixerGroup { volume = decibels }.Gain, 5);
}
