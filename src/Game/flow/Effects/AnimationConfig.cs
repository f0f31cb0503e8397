using Engine.Content;
using Engine.Scenes;

namespace Client.Game.Effects;

/// <summary>How often the skater pushes off while it rolls idle: a pause drawn between the two bounds, in seconds.</summary>
public sealed class AnimationConfig : IValidatable
{
    [SerializeField] private float _accelerationFrequencyMin;
    [SerializeField] private float _accelerationFrequencyMax;

    public AnimationConfig()
    {
    }

    public AnimationConfig(float accelerationFrequencyMin, float accelerationFrequencyMax)
    {
        _accelerationFrequencyMin = accelerationFrequencyMin;
        _accelerationFrequencyMax = accelerationFrequencyMax;
    }

    public float AccelerationFrequencyMin => _accelerationFrequencyMin;

    public float AccelerationFrequencyMax => _accelerationFrequencyMax;

    public void Validate(ValidationContext context)
    {
        if (_accelerationFrequencyMin > _accelerationFrequencyMax)
            context.Error(nameof(_accelerationFrequencyMin), $"is above the maximum {_accelerationFrequencyMax}");
    }
}
