using Engine.Physics3D;
using Engine.Scenes;

namespace Client.Common;

/// <summary>Relays the 3D trigger contacts of the collider on its object, for colliders on the masked layers.</summary>
public sealed class TriggerHandler : Component, ITriggerEnter3D, ITriggerExit3D
{
    [SerializeField] private int _layerMask;

    public event Action<Collider3D>? TriggerEnter;

    public event Action<Collider3D>? TriggerExit;

    public int LayerMask
    {
        get => _layerMask;
        set => _layerMask = value;
    }

    public bool IsContainsLayer(Collider3D other) => Helper.ContainsLayerMask(other.GameObject.Layer, _layerMask);

    public void OnTriggerEnter(Collider3D other)
    {
        if (IsContainsLayer(other))
            TriggerEnter?.Invoke(other);
    }

    public void OnTriggerExit(Collider3D other)
    {
        if (IsContainsLayer(other))
            TriggerExit?.Invoke(other);
    }
}
