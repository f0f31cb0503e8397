using System.Numerics;
using Client.Common;
using Client.Game.Grinds;
using Client.UI.Screens;
using Engine.Content;
using Engine.Scenes;
using Engine.Tweening;

namespace Client.Game.Player;

/// <summary>Groups the movement configurations, one per logic; not bound itself, only the records it lists.</summary>
public sealed class PlayerConfig
{
    public ForwardMovementConfig ForwardMovementConfig = new();
    public JumpConfig JumpConfig = new();
    public RotationConfig RotationConfig = new();
    public RotationAroundItselfConfig RotationAroundItselfConfig = new();
    public SlopeMovementConfig SlopeMovementConfig = new();
    public GrindByRailsConfig GrindByRailsConfig = new();
    public GrindByWallsConfig GrindByWallsConfig = new();
    public WaySwitcherConfig WaySwitcherConfig = new();

    public object[] GetConfigs() =>
    [
        ForwardMovementConfig, JumpConfig, RotationConfig, RotationAroundItselfConfig, SlopeMovementConfig,
        GrindByRailsConfig, GrindByWallsConfig, WaySwitcherConfig,
    ];
}

/// <summary>The skater's forward speed, its cap, and the ramps that start and stop a run.</summary>
public sealed class ForwardMovementConfig : IPlayerConfig
{
    /// <summary>Units per second; also the scale of both ramps.</summary>
    public float ForwardSpeed;
    /// <summary>Units per second: the base of the speed cap.</summary>
    public float ForwardSpeedMax;
    /// <summary>Seconds of the start ramp.</summary>
    public float DelayBeforeStart;
    /// <summary>Seconds of the finish ramp.</summary>
    public float DelayBeforeFinish;
    /// <summary>Factor of the forward speed over the start ramp's normalised time.</summary>
    public AnimationCurve StartMovementCurve = AnimationCurve.Linear();
    /// <summary>Factor of the forward speed over the finish ramp's normalised time.</summary>
    public AnimationCurve FinishMovementCurve = AnimationCurve.Linear(0f, 1f, 1f, 0f);
}

/// <summary>Take-off power by ground layer, the forward bonus's fading, and the body's gravity scale.</summary>
public sealed class JumpConfig : IPlayerConfig, IValidatable
{
    public JumpPowerData[] JumpPowers = [];
    /// <summary>Seconds; kept for the editor, the run does not read it.</summary>
    public float AccumulationTime;
    /// <summary>Units per second per second at which the forward bonus fades after landing.</summary>
    public float FadingForwardAcceleration;
    public float GravityScale = 1f;

    // The air bonus grows with the gravity it fights, and a missing surface falls back to the first entry.
    public void Validate(ValidationContext context)
    {
        if (GravityScale <= 0f)
            context.Error(nameof(GravityScale), $"must be greater than 0 (is {GravityScale})");
        if (JumpPowers.Length == 0)
            context.Error(nameof(JumpPowers), "lists no jump power");
    }
}

/// <summary>The take-off power from ground of one physics layer.</summary>
public sealed class JumpPowerData
{
    [SerializeField] private int _layer;

    /// <summary>x: forward bonus per second of flight, also the raise of the speed cap; y: upward impulse.</summary>
    public Vector2 Power;

    public JumpPowerData()
    {
    }

    public JumpPowerData(int layer, Vector2 power)
    {
        _layer = layer;
        Power = power;
    }

    public int Layer => _layer;
}

/// <summary>How the skater's root follows the ground's tilt.</summary>
public sealed class RotationConfig : IPlayerConfig
{
    /// <summary>Fraction 0..1 per frame of the late tick's interpolation, not scaled by the frame time.</summary>
    public float Speed;
    /// <summary>Units: the length of the downward ground probe.</summary>
    public float GroundDetectionHeight;
}

/// <summary>The spin in the air.</summary>
public sealed class RotationAroundItselfConfig : IPlayerConfig
{
    /// <summary>Degrees per second at full input.</summary>
    public float Speed;
    /// <summary>Degrees since the last half turn beyond which an unfinished spin completes instead of turning back.</summary>
    public float MinAngleRotation;
    public bool InvertRotation;
}

/// <summary>How slopes speed the skater up and slow it down.</summary>
public sealed class SlopeMovementConfig : IPlayerConfig
{
    /// <summary>Units per second per second at curve value 1.</summary>
    public float SpeedModifier;
    /// <summary>Units per second: the lower bound of the modifier on a slope; may be negative.</summary>
    public float MinSlopeSpeed;
    /// <summary>Units per second: the upper bound of the modifier on a slope.</summary>
    public float MaxSlopeSpeed;
    /// <summary>Units per second per second at which the modifier returns to 0 on level ground.</summary>
    public float SpeedFading;
    /// <summary>Acceleration factor downhill over the slope factor 0.1..0.9.</summary>
    public AnimationCurve SpeedUpCurve = AnimationCurve.Linear();
    /// <summary>Deceleration factor uphill over the slope factor 0.1..0.9.</summary>
    public AnimationCurve SpeedDownCurve = AnimationCurve.Linear();
}

/// <summary>How a landing on a rail is rated, and how fast the grind's acceleration fades afterwards.</summary>
public sealed class GrindByRailsConfig : IPlayerConfig, IValidatable
{
    /// <summary>One entry per landing rating; the rating is the smallest height that covers the skater's.</summary>
    public SerializedDictionary<LandingType, GrindParams> GrindParams = new();
    /// <summary>Units per second per second at which the grind's acceleration fades after the grind.</summary>
    public float AccelerationFading;
    /// <summary>Layers the rail probe casts against.</summary>
    public int GrindLayer;

    // A rating without parameters would leave its landings with the previous rail's acceleration and no score.
    public void Validate(ValidationContext context)
    {
        foreach (var landingType in Enum.GetValues<LandingType>())
        {
            if (!GrindParams.ContainsKey(landingType))
                context.Error(nameof(GrindParams), $"has no entry for landing type {landingType}");
        }
    }
}

/// <summary>The grind parameters of one landing rating.</summary>
public sealed class GrindParams
{
    /// <summary>Units: the greatest height above the rail, when the grind is prepared, that earns this rating.</summary>
    public float MinHeight;
    /// <summary>Units per second per second: the grind's acceleration with this rating.</summary>
    public float AddSpeed;
    public bool UseCompliment;
    public ComplimentData ComplimentData = new();
}

/// <summary>The wall grind's probe layers and its fixed acceleration.</summary>
public sealed class GrindByWallsConfig : IPlayerConfig
{
    /// <summary>Layers the wall probe casts against.</summary>
    public int GrindLayer;
    /// <summary>Units per second per second while grinding.</summary>
    public float AddSpeed;
    /// <summary>Units per second per second at which the acceleration fades after the grind.</summary>
    public float AccelerationFading;
}

// The lane record gets its fields with the lanes.

/// <summary>How fast the skater slides to another lane's depth.</summary>
public sealed class WaySwitcherConfig : IPlayerConfig, IValidatable
{
    /// <summary>Units per second along z.</summary>
    public float ChangeWaySpeed;

    // Under a speed of 0 or less a slide never ends.
    public void Validate(ValidationContext context)
    {
        if (!(ChangeWaySpeed > 0f))
            context.Error(nameof(ChangeWaySpeed), $"must be greater than 0 (is {ChangeWaySpeed})");
    }
}
