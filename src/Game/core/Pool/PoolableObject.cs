using System.Numerics;
using Client.Common.Pool.MemoryPool;
using Engine.Async;
using Engine.Scenes;

namespace Client.Common.Pool;

/// <summary>
/// The pooled face of an instance: remembers the pool it was spawned from and hands itself back. Added by the pool
/// to instances whose template component is not pooled itself, standing for that component.
/// </summary>
public class PoolableObject : Component, IPoolable
{
    private Component? _component;
    private IMemoryPool? _pool;

    /// <summary>The pooled component this object stands for: itself, or the component it was added to wrap.</summary>
    public Component Component => _component ?? this;

    /// <summary>The pool the instance was spawned from; null while idle.</summary>
    public IMemoryPool? Pool => _pool;

    public void SetComponent(Component component) => _component = component;

    public virtual void OnSpawned(IMemoryPool memoryPool) => _pool = memoryPool;

    public virtual void OnDeSpawned()
    {
        Transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        _pool = null;
    }

    /// <summary>Hands the instance back (nothing when it is not spawned) and completes at the first frame update that finds it idle.</summary>
    public virtual async Task DeSpawn()
    {
        _pool?.Despawn(this);
        // A destroyed instance never comes back idle; waiting for it would never end.
        await Wait.Until(() => _pool is null || IsDestroyed);
    }
}
