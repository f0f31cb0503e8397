using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Async;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Engine.Content;

/// <summary>
/// Loads templates by asset id as awaitable operations that finish on a later frame, as a streaming asset system
/// would. Every load of an id holds one reference; loads of an id share one operation until its references are
/// all released. Instances made through the catalogue remember their id, so releasing one destroys it and gives
/// back the reference its instantiation took. An instance destroyed some other way gives its reference back when
/// the catalogue next loads, instantiates or releases, or when asked to. The template itself stays in the
/// <see cref="TemplateCatalog"/>.
/// </summary>
public sealed class AssetCatalog
{
    private static readonly ConditionalWeakTable<EngineRuntime, AssetCatalog> Catalogs = new();

    private readonly EngineRuntime _runtime;
    private readonly TemplateCatalog _templates;
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly Dictionary<GameObject, string> _instances = new(ReferenceEqualityComparer.Instance);

    public AssetCatalog(EngineRuntime runtime, TemplateCatalog templates)
    {
        _runtime = runtime;
        _templates = templates;
    }

    /// <summary>The catalogue asset references of the calling thread's runtime use; start-up installs it.</summary>
    public static AssetCatalog Current =>
        EngineRuntime.Current is { } runtime && Catalogs.TryGetValue(runtime, out var catalog)
            ? catalog
            : throw new InvalidOperationException("No asset catalogue is installed on this thread's runtime.");

    /// <summary>Makes the catalogue of <paramref name="runtime"/>, replacing any earlier one.</summary>
    public static AssetCatalog Install(EngineRuntime runtime, TemplateCatalog templates)
    {
        var catalog = new AssetCatalog(runtime, templates);
        Catalogs.AddOrUpdate(runtime, catalog);
        return catalog;
    }

    /// <summary>Operations that actually read the template catalogue, over the catalogue's life.</summary>
    public int LoadsStarted { get; private set; }

    /// <summary>References held on an id: loads not yet released.</summary>
    public int ReferenceCount(string id) => _entries.TryGetValue(id, out var entry) ? entry.References : 0;

    /// <summary>The template with this id, on a later frame; a load already running or finished for it is shared.</summary>
    public AssetHandle<GameObject> LoadAsync(string id)
    {
        ReleaseDestroyedInstances();
        if (!_entries.TryGetValue(id, out var entry))
        {
            entry = new Entry(new AssetHandle<GameObject>());
            _entries[id] = entry;
            LoadsStarted++;
            LoadLater(id, entry).Forget(this);
        }
        entry.References++;
        return entry.Handle;
    }

    /// <summary>A copy of the template under <paramref name="parent"/>, at the template's pose in the world or relative to the parent.</summary>
    public AssetHandle<GameObject> InstantiateAsync(string id, Transform? parent = null, bool instantiateInWorldSpace = false) =>
        LoadAsync(id).Then(loaded => Track(id, EngineObject.Instantiate(loaded.Value!, parent, instantiateInWorldSpace)));

    /// <summary>A copy of the template at a world pose, under <paramref name="parent"/>.</summary>
    public AssetHandle<GameObject> InstantiateAsync(string id, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        LoadAsync(id).Then(loaded => Track(id, EngineObject.Instantiate(loaded.Value!, position, rotation, parent)));

    /// <summary>Gives back one reference of a load; the last one forgets the load, so the next load reads again.</summary>
    public void Release(string id)
    {
        ReleaseDestroyedInstances();
        ReleaseLoad(id);
    }

    /// <summary>Destroys an instance the catalogue made and releases its load; false (logged) for any other object.</summary>
    public bool ReleaseInstance(GameObject instance)
    {
        if (!_instances.Remove(instance, out var id))
        {
            Log.Warning($"'{instance.Name}' was not instantiated by the asset catalogue; not released.");
            return false;
        }
        EngineObject.Destroy(instance);
        ReleaseLoad(id);
        ReleaseDestroyedInstances();
        return true;
    }

    /// <summary>Forgets the instances destroyed without <see cref="ReleaseInstance"/> and gives back their references; returns how many.</summary>
    public int ReleaseDestroyedInstances()
    {
        var count = 0;
        // Removing the current entry does not disturb a dictionary's enumeration.
        foreach (var (instance, id) in _instances)
        {
            if (!instance.IsDestroyed)
                continue;
            _instances.Remove(instance);
            ReleaseLoad(id);
            count++;
        }
        return count;
    }

    private void ReleaseLoad(string id)
    {
        if (!_entries.TryGetValue(id, out var entry))
        {
            Log.Warning($"Asset '{id}' is released more often than it was loaded.");
            return;
        }
        if (--entry.References == 0)
            _entries.Remove(id);
    }

    private async Task LoadLater(string id, Entry entry)
    {
        await _runtime.Scheduler.NextFrame();
        var problem = _templates.Resolve(id, typeof(GameObject), out var template);
        if (template is GameObject loaded)
        {
            entry.Handle.Succeed(loaded);
            return;
        }
        Log.Warning($"Asset '{id}' is not available: {problem}.");
        // A failed load is not kept, so asking again after a content fix reads the file again.
        if (_entries.TryGetValue(id, out var current) && current == entry)
            _entries.Remove(id);
        entry.Handle.Fail(new AssetLoadException(id, problem ?? "unknown problem"));
    }

    private AssetHandle<GameObject> Track(string id, GameObject instance)
    {
        _instances[instance] = id;
        return AssetHandle<GameObject>.Completed(instance);
    }

    private sealed class Entry(AssetHandle<GameObject> handle)
    {
        public readonly AssetHandle<GameObject> Handle = handle;
        public int References;
    }
}
