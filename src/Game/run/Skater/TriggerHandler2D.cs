using Engine.Physics2D;
using Engine.Scenes;

namespace Client.Common;

/// <summary>Relays the 2D trigger contacts of the collider on its object, for colliders on the masked layers.</summary>
public sealed class TriggerHandler2D : Component, ITriggerEnter2D, ITriggerExit2D
{
    [SerializeField] private int _layerMask;

    public event Action<Collider2D>? TriggerEnter;

    public event Action<Collider2D>? TriggerExit;

    public int LayerMask
    {
        get => _layerMask;
        set => _layerMask = value;
    }

    public bool IsContainsLayer(Collider2D other) => Helper.ContainsLayerMask(other.GameObject.Layer, _layerMask);

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (IsContainsLayer(other))
            TriggerEnter?.Invoke(other);
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (IsContainsLayer(other))
            TriggerExit?.Invoke(other);
    }
}
