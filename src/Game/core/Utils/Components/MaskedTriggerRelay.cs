/*
 * Filters trigger contacts by layer before raising events. A derived class feeds its contacts to
 * RelayEnter and RelayExit, which test the other object's layer against the mask. The mask is read
 * at each contact, so changing it while a collider is inside can leave an enter without its exit.
 */
using Engine.Scenes;

namespace Client.Common;

/// <summary>Relays the trigger contacts of the collider on its object, for colliders on the masked layers.</summary>
public abstract class MaskedTriggerRelay<TCollider> : Component where TCollider : Component
{
    [SerializeField] private int _layerMask;

    public event Action<TCollider>? TriggerEnter;

    public event Action<TCollider>? TriggerExit;

    public int LayerMask
    {
        get => _layerMask;
        set => _layerMask = value;
    }

    public bool IsContainsLayer(TCollider other) => Helper.ContainsLayerMask(other.GameObject.Layer, _layerMask);

    protected void RelayEnter(TCollider other)
    {
        if (IsContainsLayer(other))
            TriggerEnter?.Invoke(other);
    }

    protected void RelayExit(TCollider other)
    {
        if (IsContainsLayer(other))
            TriggerExit?.Invoke(other);
    }
}
