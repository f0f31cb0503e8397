/*
 * Draws a trail attached to the skater's model while a wall grind lasts. Grind starts and ends the
 * stroke, and a reset or a fatal hit ends it early. At most one stroke is held at a time in
 * `_graffitiInstance`, and ending one when none is held does nothing, so the end calls may come in
 * any order or twice.
 */
using Client.Common.Pool;
using Client.Game.Skins;
using Client.Game.Tricks;

namespace Client.Game.Effects;

/// <summary>Paints a graffiti stroke behind the skater along a wall grind; rail grinds draw nothing.</summary>
public class BillboardDrawingEffects : IPlayerEffects
{
    private const int PREWARMED_STROKES = 3;

    private readonly ISkinsController _skinsController;
    private readonly BillboardDrawingConfig _config;
    private readonly TricksConfig _tricksConfig;
    private readonly IPool _pool;
    private TrailView? _graffitiInstance;

    public BillboardDrawingEffects(BillboardDrawingConfig config, TricksConfig tricksConfig, ISkinsController skinsController, IPool pool)
    {
        _config = config;
        _tricksConfig = tricksConfig;
        _skinsController = skinsController;
        _pool = pool;
        // Strokes are prepared up front, so the first wall grinds need not create them in the
        // middle of a run.
        _pool.Initialize(_config.GraffitiTemplate, PREWARMED_STROKES);
    }

    /// <summary>The stroke drawing now, or none.</summary>
    public TrailView? GraffitiInstance => _graffitiInstance;

    public virtual void Reset() => DeactivateTrail();

    public virtual void Grind(string trickId, bool isGrinding)
    {
        // The end of a rail grind is ignored as well, so only a wall grind's own end stops the
        // stroke through this method.
        if (!string.Equals(trickId, _tricksConfig.GrindByWallTrick, StringComparison.Ordinal))
            return;
        if (isGrinding)
            ActivateTrail();
        else
            DeactivateTrail();
    }

    public virtual void Trick(string trickId)
    {
    }

    public virtual void Fall()
    {
    }

    public virtual void Landing()
    {
    }

    public virtual void HitWithFatalObstacle() => DeactivateTrail();

    public virtual void HitWithNonLethalObstacle()
    {
    }

    public virtual void Collect()
    {
    }

    public virtual void SwitchingWay(bool isSwitching)
    {
    }

    private void ActivateTrail()
    {
        // A second start would otherwise drop the held stroke, which then never stops drawing nor goes back to its pool.
        DeactivateTrail();
        if (_skinsController.Skater.Value is not { } skater)
            return;
        // Parented to the model, so the trail follows the skater without any update here.
        _graffitiInstance = _pool.Spawn(_config.GraffitiTemplate, skater.Model);
        _graffitiInstance.Activate();
    }

    private void DeactivateTrail()
    {
        if (_graffitiInstance is null)
            return;
        _graffitiInstance.DeActivate();
        // Dropped at once, because the pool may hand the same instance out again.
        _graffitiInstance = null;
    }
}
