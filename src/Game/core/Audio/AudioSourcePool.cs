using Engine;
using Engine.Scenes;

namespace Client.Services.Audio;

/// <summary>
/// Source views kept for reuse, last returned first out, one idle stack per template. Views destroyed behind the
/// pool's back are dropped, never handed out again. The pool's object, parent of the idle views, is kept across
/// scene loads: the pool lives as long as the project.
/// </summary>
public sealed class AudioSourcePool : IAudioSourcePool
{
    public const string CONTAINER_NAME = "Prefab Pool [AudioSourceView]";

    // Destroyed objects compare equal to each other, so the pool tells its views apart by reference.
    private readonly Dictionary<AudioSourceView, Stack<AudioSourceView>> _idleByTemplate = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSourceView, AudioSourceView> _templateOf = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<AudioSourceView> _spawned = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSourceView> _destroyed = [];
    private readonly Transform _container;

    public AudioSourcePool(EngineRuntime runtime)
    {
        var container = new GameObject(CONTAINER_NAME, null);
        runtime.Scenes.DontDestroyOnLoad(container);
        _container = container.Transform;
    }

    public Transform Container => _container;

    public int SpawnedCount => _spawned.Count;

    public AudioSourceView Spawn(AudioSourceView template, Transform? parent = null)
    {
        DropDestroyedSpawned();
        var target = parent ?? _container;
        var view = PopIdle(template);
        if (view is null)
        {
            view = EngineObject.Instantiate(template, target);
            _templateOf[view] = template;
        }
        view.Transform.SetParent(target, worldPositionStays: true);
        view.GameObject.SetActive(true);
        _spawned.Add(view);
        view.OnSpawned(this);
        return view;
    }

    public void Despawn(AudioSourceView view)
    {
        if (view.IsDestroyed || !_spawned.Remove(view))
            return;
        view.GameObject.SetActive(false);
        view.Transform.SetParent(_container, worldPositionStays: true);
        IdleOf(_templateOf[view]).Push(view);
        view.OnDeSpawned();
    }

    /// <summary>Idle views of a template, for tests and diagnostics.</summary>
    public int IdleCount(AudioSourceView template) => IdleOf(template).Count;

    private AudioSourceView? PopIdle(AudioSourceView template)
    {
        var idle = IdleOf(template);
        while (idle.Count > 0)
        {
            var view = idle.Pop();
            if (view.Exists())
                return view;
            _templateOf.Remove(view);
        }
        return null;
    }

    private void DropDestroyedSpawned()
    {
        foreach (var view in _spawned)
        {
            if (view.IsDestroyed)
                _destroyed.Add(view);
        }
        foreach (var view in _destroyed)
        {
            _spawned.Remove(view);
            _templateOf.Remove(view);
        }
        _destroyed.Clear();
    }

    private Stack<AudioSourceView> IdleOf(AudioSourceView template)
    {
        if (!_idleByTemplate.TryGetValue(template, out var idle))
        {
            idle = new Stack<AudioSourceView>();
            _idleByTemplate[template] = idle;
        }
        return idle;
    }
}
