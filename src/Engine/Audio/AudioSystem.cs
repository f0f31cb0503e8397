using System.Runtime.CompilerServices;
using Engine.Diagnostics;

namespace Engine.Audio;

/// <summary>
/// The sound of one runtime: every playing voice, mixed in software into stereo frames for its backend at the end
/// of each frame. Pitch resamples, volume, mute, the mixer group's level and the low-pass filter are read from the
/// source while it plays, so changes are heard at once. Starts on the silent backend; a host with a sound device
/// hands it a real one with <see cref="UseBackend"/>.
/// </summary>
public sealed class AudioSystem : IFrameHook
{
    private const float MIN_PITCH = 0.01f;

    // A clip whose resampled position lands a rounding error short of its end has ended.
    private const double END_EPSILON = 1e-6;

    // Sized so that a usual scene never grows the voice lists while it plays.
    private const int INITIAL_VOICES = 32;

    private static readonly ConditionalWeakTable<EngineRuntime, AudioSystem> Systems = new();

    private readonly List<AudioVoice> _voices = new(INITIAL_VOICES);
    private readonly Stack<AudioVoice> _spareVoices = new(INITIAL_VOICES);

    private AudioSystem()
    {
    }

    /// <summary>The runtime's audio, made the first time it is asked for; it mixes first at the end of every frame.</summary>
    public static AudioSystem For(EngineRuntime runtime)
    {
        if (Systems.TryGetValue(runtime, out var system))
            return system;
        system = new AudioSystem();
        Systems.Add(runtime, system);
        runtime.SetSystem(FrameSystem.AudioMixing, system);
        return system;
    }

    public IAudioBackend Backend { get; private set; } = new SilentAudioBackend();

    /// <summary>Silences the whole output (a muted start); voices still play on and end on time.</summary>
    public bool Muted { get; set; }

    /// <summary>Voices playing now, one-shots included.</summary>
    public int VoiceCount => _voices.Count;

    /// <summary>Switches output to <paramref name="backend"/>; the previous backend is disposed. Playing voices go on.</summary>
    public void UseBackend(IAudioBackend backend)
    {
        if (ReferenceEquals(backend, Backend))
            return;
        var previous = Backend;
        Backend = backend;
        previous.Dispose();
        Log.Info($"Audio output: {backend.Name} at {backend.SampleRate} Hz.");
    }

    public void OnFrame(EngineRuntime runtime) => Backend.Update(this, runtime.Time.UnscaledDeltaTime);

    /// <summary>Mixes the next <c>stereo.Length / 2</c> frames at <paramref name="outputRate"/> and moves every voice on by as much.</summary>
    public void Mix(Span<float> stereo, int outputRate)
    {
        stereo.Clear();
        var frames = stereo.Length / 2;
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (!MixVoice(_voices[i], stereo, frames, outputRate))
                Finish(i);
        }
        if (Muted)
        {
            stereo.Clear();
            return;
        }
        for (var i = 0; i < stereo.Length; i++)
            stereo[i] = Math.Clamp(stereo[i], -1f, 1f);
    }

    internal AudioVoice Start(AudioSource source, AudioClip clip, bool isOneShot, float volumeScale)
    {
        var voice = _spareVoices.Count > 0 ? _spareVoices.Pop() : new AudioVoice();
        voice.Reset(source, clip, isOneShot, volumeScale);
        _voices.Add(voice);
        source.VoiceCount++;
        return voice;
    }

    internal void StopAll(AudioSource source)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_voices[i].Source, source))
                Finish(i);
        }
    }

    private void Finish(int index)
    {
        var voice = _voices[index];
        var last = _voices.Count - 1;
        _voices[index] = _voices[last];
        _voices.RemoveAt(last);
        var source = voice.Source;
        source.VoiceCount--;
        if (ReferenceEquals(source.MainVoice, voice))
            source.MainVoice = null;
        voice.Source = null!;
        voice.Clip = null!;
        _spareVoices.Push(voice);
    }

    /// <summary>Adds one voice into the block; false once it has played to its end.</summary>
    private static bool MixVoice(AudioVoice voice, Span<float> stereo, int frames, int outputRate)
    {
        var source = voice.Source;
        var clip = voice.Clip;
        var count = clip.FrameCount;
        if (count == 0)
            return false;
        var samples = clip.Samples;
        var stereoClip = clip.Channels == 2;
        var loops = voice.Loops;
        var gain = source.Mute ? 0f : Math.Max(0f, source.Volume) * voice.VolumeScale * (source.OutputAudioMixerGroup?.Gain ?? 1f);
        var step = clip.SampleRate * (double)Math.Max(source.Pitch, MIN_PITCH) / outputRate;
        var filter = source.LowPass ? LowPassFactor(source.LowPassCutoff, outputRate) : 1f;
        var position = voice.Position;

        for (var i = 0; i < frames; i++)
        {
            if (position >= count)
            {
                if (!loops)
                    break;
                position %= count;
            }
            var index = (int)position;
            var fraction = (float)(position - index);
            var next = index + 1 < count ? index + 1 : loops ? 0 : index;
            float left, right;
            if (stereoClip)
            {
                left = Lerp(samples[2 * index], samples[2 * next], fraction);
                right = Lerp(samples[2 * index + 1], samples[2 * next + 1], fraction);
            }
            else
            {
                left = right = Lerp(samples[index], samples[next], fraction);
            }
            voice.LowPassLeft += (left - voice.LowPassLeft) * filter;
            voice.LowPassRight += (right - voice.LowPassRight) * filter;
            stereo[2 * i] += voice.LowPassLeft * gain;
            stereo[2 * i + 1] += voice.LowPassRight * gain;
            position += step;
        }
        voice.Position = position;
        return loops || position < count - END_EPSILON;
    }

    /// <summary>The one-pole smoothing factor for a cutoff in hertz; 1 lets everything through.</summary>
    private static float LowPassFactor(float cutoff, int outputRate) =>
        cutoff <= 0f ? 0f : 1f - MathF.Exp(-2f * MathF.PI * cutoff / outputRate);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
