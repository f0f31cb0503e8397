using Engine.Physics3D;
using Engine.Scenes;
using Shared.Utils;

namespace Client.Common;

/// <summary>
/// Relays the 3D trigger contacts of the collider on its object for the masked layers, and keeps the list of
/// colliders currently inside.
/// </summary>
public sealed class ProxyCollider : Component, ITriggerEnter3D, ITriggerStay3D, ITriggerExit3D
{
    public event Action<Collider3D>? TriggerEnter;

    public event Action<Collider3D>? TriggerExit;

    public event Action<Collider3D>? TriggerStay;

    public int TriggerLayerMask { get; set; }

    public List<Collider3D> Collisions { get; set; } = [];

    public void OnTriggerEnter(Collider3D other)
    {
        if (!TriggerLayerMask.ContainsLayer(other.GameObject.Layer))
            return;
        if (!Collisions.Contains(other))
            Collisions.Add(other);
        TriggerEnter?.Invoke(other);
    }

    public void OnTriggerStay(Collider3D other)
    {
        if (TriggerLayerMask.ContainsLayer(other.GameObject.Layer))
            TriggerStay?.Invoke(other);
    }

    public void OnTriggerExit(Collider3D other)
    {
        if (!TriggerLayerMask.ContainsLayer(other.GameObject.Layer))
            return;
        Collisions.Remove(other);
        TriggerExit?.Invoke(other);
    }
}
