using Client.Game.Levels;
using Client.Game.Trigger;
using Engine.Physics2D;

namespace Game.Tests.run;

/// <summary>A trigger service whose lethal hits tests raise.</summary>
internal sealed class FakeTriggerService : ITriggerService
{
    public event Action? OnPlayerHitWithObstacle;

    public event Action<INonLethalObstacle>? OnPlayerHitWithNonLethalObstacle { add { } remove { } }

    public event Action<Collider2D>? OnSkaterTriggerEnter { add { } remove { } }

    public event Action<Collider2D>? OnSkaterTriggerExit { add { } remove { } }

    public void Hit() => OnPlayerHitWithObstacle?.Invoke();
}
