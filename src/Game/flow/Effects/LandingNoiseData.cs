using Engine.Scenes;

namespace Client.Game.Effects;

/// <summary>The camera shake of a landing: after which ground layers it comes, how strong it starts and how long it fades.</summary>
public sealed class LandingNoiseData
{
    [SerializeField] private int _jumpSurface;
    [SerializeField] private float _fadingTime;
    [SerializeField] private float _amplitudeLanding;
    [SerializeField] private float _frequencyLanding;

    public LandingNoiseData()
    {
    }

    public LandingNoiseData(int jumpSurface, float fadingTime, float amplitudeLanding, float frequencyLanding)
    {
        _jumpSurface = jumpSurface;
        _fadingTime = fadingTime;
        _amplitudeLanding = amplitudeLanding;
        _frequencyLanding = frequencyLanding;
    }

    /// <summary>Layer mask of the ground a jump must start from for its landing to shake.</summary>
    public int JumpSurface => _jumpSurface;

    public float FadingTime => _fadingTime;

    public float AmplitudeLanding => _amplitudeLanding;

    public float FrequencyLanding => _frequencyLanding;
}
