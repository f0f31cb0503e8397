using Engine.Async;
using Engine.Content;
using Engine.Scenes;

namespace Client.Game.Boss;

/// <summary>
/// Keeps copies of a template under itself and shows one at the spawn point for a while each time the boss's content
/// calls <see cref="Spawn"/> (a clip event); the pool grows whenever every copy is showing.
/// </summary>
public sealed class ObjectSpawner : Component
{
    private const float DEFAULT_DESPAWN_TIME = 3f;

    [SerializeField, Required] private GameObject? _template;
    [SerializeField, Required] private Transform? _spawnPoint;
    [SerializeField] private int _poolSize;
    [SerializeField] private float _deSpawnTime = DEFAULT_DESPAWN_TIME;
    private readonly List<GameObject> _pooledObjects = [];
    // Ends the pending hides with the spawner, so none outlives its level and touches a destroyed copy.
    private readonly CancellationTokenSource _lifetime = new();

    public GameObject? Template
    {
        get => _template;
        set => _template = value;
    }

    public Transform? SpawnPoint
    {
        get => _spawnPoint;
        set => _spawnPoint = value;
    }

    /// <summary>How many copies are made when the spawner wakes.</summary>
    public int PoolSize
    {
        get => _poolSize;
        set => _poolSize = value;
    }

    /// <summary>Seconds of scaled time a spawned copy shows.</summary>
    public float DeSpawnTime
    {
        get => _deSpawnTime;
        set => _deSpawnTime = value;
    }

    /// <summary>Every copy made so far, showing or not.</summary>
    public IReadOnlyList<GameObject> PooledObjects => _pooledObjects;

    /// <summary>Shows a hidden copy (or a new one) at the spawn point and hides it again after the despawn time.</summary>
    public void Spawn()
    {
        var obj = GetObject();
        obj.Transform.SetPositionAndRotation(_spawnPoint!.Position, _spawnPoint.Rotation);
        obj.SetActive(true);
        HideLater(obj).Forget(this);
    }

    protected override void Awake()
    {
        for (var i = 0; i < _poolSize; i++)
            SpawnObject();
    }

    protected override void OnDestroy()
    {
        _lifetime.Cancel();
        _lifetime.Dispose();
    }

    private GameObject SpawnObject()
    {
        var obj = Instantiate(_template!, Transform);
        obj.SetActive(false);
        _pooledObjects.Add(obj);
        return obj;
    }

    private GameObject GetObject()
    {
        for (var i = 0; i < _pooledObjects.Count; i++)
        {
            if (!_pooledObjects[i].ActiveSelf)
                return _pooledObjects[i];
        }
        return SpawnObject();
    }

    private async Task HideLater(GameObject obj)
    {
        await Wait.Seconds(_deSpawnTime, _lifetime.Token);
        obj.SetActive(false);
    }
}
