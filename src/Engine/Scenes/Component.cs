namespace Engine.Scenes;

/// <summary>Per-frame callback of a component, run in the frame update after the container's tick list.</summary>
public interface IUpdate
{
    void Update();
}

/// <summary>Physics-step callback of a component, run before each fixed physics step.</summary>
public interface IFixedUpdate
{
    void FixedUpdate();
}

/// <summary>Late callback of a component, run after the awaited continuations and the container's late ticks.</summary>
public interface ILateUpdate
{
    void LateUpdate();
}

/// <summary>
/// A piece of behaviour or data on a <see cref="GameObject"/>. Lifecycle: Awake when it first becomes live in an
/// active hierarchy, OnEnable/OnDisable as it becomes enabled and active, Start once before its first update,
/// OnDestroy when destroyed (at the end of the frame).
/// </summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCallbackRaised;

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    /// <summary>Whether this component wants its callbacks; it only gets them while its object is active too.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            // A component not yet attached (a loader or cloner is filling it in) has no lifecycle to update.
            if (GameObject is { } owner)
                owner.Runner?.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && GameObject.ActiveInHierarchy && !IsDestroyed;

    public bool HasStarted => Started;

    public EngineRuntime? Runtime => GameObject.Scene?.Runtime;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    internal void MarkDestroyed() => IsDestroyed = true;
}
