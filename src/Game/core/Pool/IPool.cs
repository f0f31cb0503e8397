using System.Numerics;
using Engine.Scenes;

namespace Client.Common.Pool;

/// <summary>Pools of instances keyed by template component; every template gets its own memory pool on first use.</summary>
public interface IPool
{
    /// <summary>Makes <paramref name="itemsCount"/> idle instances now.</summary>
    void Initialize<T>(T template, int itemsCount) where T : Component;

    /// <summary>
    /// Makes idle instances a few per frame: after every <paramref name="itemsPerFrame"/>th one it waits
    /// <paramref name="everyFrame"/> frames, reporting the share made after each instance and 1 at the end.
    /// </summary>
    Task InitializeAsync<T>(T template, int itemsCount, int itemsPerFrame = 3, int everyFrame = 1, IProgress<float>? progress = null)
        where T : Component;

    T Spawn<T>(T template, Transform? parent = null) where T : Component;

    T Spawn<T>(T template, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Component;

    /// <summary>Tells the instance's pooled component to hand itself back; an object without one is ignored.</summary>
    void Despawn<T>(T instance) where T : Component;

    void DespawnPool<T>(T template) where T : Component;

    void ClearPool<T>(T template) where T : Component;
}
