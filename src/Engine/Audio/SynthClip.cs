using Engine.Content;

namespace Engine.Audio;

/// <summary>A clip described in content as a few tones and rendered when it loads, so sounds need no binary files.</summary>
public sealed class SynthClip : AudioClip, IAfterLoad, IValidatable
{
    public const int DEFAULT_SAMPLE_RATE = 22050;

    public string name = "";

    public int sampleRate = DEFAULT_SAMPLE_RATE;

    /// <summary>Seed of the noise tones.</summary>
    public int seed = 1;

    /// <summary>Seconds; the clip lasts at least this long, and at least until its last tone ends. Loops set it to whole bars.</summary>
    public float length;

    public List<SynthTone> tones = [];

    public void OnAfterLoad()
    {
        if (name.Length > 0)
            Name = name;
        if (sampleRate <= 0)
            return;
        var total = length;
        foreach (var tone in tones)
            total = Math.Max(total, tone.End);
        SetData(Synthesizer.Render(tones, sampleRate, total, seed), 1, sampleRate);
    }

    public void Validate(ValidationContext context)
    {
        if (sampleRate <= 0)
            context.Error(nameof(sampleRate), "must be positive");
        if (tones.Count == 0)
            context.Error(nameof(tones), "a synthesised clip needs at least one tone");
        for (var i = 0; i < tones.Count; i++)
        {
            if (tones[i].duration <= 0f || tones[i].start < 0f)
                context.Error($"tones[{i}]", "needs a positive duration and a start of 0 or more");
        }
    }
}
