/*
 * Turns a list of tones into one mono buffer by adding every tone onto a shared array and clamping
 * the sum at the end. Render creates the buffer and one noise generator; AddTone walks a tone's
 * samples, taking the waveform value from Wave and the gain from Envelope. The generator is handed
 * from tone to tone, so reordering noise tones changes what each one draws.
 */
namespace Engine.Audio;

/// <summary>Renders tone lists into mono samples. Noise draws from its own seeded generator, so a clip is the same every run.</summary>
public static class Synthesizer
{
    public static float[] Render(IReadOnlyList<SynthTone> tones, int sampleRate, float length, int seed = 1)
    {
        var samples = new float[(int)MathF.Ceiling(length * sampleRate)];
        var noise = new NoiseSource(seed);
        foreach (var tone in tones)
            AddTone(samples, tone, sampleRate, noise);
        for (var i = 0; i < samples.Length; i++)
            samples[i] = Math.Clamp(samples[i], -1f, 1f);
        return samples;
    }

    private static void AddTone(float[] samples, SynthTone tone, int sampleRate, NoiseSource noise)
    {
        var first = Math.Max(0, (int)(tone.start * sampleRate));
        // Cut to the room left in the buffer; a tone starting past the end gets a count of zero or
        // less and adds nothing.
        var count = Math.Min(samples.Length - first, (int)(tone.duration * sampleRate));
        var endFrequency = tone.endFrequency > 0f ? tone.endFrequency : tone.frequency;
        var phase = 0.0;
        var held = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / sampleRate;
            var progress = count > 1 ? (float)i / (count - 1) : 0f;
            var frequency = tone.frequency + (endFrequency - tone.frequency) * progress;
            var previousPhase = phase;
            // Phase is counted in cycles and summed sample by sample, so a glide bends the wave
            // without jumps; 441 Hz at 22050 Hz adds 0.02 a sample.
            phase += frequency / sampleRate;
            if (tone.waveform == Waveform.Noise && (i == 0 || (int)phase != (int)previousPhase))
                held = noise.Next();
            var wave = Wave(tone.waveform, phase - Math.Floor(phase), held);
            samples[first + i] += wave * tone.volume * Envelope(t, tone);
        }
    }

    private static float Wave(Waveform waveform, double cycle, float noise) => waveform switch
    {
        Waveform.Sine => (float)Math.Sin(cycle * 2.0 * Math.PI),
        Waveform.Square => cycle < 0.5 ? 1f : -1f,
        Waveform.Triangle => (float)(cycle < 0.5 ? 4.0 * cycle - 1.0 : 3.0 - 4.0 * cycle),
        Waveform.Saw => (float)(2.0 * cycle - 1.0),
        _ => noise,
    };

    private static float Envelope(float t, SynthTone tone)
    {
        var gain = tone.attack > 0f ? Math.Min(1f, t / tone.attack) : 1f;
        var remaining = tone.duration - t;
        if (tone.release > 0f && remaining < tone.release)
        {
            // Squaring makes the fade drop fast and then level out: halfway through the release
            // the gain is 0.25, not 0.5.
            var fade = Math.Max(0f, remaining / tone.release);
            gain *= fade * fade;
        }
        return gain;
    }

    /// <summary>xorshift32: cheap, seeded, independent of the game's random stream.</summary>
    private sealed class NoiseSource(int seed)
    {
        /// <summary>
        /// Xorshift can never leave a state of zero, so a zero seed is swapped for a fixed non-zero
        /// one.
        /// </summary>
        private uint _state = seed == 0 ? 0x9E3779B9u : (uint)seed;

        public float Next()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return _state / (float)uint.MaxValue * 2f - 1f;
        }
    }
}
