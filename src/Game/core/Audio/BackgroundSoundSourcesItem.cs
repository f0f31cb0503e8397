namespace Client.Services.Audio;

/// <summary>The template played for one music track.</summary>
[Serializable]
public sealed class BackgroundSoundSourcesItem
{
    public BackgroundSourceType type;

    public AudioSourceView? audioSourceView;
}
