using Engine.Content;

namespace Engine.Audio;

/// <summary>A clip read from a WAV file under the content folder when the asset that names it loads.</summary>
public sealed class WavClip : AudioClip, IAfterLoad, IValidatable
{
    /// <summary>The file's path under the content folder, with '/' separators.</summary>
    [Required]
    public string file = "";

    private bool _loaded;

    public void OnAfterLoad()
    {
        if (file.Length == 0 || !WavFile.TryLoad(Path.Combine(ContentLibrary.DefaultRoot, file), out var clip))
            return;
        Name = clip.Name;
        SetData(clip.Samples, clip.Channels, clip.SampleRate);
        _loaded = true;
    }

    public void Validate(ValidationContext context)
    {
        if (!_loaded)
            context.Error(nameof(file), $"'{file}' is not a readable WAV file under the content folder");
    }
}
