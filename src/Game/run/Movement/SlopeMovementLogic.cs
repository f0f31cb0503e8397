using Client.Game.Player;
using Engine;

namespace Client.Game.Movement;

/// <summary>
/// Speeds the skater up downhill and slows it uphill: a modifier integrated from the root's tilt, bounded on a slope
/// and fading back to 0 on level ground, raises or lowers both the forward target speed and the cap.
/// </summary>
public sealed class SlopeMovementLogic : BaseMovementLogic<SlopeMovementConfig>, ISpeedModifier, IMaxSpeedModifier
{
    /// <summary>Slope factors up to this magnitude count as level ground.</summary>
    private const float DOT_ERROR = 0.1f;
    private const float SLOPE_RANGE_MIN = -0.9f;
    private const float SLOPE_RANGE_MAX = 0.9f;

    private readonly EngineRuntime _runtime;
    // The slope factor: positive with the nose downhill, negative uphill, 0 level.
    private float _dotPercent;

    public SlopeMovementLogic(SlopeMovementConfig config, EngineRuntime runtime)
        : base(config) => _runtime = runtime;

    public float SpeedModifier { get; private set; }

    public float MaxSpeedModifier { get; private set; }

    public override void ProcessFrame()
    {
        if (Skater is null || Skater.IsGrinding)
            return;
        var downhill = -Skater.Root.Right.Y;
        var t = Math.Clamp((downhill + 1f) / 2f, 0f, 1f);
        _dotPercent = SLOPE_RANGE_MIN + (SLOPE_RANGE_MAX - SLOPE_RANGE_MIN) * t;
    }

    public override void ProcessPhysicsStep()
    {
        if (Skater is null || Skater.IsGrinding)
            return;
        var stepTime = _runtime.Time.DeltaTime;
        var slope = MathF.Abs(_dotPercent);
        var modifier = slope <= DOT_ERROR ? Fade(SpeedModifier, stepTime * Config.SpeedFading) : Slide(slope, stepTime);
        SpeedModifier = modifier;
        MaxSpeedModifier = modifier;
    }

    public override void ProcessLateFrame()
    {
    }

    public override void Reset()
    {
        SpeedModifier = 0f;
        MaxSpeedModifier = 0f;
        _dotPercent = 0f;
    }

    private static float Fade(float modifier, float maxChange) =>
        MathF.Abs(modifier) <= maxChange ? 0f : modifier - MathF.Sign(modifier) * maxChange;

    private float Slide(float slope, float stepTime)
    {
        var curve = _dotPercent > 0f ? Config.SpeedUpCurve.Evaluate(slope) : -Config.SpeedDownCurve.Evaluate(slope);
        var modifier = SpeedModifier + curve * Config.SpeedModifier * stepTime;
        return modifier < Config.MinSlopeSpeed ? Config.MinSlopeSpeed : MathF.Min(modifier, Config.MaxSlopeSpeed);
    }
}
