/*
 * Each tick moves the framing body's distance a fraction of the way to a target, chosen by
 * _wasHit: the skater's speed sets it normally, the hit data during a zoom. PlayHitEffect starts
 * the zoom, _return marks its way back, and arrival or Reset hands control back to the speed.
 * Ticks come through the base class, which skips them without a skater.
 */
using Client.Game.Effects;
using Engine;
using Engine.Cameras;
using Engine.Mathematics;
using Engine.Signals;
using Engine.Timing;

namespace Client.Game.Camera;

/// <summary>
/// Pulls the player camera back as the skater speeds up, and plays a fatal hit's zoom: toward the hit's distance with
/// the skater drifting to the middle of the picture, then back to the distance of the moment of the hit.
/// </summary>
public sealed class DistanceEffect : BaseCameraEffect<DistanceEffectConfig>, ICameraDistanceEffect
{
    private const float HIT_SCREEN_X = 0.5f;
    private const float SCREEN_X_SPEED = 2.0f;
    /// <summary>
    /// World units. Each step covers only a share of what remains, so arrival is judged by nearness
    /// rather than equality.
    /// </summary>
    private const float ARRIVAL_DISTANCE = 0.1f;

    private readonly EngineTime _time;
    private readonly float _cachedScreenX;
    private bool _wasHit;
    private bool _return;
    private float _cachedHitDistance;
    private HitData? _hitData;

    public DistanceEffect(DistanceEffectConfig config, VirtualCamera virtualCamera, SignalBus signalBus, EngineRuntime runtime)
        : base(config, virtualCamera, signalBus)
    {
        _time = runtime.Time;
        _cachedScreenX = FramingTransporter.ScreenX;
    }

    /// <summary>
    /// Claims no priority, so this effect pauses while another requesting effect does.
    /// </summary>
    public override bool MaxExecutePriority => false;

    public override bool RequestToExecute { get; set; } = true;

    public void PlayHitEffect(HitData hitData)
    {
        _hitData = hitData;
        _wasHit = true;
        _return = false;
        _cachedHitDistance = FramingTransporter.CameraDistance;
    }

    protected override void UpdateProcess()
    {
        // _hitData is set whenever _wasHit is, since PlayHitEffect assigns both.
        if (_wasHit)
            UpdateHitZoom(_hitData!);
        else
            UpdateSpeedDistance();
    }

    protected override void Reset()
    {
        FramingTransporter.CameraDistance = Config.CameraDistanceMin;
        FramingTransporter.ScreenX = _cachedScreenX;
        _wasHit = false;
        _return = false;
    }

    private void UpdateSpeedDistance()
    {
        var skater = Skater!;
        // A maximum of 0 or less has no meaningful ratio; it would turn the distance into NaN for good.
        var ratio = skater.MaxSpeed > 0f ? Scalars.Clamp01(skater.CurrentSpeed / skater.MaxSpeed) : 0f;
        var target = Config.CameraDistanceMin + (Config.CameraDistanceMax - Config.CameraDistanceMin) * ratio;
        var distance = FramingTransporter.CameraDistance;
        // With distances 6 to 10 and half the top speed, the target is 8; from 6, at speed 1 and a
        // 0.02 second step, the distance becomes 6.04. The clamp stops a long step from
        // overshooting.
        FramingTransporter.CameraDistance = distance + (target - distance) * Scalars.Clamp01(Config.Speed * _time.DeltaTime);
    }

    private void UpdateHitZoom(HitData hitData)
    {
        var distance = FramingTransporter.CameraDistance;
        var screenX = FramingTransporter.ScreenX;
        var target = _return ? _cachedHitDistance : hitData.CameraDistance;
        distance += (target - distance) * Scalars.Clamp01(hitData.Speed * _time.DeltaTime);
        if (_return)
        {
            if (MathF.Abs(distance - _cachedHitDistance) < ARRIVAL_DISTANCE)
            {
                _wasHit = false;
                _return = false;
                FramingTransporter.CameraDistance = distance;
                // Screen X snaps back here, because it drifts to the middle on the way back too.
                FramingTransporter.ScreenX = _cachedScreenX;
                return;
            }
        }
        else if (MathF.Abs(distance - hitData.CameraDistance) < ARRIVAL_DISTANCE)
        {
            // Only turns the zoom around; the next tick is the first to head for the cached
            // distance.
            _return = true;
        }
        FramingTransporter.CameraDistance = distance;
        FramingTransporter.ScreenX = screenX + (HIT_SCREEN_X - screenX) * Scalars.Clamp01(SCREEN_X_SPEED * _time.DeltaTime);
    }
}
