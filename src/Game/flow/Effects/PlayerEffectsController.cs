using Client.Game.Skins;
using Client.Game.Trigger;

namespace Client.Game.Effects;

/// <summary>
/// Interim stand-in for the player effects controller: it only throws the skater into its ragdoll on a fatal hit,
/// so that a death shows. The effects issue adds the fan-out of every action to the effects in their order.
/// </summary>
public sealed class PlayerEffectsController : IPlayerEffectsController, IDisposable
{
    private readonly ISkinsController _skinsController;
    private readonly ITriggerService _triggerService;

    public PlayerEffectsController(ISkinsController skinsController, ITriggerService triggerService)
    {
        _skinsController = skinsController;
        _triggerService = triggerService;
        _triggerService.OnPlayerHitWithObstacle += HitWithFatalObstacle;
    }

    /// <summary>Nothing to reset while no effect is bound.</summary>
    public void Reset()
    {
    }

    public void Dispose() => _triggerService.OnPlayerHitWithObstacle -= HitWithFatalObstacle;

    /// <summary>The model is left where it is, its animation stopped, and the ragdoll pushed along the body's heading.</summary>
    private void HitWithFatalObstacle()
    {
        if (_skinsController.Skater.Value is not { } skater)
            return;
        var body = skater.Body;
        var direction = body.Transform.Right;
        var speed = body.Velocity.Length();
        skater.Model.SetParent(null, worldPositionStays: true);
        skater.AnimationStateMachine.Enabled = false;
        skater.Ragdoll.SetRagdollActivity(true);
        skater.Ragdoll.ApplyForce(speed, direction);
    }
}
