/*
 * Ties a node's flags and components to its place in the scene tree, whose parent and child links
 * live in its Transform. A root alone stores its scene; an object below it finds the scene by
 * walking up, so moving a subtree to another scene touches one node's record. Changes to activity,
 * components or parent are stored first and then passed to the runtime's component runner. Flags
 * and components set while the scene is not live are only recorded, and Scene.GoLive later
 * refreshes from the roots.
 */
namespace Engine.Scenes;

/// <summary>A node of a scene: a name, a layer, a tag, an active flag, a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private int _layer;
    /// <summary>
    /// Set through Scene.AddRoot and RemoveRoot; null on a child and on a detached object.
    /// </summary>
    private Scene? _rootScene;

    /// <summary>Creates an object at the root of the active scene, or detached when no scene is active.</summary>
    public GameObject(string name = "GameObject")
        : this(name, EngineRuntime.Current?.Scenes.ActiveScene)
    {
    }

    /// <summary>Creates an object at the root of <paramref name="scene"/>; a null scene makes a detached object, such as a template.</summary>
    public GameObject(string name, Scene? scene)
    {
        Name = name;
        Transform = new Transform(this);
        // Needs no refresh: the object has no components yet, and AddComponent refreshes each one
        // it attaches.
        scene?.AddRoot(this);
    }

    public override string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer
    {
        get => _layer;
        // The limit keeps a layer usable as a bit of an int mask: 1 << 31 is the last one, while 1
        // << 32 wraps to 1, the bit of layer 0.
        set => _layer = value is >= 0 and < LayerTable.COUNT
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "Layers are numbered 0 to 31.");
    }

    public Transform Transform { get; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// Recurses to the root, which counts as having an active parent; one inactive ancestor makes
    /// the result false whatever this object's own flag says.
    /// </summary>
    public bool ActiveInHierarchy => _activeSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);

    /// <summary>The scene this object lives in (its root's scene), or null for a detached object.</summary>
    public Scene? Scene => Transform.Root.GameObject._rootScene;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>
    /// Null while detached, before GoLive and after Close, so callers use ?. and merely record
    /// their change.
    /// </summary>
    internal ComponentRunner? Runner => Scene is { IsLive: true } scene ? scene.Runtime.Components : null;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
            return;
        _activeSelf = active;
        // The flag is already stored, so ActiveInHierarchy gives the new value during the refresh.
        Runner?.RefreshHierarchy(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"'{type.Name}' is not a concrete component type.", nameof(type));
        // Needs a public parameterless constructor; an instance made another way goes through the
        // overload below.
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    /// <summary>Attaches a component made elsewhere (by a loader or a cloner); it goes live at once when the object is.</summary>
    public Component AddComponent(Component component)
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add '{component.GetType().Name}' to '{Name}': it has been destroyed.");
        if (component.GameObject is not null && component.GameObject != this)
            throw new InvalidOperationException($"Component '{component.GetType().Name}' already belongs to '{component.GameObject.Name}'.");
        // Owner and list entry are set before the refresh, so code that it runs can reach this
        // object and find the component.
        component.GameObject = this;
        _components.Add(component);
        Runner?.RefreshComponent(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        // Transform does not derive from Component and is not in the list, so it is answered here.
        if (typeof(T) == typeof(Transform))
            return Transform as T;
        foreach (var component in _components)
        {
            // T may be a base class or an interface. Destroyed components can still be listed
            // until RemoveComponent runs, hence the second test.
            if (component is T match && !component.IsDestroyed)
                return match;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var component in _components)
        {
            if (type.IsInstanceOfType(component) && !component.IsDestroyed)
                return component;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // On a false result the out value is null despite its non-nullable type.
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>
    /// Appends in attach order without clearing the list; GetComponentsInChildren relies on this to
    /// gather a whole subtree.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
                results.Add(match);
        }
    }

    public List<T> GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results;
    }

    /// <summary>The first match on this object or its descendants, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Ends the whole branch, since nothing below an inactive object is active in the
        // hierarchy.
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        // Index loops: a foreach over the read-only list would box its enumerator on every call.
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        GetComponents(results);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself and ignores active flags on the way up.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>
    /// Only sets flags, descendants first; lists and parent links stay as they are. AddComponent
    /// throws from then on.
    /// </summary>
    internal void MarkDestroyedRecursive()
    {
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].GameObject.MarkDestroyedRecursive();
        foreach (var component in _components)
            component.MarkDestroyed();
        IsDestroyed = true;
    }

    internal void SetRootScene(Scene? scene) => _rootScene = scene;

    internal int RootIndex() => _rootScene?.RootIndexOf(this) ?? 0;

    internal void SetRootIndex(int index) => _rootScene?.MoveRoot(this, index);

    internal void OnParentChanged(Scene? previousScene)
    {
        // A child that loses its parent becomes a root of the scene it was in. Under a new parent
        // the root record is cleared, and the scene comes from the new root.
        if (Transform.Parent is null)
            previousScene?.AddRoot(this);
        else
            previousScene?.RemoveRoot(this);
        // The old scene's runner steps in when the new place is not live, so components leaving a
        // live scene are still refreshed.
        var runner = Runner ?? previousScene?.Runtime.Components;
        runner?.RefreshHierarchy(this);
    }
}
