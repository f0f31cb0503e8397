namespace Client.Services.Audio;

/// <summary>The template played for one sound.</summary>
[Serializable]
public sealed class AudioSourceItem
{
    public AudioSourceType type;

    public AudioSourceView? audioSourceView;
}
