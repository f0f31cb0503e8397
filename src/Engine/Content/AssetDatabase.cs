using System.Diagnostics.CodeAnalysis;
using Engine.Diagnostics;
using Newtonsoft.Json.Linq;

namespace Engine.Content;

/// <summary>
/// Configuration assets by id, each read once: every reference to an id, from code or from another asset, gets the
/// same object. An asset whose file has errors is reported at load and never handed out.
/// </summary>
public sealed class AssetDatabase
{
    private readonly ContentLibrary _library;
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly Dictionary<object, string> _ids = new(ReferenceEqualityComparer.Instance);

    internal AssetDatabase(ContentLibrary library) => _library = library;

    /// <summary>The asset with this id, loaded on first use; false (logged) when it is missing, broken or of another type.</summary>
    public bool TryGet<T>(string id, [NotNullWhen(true)] out T? asset) where T : class
    {
        var problem = Resolve(id, typeof(T), out var value);
        asset = value as T;
        if (asset is not null)
            return true;
        Log.Warning($"Asset '{id}' is not available: {problem}.");
        return false;
    }

    /// <summary>Loads every configuration asset under the content folder and returns the errors found.</summary>
    public IReadOnlyList<ContentError> LoadAll()
    {
        var start = _library.Errors.Count;
        foreach (var id in _library.Files.IdsOf(ContentKind.Config))
            Load(id);
        return _library.ErrorsSince(start);
    }

    public bool TryGetId(object asset, [NotNullWhen(true)] out string? id) => _ids.TryGetValue(asset, out id);

    /// <summary>The asset as JSON, after its <see cref="IBeforeSave"/> hooks, in the form a load reads back.</summary>
    public string Serialize(object asset) => new ContentWriter(_library, asset).Write();

    /// <summary>Writes the asset to its file (temporary file, then rename); a new asset takes the id given. False, logged, when refused.</summary>
    public bool Save(string id, object asset)
    {
        if (!ContentFiles.TryGetRelativePath(id, ContentKind.Config, out var file))
        {
            Log.Error($"Asset id '{id}' is not a valid content path; nothing saved.");
            return false;
        }
        var takenByOther = _entries.TryGetValue(id, out var entry) && entry.Instance is not null && !ReferenceEquals(entry.Instance, asset);
        if (takenByOther || (_ids.TryGetValue(asset, out var existing) && existing != id))
        {
            Log.Error($"Asset '{id}' and the object to save belong to different ids; nothing saved.");
            return false;
        }
        if (!AtomicFile.TryWriteAllText(_library.Files.FullPath(file), Serialize(asset), out var problem))
        {
            Log.Error($"Asset '{id}' could not be saved: {problem}");
            return false;
        }
        _entries[id] = new Entry { Instance = asset };
        _ids[asset] = id;
        return true;
    }

    /// <summary>The asset for a reference from a field of <paramref name="type"/>, or the problem that stops it.</summary>
    internal string? Resolve(string id, Type type, out object? asset)
    {
        asset = null;
        var entry = Load(id);
        if (entry is null)
            return $"missing asset '{id}'";
        if (entry.Failed || entry.Instance is null)
            return $"asset '{id}' has errors";
        if (!type.IsInstanceOfType(entry.Instance))
            return $"asset '{id}' is a {entry.Instance.GetType().Name}, not a {type.Name}";
        asset = entry.Instance;
        return null;
    }

    private Entry? Load(string id)
    {
        if (_entries.TryGetValue(id, out var known))
            return known;
        if (!ContentFiles.TryGetRelativePath(id, ContentKind.Config, out var file) || !_library.Files.Exists(file))
            return null;

        // Registered before reading, so a reference back to this id (a cycle) gets this very object.
        var entry = new Entry { Failed = true };
        _entries[id] = entry;
        var reader = new ContentReader(_library, id, file);
        var root = reader.Parse();
        if (root is null)
            return entry;
        if (root is not JObject obj || !obj.ContainsKey("$type"))
        {
            reader.Report(root, "a configuration asset is an object with a \"$type\" naming its registered class");
            return entry;
        }
        if (reader.CreateInstance(obj, typeof(object)) is not { } instance)
            return entry;

        entry.Instance = instance;
        entry.Failed = false;
        _ids[instance] = id;
        reader.Populate(instance, obj);
        reader.Finish();
        entry.Failed = reader.HasErrors;
        return entry;
    }

    private sealed class Entry
    {
        public object? Instance;
        public bool Failed;
    }
}
