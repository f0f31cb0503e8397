using Client.Common;
using Client.Game.Camera;
using Client.Game.Skins;
using Client.Game.Tricks;
using Engine;
using Engine.Cameras;
using Engine.Loop;
using Engine.Timing;

namespace Client.Game.Effects;

/// <summary>
/// Shakes the player camera: a steady noise while grinding (rail or wall profile), a fading shake after a landing from
/// chosen ground, and the distance effect's zoom on a fatal hit.
/// </summary>
public class CameraEffects : IPlayerEffects, ITickable
{
    private const float DEFAULT_AMPLITUDE = 1f;
    private const float DEFAULT_FREQUENCY = 1f;

    private readonly EffectsCameraConfig _config;
    private readonly CameraNoise _basicMultiChannel;
    private readonly ISkinsController _skinsController;
    private readonly ICameraDistanceEffect _cameraDistanceEffect;
    private readonly TricksConfig _tricksConfig;
    private readonly EngineTime _time;
    private float _fadingTime;
    private float _fadingTimeAll;

    public CameraEffects(EffectsCameraConfig config, VirtualCamera playerCamera, ISkinsController skinsController,
        ICameraDistanceEffect cameraDistanceEffect, TricksConfig tricksConfig, EngineRuntime runtime)
    {
        _config = config;
        _skinsController = skinsController;
        _cameraDistanceEffect = cameraDistanceEffect;
        _tricksConfig = tricksConfig;
        _time = runtime.Time;
        _basicMultiChannel = playerCamera.GetOrAddNoise();
        SetGains(0f, 0f);
    }

    public virtual void Reset() => SetGains(0f, 0f);

    public virtual void Grind(string trickId, bool isGrinding)
    {
        if (!isGrinding)
        {
            SetGains(0f, 0f);
            return;
        }
        _basicMultiChannel.NoiseProfile = string.Equals(trickId, _tricksConfig.GrindByWallTrick, StringComparison.Ordinal)
            ? _config.GrindByWallsNoiseSettings
            : _config.GrindByRailsNoiseSettings;
        SetGains(DEFAULT_AMPLITUDE, DEFAULT_FREQUENCY);
    }

    public virtual void Trick(string trickId)
    {
    }

    public virtual void Fall()
    {
    }

    public virtual void Landing()
    {
        if (_skinsController.Skater.Value is { } skater)
            JumpNoise(_config.HardJump, skater.PreviousGroundLayer);
    }

    public virtual void HitWithFatalObstacle() => _cameraDistanceEffect.PlayHitEffect(_config.HitData);

    public virtual void HitWithNonLethalObstacle()
    {
    }

    public virtual void Collect()
    {
    }

    public virtual void SwitchingWay(bool isSwitching)
    {
    }

    /// <summary>
    /// Fades the landing shake: each frame the gains lose the share of the fade already run, so the shake dies faster
    /// than linearly and is exactly 0 on the frame the fade time runs out. Whatever gains are set fade with it.
    /// </summary>
    public virtual void Tick()
    {
        if (_fadingTime < 0f)
            return;
        _fadingTime -= _time.DeltaTime;
        var t = _fadingTimeAll == 0f ? 1f : Math.Clamp(1f - _fadingTime / _fadingTimeAll, 0f, 1f);
        SetGains(_basicMultiChannel.AmplitudeGain * (1f - t), _basicMultiChannel.FrequencyGain * (1f - t));
    }

    private void JumpNoise(LandingNoiseData data, int previousGroundLayer)
    {
        if (!Helper.ContainsLayerMask(previousGroundLayer, data.JumpSurface))
            return;
        _basicMultiChannel.NoiseProfile = _config.DefaultNoiseSettings;
        SetGains(data.AmplitudeLanding, data.FrequencyLanding);
        _fadingTime = data.FadingTime;
        _fadingTimeAll = data.FadingTime;
    }

    private void SetGains(float amplitude, float frequency)
    {
        _basicMultiChannel.AmplitudeGain = amplitude;
        _basicMultiChannel.FrequencyGain = frequency;
    }
}
