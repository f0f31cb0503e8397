using Engine.Content;
using Engine.Scenes;

namespace Client.Game.Camera;

/// <summary>How far the player camera stands from the skater, from standstill to top speed, and how fast it follows.</summary>
public sealed class DistanceEffectConfig : ICameraEffectConfig, IValidatable
{
    [SerializeField] private float _cameraDistanceMin = 6f;
    [SerializeField] private float _cameraDistanceMax = 6f;
    [SerializeField] private float _speed = 1f;

    public DistanceEffectConfig()
    {
    }

    internal DistanceEffectConfig(float cameraDistanceMin, float cameraDistanceMax, float speed)
    {
        _cameraDistanceMin = cameraDistanceMin;
        _cameraDistanceMax = cameraDistanceMax;
        _speed = speed;
    }

    /// <summary>World units at standstill and after a reset.</summary>
    public float CameraDistanceMin => _cameraDistanceMin;

    /// <summary>World units at the skater's maximum speed.</summary>
    public float CameraDistanceMax => _cameraDistanceMax;

    /// <summary>Per second: how fast the distance follows its target.</summary>
    public float Speed => _speed;

    public void Validate(ValidationContext context)
    {
        if (_cameraDistanceMin > _cameraDistanceMax)
            context.Error(nameof(_cameraDistanceMin), $"must not exceed _cameraDistanceMax ({_cameraDistanceMin} > {_cameraDistanceMax})");
        if (_speed <= 0f)
            context.Error(nameof(_speed), $"must be greater than 0 (is {_speed})");
    }
}
