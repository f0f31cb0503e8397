using System.Diagnostics.CodeAnalysis;
using Engine.Diagnostics;
using Engine.Scenes;
using Newtonsoft.Json.Linq;

namespace Engine.Content;

/// <summary>
/// Templates by asset id: each file (one object node, "&lt;id&gt;.template.json") is built once into a detached object
/// that belongs to no scene and never awakens; <see cref="EngineObject.Instantiate(GameObject, Transform?, bool, Action{GameObject}?)"/>
/// makes live copies of it.
/// </summary>
public sealed class TemplateCatalog
{
    private readonly ContentLibrary _library;
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly Dictionary<GameObject, string> _ids = new(ReferenceEqualityComparer.Instance);

    internal TemplateCatalog(ContentLibrary library) => _library = library;

    /// <summary>The template with this id, built on first use; false (logged) when it is missing or broken.</summary>
    public bool TryGet(string id, [NotNullWhen(true)] out GameObject? template)
    {
        var problem = Resolve(id, typeof(GameObject), out var value);
        template = value as GameObject;
        return template is not null || Reported(id, problem);
    }

    /// <summary>The first <typeparamref name="T"/> of the template's root object.</summary>
    public bool TryGet<T>(string id, [NotNullWhen(true)] out T? component) where T : Component
    {
        var problem = Resolve(id, typeof(T), out var value);
        component = value as T;
        return component is not null || Reported(id, problem);
    }

    /// <summary>Builds every template under the content folder and returns the errors found.</summary>
    public IReadOnlyList<ContentError> LoadAll()
    {
        var start = _library.Errors.Count;
        foreach (var id in _library.Files.IdsOf(ContentKind.Template))
            Load(id);
        return _library.ErrorsSince(start);
    }

    public bool TryGetId(object value, [NotNullWhen(true)] out string? id)
    {
        var gameObject = value switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            Transform t => t.GameObject,
            _ => null,
        };
        id = null;
        return gameObject is not null && _ids.TryGetValue(gameObject, out id);
    }

    internal string? Resolve(string id, Type type, out object? value)
    {
        value = null;
        var entry = Load(id);
        if (entry is null)
            return $"missing template '{id}'";
        if (entry.Failed || entry.Root is null)
            return $"template '{id}' has errors";
        return SceneObjects.Select(entry.Root, type, out value);
    }

    private static bool Reported(string id, string? problem)
    {
        Log.Warning($"Template '{id}' is not available: {problem}.");
        return false;
    }

    private Entry? Load(string id)
    {
        if (_entries.TryGetValue(id, out var known))
            return known;
        if (!ContentFiles.TryGetRelativePath(id, ContentKind.Template, out var file) || !_library.Files.Exists(file))
            return null;

        var entry = new Entry { Failed = true };
        _entries[id] = entry;
        var reader = new ContentReader(_library, id, file);
        if (reader.Parse() is not { } node)
            return entry;
        if (node is not JObject)
        {
            reader.Report(node, "a template is one object node");
            return entry;
        }
        var tree = new ObjectTreeReader(reader);
        var root = tree.CreateTopLevel(node, null);
        if (root is null)
            return entry;

        // Known before its fields are read, so a template may reference itself (a spawner of its own kind).
        entry.Root = root;
        entry.Failed = false;
        _ids[root] = id;
        tree.PopulateComponents();
        reader.Finish();
        entry.Failed = reader.HasErrors;
        return entry;
    }

    private sealed class Entry
    {
        public GameObject? Root;
        public bool Failed;
    }
}
