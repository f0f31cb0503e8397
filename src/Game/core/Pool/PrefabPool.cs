using System.Numerics;
using Client.Common.Pool.MemoryPool;
using Engine.Async;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Scenes;

namespace Client.Common.Pool;

/// <summary>
/// The template pool: one <typeparamref name="TMemoryPool"/> per template, each on its own object under one container
/// object. A pool made by the project container (one without a parent) keeps that object across scene loads, since
/// its instances serve the whole process; a pool of a scene container lives in the scene active when it is made.
/// </summary>
public class PrefabPool<TMemoryPool> : IPool where TMemoryPool : Component, IMemoryPool, new()
{
    private readonly Dictionary<Component, IMemoryPool> _pools = new(ReferenceEqualityComparer.Instance);
    private readonly Transform _container;
    private readonly Container _diContainer;

    public PrefabPool(Container diContainer)
    {
        _diContainer = diContainer;
        var containerObject = new GameObject($"Prefab Pool [{typeof(TMemoryPool).Name}]");
        if (diContainer.Parent is null)
            diContainer.Runtime.Scenes.DontDestroyOnLoad(containerObject);
        _container = containerObject.Transform;
    }

    /// <summary>The object every memory pool's object sits under.</summary>
    public Transform ContainerTransform => _container;

    public virtual void Initialize<T>(T template, int itemsCount) where T : Component
    {
        var pool = GetPool(template);
        for (var i = 0; i < itemsCount; i++)
            pool.Create(template, null);
    }

    public virtual async Task InitializeAsync<T>(T template, int itemsCount, int itemsPerFrame = 3, int everyFrame = 1,
        IProgress<float>? progress = null) where T : Component
    {
        var pool = GetPool(template);
        for (var i = 0; i < itemsCount; i++)
        {
            pool.Create(template, null);
            if (itemsPerFrame > 0 && i >= 1 && i % itemsPerFrame == 0)
                await Wait.Frames(everyFrame);
            progress?.Report((float)i / itemsCount);
        }
        progress?.Report(1f);
    }

    public virtual T Spawn<T>(T template, Transform? parent = null) where T : Component => GetPool(template).Spawn(template, parent);

    public virtual T Spawn<T>(T template, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Component
    {
        var instance = GetPool(template).Spawn(template, parent);
        instance.Transform.SetPositionAndRotation(position, rotation);
        return instance;
    }

    public virtual void Despawn<T>(T instance) where T : Component => instance.GetComponent<IPoolable>()?.DeSpawn().Forget(instance);

    public virtual void DespawnPool<T>(T template) where T : Component => TryGetPool(template)?.DespawnAll();

    public virtual void ClearPool<T>(T template) where T : Component => TryGetPool(template)?.Clear();

    /// <summary>The template's memory pool, made (injected, under the container object) on first use.</summary>
    public IMemoryPool GetPool<T>(T template) where T : Component
    {
        try
        {
            if (_pools.TryGetValue(template, out var existing))
                return existing;
            // Made detached, so the pool is injected before it awakens.
            var poolObject = new GameObject("MemoryPool: " + template.GameObject.Name, null);
            var pool = poolObject.AddComponent<TMemoryPool>();
            _diContainer.Inject(pool);
            poolObject.Transform.SetParent(_container, true);
            _pools.Add(template, pool);
            return pool;
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
            throw;
        }
    }

    /// <summary>The template's memory pool, or null (logged) when none was made; never makes one.</summary>
    public IMemoryPool? TryGetPool<T>(T template) where T : Component
    {
        if (_pools.TryGetValue(template, out var pool))
            return pool;
        Log.Warning($"Pool for prefab '{template.GameObject.Name}' not found!");
        return null;
    }
}
