namespace Engine.Audio;

/// <summary>
/// Where the mixed sound goes. At the end of every frame the backend takes as many stereo frames from
/// <see cref="AudioSystem.Mix"/> as its output needs; how many it takes is what moves every playing voice on.
/// </summary>
public interface IAudioBackend : IDisposable
{
    string Name { get; }

    /// <summary>Stereo frames per second the backend asks for.</summary>
    int SampleRate { get; }

    void Update(AudioSystem system, float unscaledDeltaTime);
}
