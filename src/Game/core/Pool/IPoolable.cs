using Client.Common.Pool.MemoryPool;

namespace Client.Common.Pool;

/// <summary>A pooled instance: told when it is taken from and put back into its pool, and able to hand itself back.</summary>
public interface IPoolable
{
    void OnSpawned(IMemoryPool memoryPool);

    void OnDeSpawned();

    /// <summary>Hands the instance back to its pool; completes once it is back.</summary>
    Task DeSpawn();
}
