using Engine.Diagnostics;

namespace Engine.Audio;

/// <summary>A set of mixer groups whose exposed volume parameters are read and written by name, in decibels.</summary>
public sealed class AudioMixer
{
    public List<AudioMixerGroup> groups = [];

    /// <summary>Sets an exposed parameter; false, with a warning, when no group exposes <paramref name="name"/>.</summary>
    public bool SetFloat(string name, float decibels)
    {
        if (Find(name) is not { } group)
        {
            Log.Warning($"The audio mixer exposes no parameter '{name}'.");
            return false;
        }
        group.volume = decibels;
        return true;
    }

    /// <summary>Reads an exposed parameter; false when no group exposes <paramref name="name"/>.</summary>
    public bool GetFloat(string name, out float decibels)
    {
        var group = Find(name);
        decibels = group?.volume ?? 0f;
        return group is not null;
    }

    public AudioMixerGroup? FindGroup(string groupName)
    {
        foreach (var group in groups)
        {
            if (group.name == groupName)
                return group;
        }
        return null;
    }

    private AudioMixerGroup? Find(string parameter)
    {
        if (parameter.Length == 0)
            return null;
        foreach (var group in groups)
        {
            if (group.exposedVolumeParameter == parameter)
                return group;
        }
        return null;
    }
}
