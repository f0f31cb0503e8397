using Client.Common.Pool;
using Client.Common.Pool.MemoryPool;
using Engine.Async;
using Engine.Diagnostics;
using Engine.Particles;
using Engine.Scenes;

namespace Client.Game.Pool.Components;

/// <summary>A pooled particle effect: plays when spawned and hands itself back once its particles have died out.</summary>
public class VfxView : PoolableObject, ILateUpdate
{
    [SerializeField] private ParticleSystem? _mainParticleSystem;

    private readonly List<ParticleSystem> _particleSystems = [];
    private UiParticleSystem? _uiParticleSystem;
    private bool _isActive;
    private int _spawns;

    /// <summary>The system whose duration and life end the effect: the template's, else the one on this object.</summary>
    public ParticleSystem? MainParticleSystem => _mainParticleSystem;

    public UiParticleSystem? UiParticleSystem => _uiParticleSystem;

    public IReadOnlyList<ParticleSystem> ParticleSystems => _particleSystems;

    public bool IsActive => _isActive;

    public override void OnSpawned(IMemoryPool memoryPool)
    {
        base.OnSpawned(memoryPool);
        _isActive = true;
        _spawns++;
        Play().Forget(this);
    }

    public override void OnDeSpawned()
    {
        base.OnDeSpawned();
        _isActive = false;
    }

    /// <summary>
    /// Starts the effect. Drawn in the UI, it starts one frame later and hands itself back after the main system's
    /// duration, unless it has been handed back and spawned again meanwhile.
    /// </summary>
    public async Task Play()
    {
        if (_mainParticleSystem == null)
            return;
        if (_uiParticleSystem == null)
        {
            _mainParticleSystem.Play(withChildren: true);
            return;
        }
        var spawn = _spawns;
        await Wait.NextFrame();
        if (IsDestroyed)
            return;
        _uiParticleSystem.Play();
        await Wait.Seconds(_mainParticleSystem.Duration);
        if (spawn == _spawns && !IsDestroyed)
            await DeSpawn();
    }

    public void LateUpdate()
    {
        if (_isActive && _mainParticleSystem != null && !_mainParticleSystem.IsAlive(withChildren: true))
            DeSpawn().Forget(this);
    }

    protected override void Awake()
    {
        if (_mainParticleSystem == null)
            _mainParticleSystem = GetComponent<ParticleSystem>();
        if (_mainParticleSystem == null)
            Log.Warning($"Effect '{Name}' has no particle system; it never hands itself back.", this);
        _uiParticleSystem = GetComponent<UiParticleSystem>();
        GameObject.GetComponentsInChildren(_particleSystems, includeInactive: true);
    }
}
