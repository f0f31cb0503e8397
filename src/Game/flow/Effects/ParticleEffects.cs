using System.Numerics;
using Client.Game.Player;
using Client.Game.Skins;
using Client.Game.Tricks;
using Engine.Particles;
using Engine.Scenes;

namespace Client.Game.Effects;

/// <summary>
/// Plays the skater's particles: bursts at the skater for a jump, a landing, a hit and a collectable, a grind effect
/// on the skater while grinding, and a trail on the skater while it rolls. Each effect is made once, under "vfx".
/// </summary>
public class ParticleEffects : IPlayerEffects, IDisposable
{
    public const string CONTAINER_NAME = "vfx";

    private readonly ISkinsController _skinsController;
    private readonly ParticleConfig _config;
    private readonly TricksConfig _tricksConfig;
    private readonly ParticleSystem _grindByRailsVfx;
    private readonly ParticleSystem _grindByWallVfx;
    private readonly ParticleSystem _trickVfx;
    private readonly ParticleSystem _landingVfx;
    private readonly ParticleSystem _collectVfx;
    private readonly ParticleSystem _hitVfx;
    private readonly ParticleSystem _trail;
    private readonly GameObject _container;

    public ParticleEffects(ISkinsController skinsController, ParticleConfig config, TricksConfig tricksConfig)
    {
        _skinsController = skinsController;
        _config = config;
        _tricksConfig = tricksConfig;
        _skinsController.Skater.Subscribe(SkaterChangedListener);
        // Made while the game scene's container builds, so the effects live in the game scene, not in a level.
        _container = new GameObject(CONTAINER_NAME);
        _grindByRailsVfx = Create(_config.GrindByRailsVfx);
        _grindByWallVfx = Create(_config.GrindByWallVfx);
        _trickVfx = Create(_config.JumpVfx);
        _landingVfx = Create(_config.LandingVfx);
        _collectVfx = Create(_config.CollectVfx);
        _hitVfx = Create(_config.HitVfx);
        _trail = Create(_config.Trail);
    }

    /// <summary>The object holding the effects while they are not on the skater.</summary>
    public GameObject Container => _container;

    public virtual void Reset()
    {
        Grind(string.Empty, false);
        StopIfAlive(_grindByRailsVfx);
        StopIfAlive(_grindByWallVfx);
        StopIfAlive(_landingVfx);
        StopIfAlive(_trickVfx);
        StopIfAlive(_collectVfx);
        StopIfAlive(_hitVfx);
        StopIfAlive(_trail);
    }

    public virtual void Grind(string trickId, bool isGrinding)
    {
        if (!isGrinding)
        {
            _grindByRailsVfx.Transform.SetParent(_container.Transform, worldPositionStays: false);
            _grindByWallVfx.Transform.SetParent(_container.Transform, worldPositionStays: false);
            _grindByRailsVfx.Pause();
            _grindByWallVfx.Pause();
            _trail.Pause();
            return;
        }
        var effect = string.Equals(trickId, _tricksConfig.GrindByWallTrick, StringComparison.Ordinal) ? _grindByWallVfx : _grindByRailsVfx;
        // The template's own local offset then applies from the skater's model.
        var parent = _skinsController.Skater.Value is { } skater ? skater.Model : _container.Transform;
        effect.Transform.SetParent(parent, worldPositionStays: false);
        effect.Play();
        _trail.Play();
    }

    public virtual void Trick(string trickId)
    {
        PlayAtSkater(_trickVfx);
        _trail.Pause();
    }

    public virtual void Fall()
    {
    }

    public virtual void Landing()
    {
        PlayAtSkater(_landingVfx);
        _trail.Play();
    }

    public virtual void HitWithFatalObstacle() => PlayAtSkater(_hitVfx);

    public virtual void HitWithNonLethalObstacle() => PlayAtSkater(_hitVfx);

    public virtual void Collect() => PlayAtSkater(_collectVfx);

    public virtual void SwitchingWay(bool isSwitching)
    {
    }

    public virtual void Dispose()
    {
        EngineObject.Destroy(_container);
        _skinsController.Skater.Unsubscribe(SkaterChangedListener);
        GC.SuppressFinalize(this);
    }

    private static void StopIfAlive(ParticleSystem effect)
    {
        // An effect on a skater's model goes when that model is destroyed.
        if (effect != null)
            effect.Stop();
    }

    private ParticleSystem Create(ParticleSystem template) => EngineObject.Instantiate(template, _container.Transform);

    private void PlayAtSkater(ParticleSystem burst)
    {
        burst.Transform.Position = _skinsController.Skater.Value is { } skater ? skater.Model.Position : Vector3.Zero;
        burst.Play();
    }

    private void SkaterChangedListener(ISkater? skater)
    {
        if (skater is null || _trail == null)
            return;
        _trail.Transform.SetParent(skater.Model, worldPositionStays: false);
        _trail.Play();
    }
}
