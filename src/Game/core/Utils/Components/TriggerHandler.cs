using Engine.Physics3D;

namespace Client.Common;

/// <summary>Relays the 3D trigger contacts of the collider on its object, for colliders on the masked layers.</summary>
public sealed class TriggerHandler : MaskedTriggerRelay<Collider3D>, ITriggerEnter3D, ITriggerExit3D
{
    public void OnTriggerEnter(Collider3D other) => RelayEnter(other);

    public void OnTriggerExit(Collider3D other) => RelayExit(other);
}
