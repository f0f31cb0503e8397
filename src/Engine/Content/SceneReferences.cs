using Engine.Scenes;

namespace Engine.Content;

/// <summary>
/// The objects of one scene or template file, found by "$ref": "#id" names an object's "id", any other text is a
/// path of names from the top of the file ("Player/Board", the first name that of a top-level object).
/// </summary>
internal sealed class SceneReferences
{
    private readonly Dictionary<string, GameObject> _byId = new(StringComparer.Ordinal);
    private readonly List<GameObject> _topLevel = [];

    public void AddTopLevel(GameObject gameObject) => _topLevel.Add(gameObject);

    /// <summary>False when another object of the file already has the id.</summary>
    public bool TryAddId(string id, GameObject gameObject) => _byId.TryAdd(id, gameObject);

    public string? Resolve(string reference, Type type, out object? value)
    {
        value = null;
        var target = reference.StartsWith('#') ? FindById(reference[1..]) : FindByPath(reference);
        return target is null ? $"no object '{reference}' in this file" : SceneObjects.Select(target, type, out value);
    }

    private GameObject? FindById(string id) => _byId.GetValueOrDefault(id);

    private GameObject? FindByPath(string path)
    {
        var slash = path.IndexOf('/');
        var topName = slash < 0 ? path : path[..slash];
        foreach (var top in _topLevel)
        {
            if (top.Name != topName)
                continue;
            if (slash < 0)
                return top;
            if (top.Transform.Find(path[(slash + 1)..]) is { } found)
                return found.GameObject;
        }
        return null;
    }
}
