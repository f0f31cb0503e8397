using Engine.Async;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Client.Common.Pool.MemoryPool;

/// <summary>
/// The instances of one template, on the pool's own object: idle ones inactive under it on a last-in first-out stack,
/// spawned ones in spawn order. Instances destroyed behind the pool's back are dropped, never handed out again.
/// </summary>
public class MemoryPool : Component, IMemoryPool
{
    private readonly List<IPoolable> _activeObjects = [];
    private readonly Stack<IPoolable> _pooledObjects = new();

    public IReadOnlyList<IPoolable> ActiveObjects => _activeObjects;

    public int PooledCount => _pooledObjects.Count;

    /// <summary>The pooled component an instance stands for, as a <typeparamref name="T"/>; null when it is none.</summary>
    public static T? GetComponent<T>(IPoolable instance) where T : Component =>
        (instance is PoolableObject poolable ? poolable.Component : instance as Component) as T;

    public virtual T Create<T>(T template, Transform? parent) where T : Component
    {
        var instance = CreateObject(template, parent ?? Transform);
        _pooledObjects.Push(instance);
        var gameObject = ObjectOf(instance);
        gameObject.SetActive(false);
        gameObject.Transform.SetParent(Transform, true);
        return Expect<T>(instance);
    }

    public virtual T Spawn<T>(T template, Transform? parent) where T : Component
    {
        parent ??= Transform;
        _activeObjects.RemoveAll(static instance => IsGone(instance));
        var instance = PopLiveIdle() ?? CreateObject(template, parent);
        _activeObjects.Add(instance);
        var gameObject = ObjectOf(instance);
        gameObject.Transform.SetParent(parent, true);
        gameObject.SetActive(true);
        instance.OnSpawned(this);
        return Expect<T>(instance);
    }

    public virtual void Despawn(IPoolable instance)
    {
        var wasActive = _activeObjects.Remove(instance);
        if (IsGone(instance))
            return;
        if (!wasActive)
        {
            // Taking back an instance that is not out would put it on the stack twice and hand it to two users.
            Log.Warning($"'{DescribeInstance(instance)}' is not spawned from pool '{Name}'; not taken back.", this);
            return;
        }
        var gameObject = ObjectOf(instance);
        gameObject.SetActive(false);
        gameObject.Transform.SetParent(Transform, true);
        _pooledObjects.Push(instance);
        instance.OnDeSpawned();
    }

    public virtual void DespawnAll()
    {
        foreach (var instance in _activeObjects.ToArray())
            Despawn(instance);
    }

    public virtual void Clear()
    {
        foreach (var instance in _activeObjects.ToArray())
            instance.DeSpawn().Forget(this);
        while (_pooledObjects.TryPop(out var instance))
        {
            if (!IsGone(instance))
                Destroy(ObjectOf(instance));
        }
    }

    /// <summary>A new copy of the template under <paramref name="parent"/>.</summary>
    protected virtual T CreateInstance<T>(T template, Transform parent) where T : Component => Instantiate(template, parent);

    /// <summary>A new instance as its pooled face: the copy itself when it is pooled, otherwise an added <see cref="PoolableObject"/>.</summary>
    protected IPoolable CreateObject<T>(T template, Transform parent) where T : Component
    {
        var copy = CreateInstance(template, parent);
        switch (copy)
        {
            case PoolableObject poolable:
                poolable.SetComponent(poolable);
                return poolable;
            case IPoolable pooled:
                return pooled;
            default:
                var added = copy.GameObject.AddComponent<PoolableObject>();
                added.SetComponent(copy);
                copy.GameObject.SetActive(false);
                return added;
        }
    }

    private IPoolable? PopLiveIdle()
    {
        while (_pooledObjects.TryPop(out var instance))
        {
            if (!IsGone(instance))
                return instance;
        }
        return null;
    }

    private static bool IsGone(IPoolable instance) =>
        instance is not Component component || component.IsDestroyed || component.GameObject.IsDestroyed;

    private static GameObject ObjectOf(IPoolable instance) => ((Component)instance).GameObject;

    private static string DescribeInstance(IPoolable instance) => instance is Component component ? component.GameObject.Name : instance.ToString() ?? "?";

    private static T Expect<T>(IPoolable instance) where T : Component =>
        GetComponent<T>(instance) ?? throw new InvalidOperationException($"A pooled instance of '{DescribeInstance(instance)}' holds no {typeof(T).Name}.");
}
