using Engine.Diagnostics;
using Engine.Scenes;
using Newtonsoft.Json.Linq;

namespace Engine.Content;

/// <summary>
/// Scene files ("&lt;id&gt;.scene.json") for <see cref="SceneManager.LoadSceneAsync(string, LoadSceneMode, IProgress{float})"/>, found by asset id
/// ("scenes/main") or by scene name (the file name, "main"). A scene with errors logs them and builds what it can,
/// without the components that lack a value they need; a file that cannot be read fails its load.
/// </summary>
public sealed class SceneCatalog : ISceneCatalog
{
    private const string OBJECTS_KEY = "objects";

    private readonly ContentLibrary _library;

    internal SceneCatalog(ContentLibrary library) => _library = library;

    public IReadOnlyList<string> Ids => _library.Files.IdsOf(ContentKind.Scene);

    public ISceneBuilder? Find(string nameOrReference)
    {
        if (ContentFiles.TryGetRelativePath(nameOrReference, ContentKind.Scene, out var file) && _library.Files.Exists(file))
            return new SceneFileBuilder(this, nameOrReference);

        string? match = null;
        foreach (var id in Ids)
        {
            if (NameOf(id) != nameOrReference)
                continue;
            if (match is not null)
            {
                Log.Error($"Scene name '{nameOrReference}' is ambiguous ('{match}' and '{id}'); load it by id.");
                return null;
            }
            match = id;
        }
        return match is null ? null : new SceneFileBuilder(this, match);
    }

    /// <summary>Builds every scene file detached, to check it, and returns the errors found.</summary>
    public IReadOnlyList<ContentError> ValidateAll()
    {
        var start = _library.Errors.Count;
        foreach (var id in Ids)
        {
            foreach (var root in Build(id, null, out _) ?? [])
                EngineObject.Destroy(root);
        }
        return _library.ErrorsSince(start);
    }

    /// <summary>The scene's name: its file name without the ending.</summary>
    public static string NameOf(string id) => id[(id.LastIndexOf('/') + 1)..];

    /// <summary>The scene's root objects, or null (reported) when the file cannot be read as a scene at all.</summary>
    internal List<GameObject>? Build(string id, Scene? scene, out ContentError? unreadable)
    {
        unreadable = null;
        ContentFiles.TryGetRelativePath(id, ContentKind.Scene, out var file);
        var reader = new ContentReader(_library, id, file);
        if (reader.Parse() is not { } token)
        {
            unreadable = reader.LastError;
            return null;
        }
        if (token is not JObject sceneObject || sceneObject[OBJECTS_KEY] is not JArray nodes)
        {
            reader.Report(token, $"a scene is an object whose \"{OBJECTS_KEY}\" lists its root objects");
            unreadable = reader.LastError;
            return null;
        }
        foreach (var property in sceneObject.Properties())
        {
            if (property.Name != OBJECTS_KEY)
                reader.Report(property, $"unknown scene key '{property.Name}'");
        }

        var roots = new List<GameObject>();
        var tree = new ObjectTreeReader(reader);
        foreach (var node in nodes)
        {
            if (tree.CreateTopLevel(node, scene) is { } root)
                roots.Add(root);
        }
        tree.PopulateComponents();
        reader.Finish();
        tree.LeaveOutIncomplete();
        return roots;
    }

    private sealed class SceneFileBuilder(SceneCatalog catalog, string id) : ISceneBuilder
    {
        public string Name => NameOf(id);

        // A file that cannot be read has nothing to build from; its load fails as a missing scene's does.
        public void Build(Scene scene)
        {
            if (catalog.Build(id, scene, out var unreadable) is null)
                throw new InvalidOperationException($"Scene '{id}' cannot be read: {unreadable}");
        }
    }
}
