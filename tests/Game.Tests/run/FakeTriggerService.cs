/*
 * Raises each contact or hit event straight from a method call, so handlers run inside the test's
 * own call and need no physics step; a call with no subscriber does nothing.
 */
using Client.Game.Levels;
using Client.Game.Trigger;
using Engine.Physics2D;

namespace Game.Tests.run;

/// <summary>A trigger service whose contacts and hits tests raise.</summary>
internal sealed class FakeTriggerService : ITriggerService
{
    public event Action? OnPlayerHitWithObstacle;

    public event Action<INonLethalObstacle>? OnPlayerHitWithNonLethalObstacle;

    public event Action<Collider2D>? OnSkaterTriggerEnter;

    public event Action<Collider2D>? OnSkaterTriggerExit;

    public void Enter(Collider2D other) => OnSkaterTriggerEnter?.Invoke(other);

    public void Exit(Collider2D other) => OnSkaterTriggerExit?.Invoke(other);

    public void Hit() => OnPlayerHitWithObstacle?.Invoke();

    /// <summary>
    /// Without an argument the event carries a new KnockedObstacle, so handlers get an obstacle
    /// whose Push and Restore do nothing.
    /// </summary>
    public void HitNonLethal(INonLethalObstacle? obstacle = null) => OnPlayerHitWithNonLethalObstacle?.Invoke(obstacle ?? new KnockedObstacle());

    private sealed class KnockedObstacle : INonLethalObstacle
    {
        public void Push()
        {
        }

        public void Restore()
        {
        }
    }
}
