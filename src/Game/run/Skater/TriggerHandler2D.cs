using Engine.Physics2D;

namespace Client.Common;

/// <summary>Relays the 2D trigger contacts of the collider on its object, for colliders on the masked layers.</summary>
public sealed class TriggerHandler2D : MaskedTriggerRelay<Collider2D>, ITriggerEnter2D, ITriggerExit2D
{
    public void OnTriggerEnter2D(Collider2D other) => RelayEnter(other);

    public void OnTriggerExit2D(Collider2D other) => RelayExit(other);
}
