using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.Cameras;

/// <summary>
/// The stage of a virtual camera that shakes what it shows by a <see cref="NoiseProfile"/>, scaled by two gains: 0
/// is still, 1 the profile's own strength. The shake turns about <see cref="PivotOffset"/> (in the camera's axes) and
/// never moves the camera's object itself.
/// </summary>
public sealed class CameraNoise : Component
{
    [SerializeField] private NoiseProfile? _noiseProfile;
    [SerializeField] private Vector3 _pivotOffset;
    [SerializeField] private float _amplitudeGain = 1f;
    [SerializeField] private float _frequencyGain = 1f;

    // Noise time runs at the frequency gain, so changing the gain changes the pace without a jump in the shake.
    private float _noiseTime;

    public NoiseProfile? NoiseProfile
    {
        get => _noiseProfile;
        set => _noiseProfile = value;
    }

    public Vector3 PivotOffset
    {
        get => _pivotOffset;
        set => _pivotOffset = value;
    }

    public float AmplitudeGain
    {
        get => _amplitudeGain;
        set => _amplitudeGain = value;
    }

    public float FrequencyGain
    {
        get => _frequencyGain;
        set => _frequencyGain = value;
    }

    /// <summary>Advances the noise by <paramref name="deltaTime"/> and shakes the state by it.</summary>
    public CameraState Shake(in CameraState state, float deltaTime)
    {
        _noiseTime += deltaTime * _frequencyGain;
        if (_noiseProfile is null || _amplitudeGain == 0f)
            return state;
        var offset = _noiseProfile.PositionAt(_noiseTime) * _amplitudeGain;
        var turn = Rotations.Euler(_noiseProfile.OrientationAt(_noiseTime) * _amplitudeGain);
        var rotation = state.Rotation * turn;
        var pivot = state.Position + Vector3.Transform(_pivotOffset, state.Rotation);
        var position = pivot - Vector3.Transform(_pivotOffset, rotation) + Vector3.Transform(offset, state.Rotation);
        return state with { Position = position, Rotation = rotation };
    }
}
