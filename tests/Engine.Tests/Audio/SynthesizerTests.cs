/*
 * Renders tones with Synthesizer at 1000 samples per second, so a sample index is a time in
 * milliseconds and an assertion can pick its moment. Mixing, envelopes and seeded noise are
 * checked on the raw samples, then the length a SynthClip works out in OnAfterLoad.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class SynthesizerTests
{
    [Fact]
    public void Tones_are_placed_shaped_and_summed_within_the_clip_length()
    {
        var tones = new List<SynthTone>
        {
            new() { waveform = Waveform.Square, frequency = 100f, start = 0.5f, duration = 0.5f, attack = 0f, release = 0f, volume = 0.5f },
            new() { waveform = Waveform.Square, frequency = 100f, start = 0.5f, duration = 0.25f, attack = 0f, release = 0f, volume = 0.75f },
        };

        var samples = Synthesizer.Render(tones, 1000, 1.5f);

        Assert.Equal(1500, samples.Length);
        Assert.All(samples[..500], s => Assert.Equal(0f, s));
        // Both tones sound here: 0.5 + 0.75 = 1.25, which is held at 1.
        Assert.Equal(1f, samples[500]);
        // The second tone ended at sample 750, leaving the first at its own volume.
        Assert.Equal(0.5f, samples[800]);
        Assert.All(samples[1000..], s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Envelopes_fade_in_and_out_and_noise_repeats_with_its_seed()
    {
        var tone = new SynthTone { waveform = Waveform.Noise, frequency = 1000f, duration = 1f, attack = 0.1f, release = 0.1f, volume = 1f };

        var first = Synthesizer.Render([tone], 1000, 1f, seed: 7);
        var again = Synthesizer.Render([tone], 1000, 1f, seed: 7);
        var other = Synthesizer.Render([tone], 1000, 1f, seed: 8);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        Assert.Equal(0f, first[0]);
        // The release has 0.001 of its 0.1 seconds left, a gain of about 0.01.
        Assert.True(Math.Abs(first[999]) < 0.01f);
        Assert.Contains(first[100..900], s => Math.Abs(s) > 0.5f);
    }

    [Fact]
    public void A_synthesised_clip_lasts_its_length_or_until_its_last_tone_ends()
    {
        var clip = new SynthClip { sampleRate = 1000, length = 2f, tones = [new SynthTone { start = 0.5f, duration = 0.5f }] };
        clip.OnAfterLoad();
        Assert.Equal(2f, clip.Length);

        clip.length = 0f;
        // With a zero length the tone's end counts: 0.5 + 0.5 = 1.
        clip.OnAfterLoad();
        Assert.Equal(1f, clip.Length);
        Assert.Equal(1, clip.Channels);
    }
}
