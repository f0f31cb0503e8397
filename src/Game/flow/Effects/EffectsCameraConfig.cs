/*
 * Carries the settings CameraEffects reads: a noise profile per grind kind, the profile and
 * strength of the landing shake, and the data passed on for a fatal hit. Values come from
 * serialized fields or from the longer constructor.
 */
using Engine.Cameras;
using Engine.Content;
using Engine.Scenes;

namespace Client.Game.Effects;

/// <summary>The player camera's shakes: grind noise by rail or wall, the landing shake, and the fatal-hit zoom.</summary>
public sealed class EffectsCameraConfig
{
    // Kept for a lighter landing shake; no landing uses it yet.
    [SerializeField] private LandingNoiseData _softJump = new();
    /// <summary>
    /// Applies only when the ground left before the landing is in its surface mask; its fading time
    /// sets how long the shake lasts.
    /// </summary>
    [SerializeField] private LandingNoiseData _hardJump = new();
    [Required, SerializeField] private NoiseProfile _grindByRailsNoiseSettings = null!;
    [Required, SerializeField] private NoiseProfile _grindByWallsNoiseSettings = null!;
    /// <summary>
    /// The profile switched in for a landing shake, replacing whichever one the last grind left on
    /// the camera.
    /// </summary>
    [Required, SerializeField] private NoiseProfile _defaultNoiseSettings = null!;
    [SerializeField] private HitData _hitData = new();

    public EffectsCameraConfig()
    {
    }

    public EffectsCameraConfig(LandingNoiseData hardJump, NoiseProfile grindByRails, NoiseProfile grindByWalls,
        NoiseProfile defaultNoise, HitData hitData)
    {
        // The soft jump is not a parameter, so it keeps its default data here.
        _hardJump = hardJump;
        _grindByRailsNoiseSettings = grindByRails;
        _grindByWallsNoiseSettings = grindByWalls;
        _defaultNoiseSettings = defaultNoise;
        _hitData = hitData;
    }

    public LandingNoiseData SoftJump => _softJump;

    public LandingNoiseData HardJump => _hardJump;

    public NoiseProfile GrindByRailsNoiseSettings => _grindByRailsNoiseSettings;

    public NoiseProfile GrindByWallsNoiseSettings => _grindByWallsNoiseSettings;

    public NoiseProfile DefaultNoiseSettings => _defaultNoiseSettings;

    public HitData HitData => _hitData;
}
