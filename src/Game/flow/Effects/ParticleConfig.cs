/*
 * Holds the particle templates that ParticleEffects copies once each in its constructor. Only the
 * copies are moved, played and stopped, so a template's settings, including its local offset, act
 * as the starting state of its copy.
 */
using Engine.Content;
using Engine.Particles;
using Engine.Scenes;

namespace Client.Game.Effects;

/// <summary>The skater's seven particle effects: four bursts, a grind effect for rails and one for walls, and the rolling trail.</summary>
public sealed class ParticleConfig
{
    [Required, SerializeField] private ParticleSystem _jumpVfx = null!;
    [Required, SerializeField] private ParticleSystem _landingVfx = null!;
    /// <summary>
    /// Used for every grind whose trick id is not the configured wall trick, so it is also the
    /// fallback for an unknown id.
    /// </summary>
    [Required, SerializeField] private ParticleSystem _grindByRailsVfx = null!;
    [Required, SerializeField] private ParticleSystem _grindByWallVfx = null!;
    /// <summary>
    /// One template serves both fatal and non-lethal hits.
    /// </summary>
    [Required, SerializeField] private ParticleSystem _hitVfx = null!;
    [Required, SerializeField] private ParticleSystem _collectVfx = null!;
    /// <summary>
    /// Its copy is parented to the skater's model, pauses when a jump trick starts or a grind ends,
    /// and plays again on landing.
    /// </summary>
    [Required, SerializeField] private ParticleSystem _trail = null!;

    public ParticleConfig()
    {
    }

    public ParticleConfig(ParticleSystem jumpVfx, ParticleSystem landingVfx, ParticleSystem grindByRailsVfx,
        ParticleSystem grindByWallVfx, ParticleSystem hitVfx, ParticleSystem collectVfx, ParticleSystem trail)
    {
        _jumpVfx = jumpVfx;
        _landingVfx = landingVfx;
        _grindByRailsVfx = grindByRailsVfx;
        _grindByWallVfx = grindByWallVfx;
        _hitVfx = hitVfx;
        _collectVfx = collectVfx;
        _trail = trail;
    }

    public ParticleSystem JumpVfx => _jumpVfx;

    public ParticleSystem LandingVfx => _landingVfx;

    public ParticleSystem GrindByRailsVfx => _grindByRailsVfx;

    public ParticleSystem GrindByWallVfx => _grindByWallVfx;

    public ParticleSystem HitVfx => _hitVfx;

    public ParticleSystem CollectVfx => _collectVfx;

    public ParticleSystem Trail => _trail;
}
