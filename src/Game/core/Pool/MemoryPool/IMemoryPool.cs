using Engine.Scenes;

namespace Client.Common.Pool.MemoryPool;

/// <summary>The idle and spawned instances of one template.</summary>
public interface IMemoryPool
{
    /// <summary>Makes a new idle instance.</summary>
    T Create<T>(T template, Transform? parent) where T : Component;

    /// <summary>Takes an idle instance (the last one put back), or makes one, and activates it under <paramref name="parent"/>.</summary>
    T Spawn<T>(T template, Transform? parent) where T : Component;

    void Despawn(IPoolable instance);

    void DespawnAll();

    /// <summary>Hands back every spawned instance, then destroys every instance.</summary>
    void Clear();
}
