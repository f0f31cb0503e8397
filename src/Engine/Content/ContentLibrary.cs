using System.Diagnostics.CodeAnalysis;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Engine.Content;

/// <summary>
/// Everything under one content folder: configuration assets, templates and scenes, read with one closed registry
/// of short type names. Problems are logged and kept in <see cref="Errors"/>; nothing here throws for bad content.
/// </summary>
public sealed class ContentLibrary
{
    private readonly List<ContentError> _errors = [];

    /// <param name="root">The content folder.</param>
    /// <param name="types">The short type names content may use.</param>
    /// <param name="layers">The layer names scenes and templates may use; the built-in layers alone when null.</param>
    public ContentLibrary(string root, TypeRegistry types, LayerTable? layers = null)
    {
        Files = new ContentFiles(root);
        Types = types;
        Layers = layers ?? new LayerTable();
        Assets = new AssetDatabase(this);
        Templates = new TemplateCatalog(this);
        Scenes = new SceneCatalog(this);
    }

    /// <summary>The content folder copied beside the running binary.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "content");

    public ContentFiles Files { get; }

    public TypeRegistry Types { get; }

    /// <summary>The layer table object nodes are read against; declare layers in it before reading what uses them.</summary>
    public LayerTable Layers { get; }

    public AssetDatabase Assets { get; }

    public TemplateCatalog Templates { get; }

    /// <summary>The scene catalogue; set it as the runtime's <c>Scenes.Catalog</c>.</summary>
    public SceneCatalog Scenes { get; }

    /// <summary>Every problem found so far, in the order found.</summary>
    public IReadOnlyList<ContentError> Errors => _errors;

    /// <summary>Loads every configuration asset and template and builds every scene detached; returns the errors found.</summary>
    public IReadOnlyList<ContentError> ValidateAll()
    {
        var start = _errors.Count;
        Assets.LoadAll();
        Templates.LoadAll();
        Scenes.ValidateAll();
        return ErrorsSince(start);
    }

    internal bool TryGetIdOf(object value, [NotNullWhen(true)] out string? id) =>
        Assets.TryGetId(value, out id) || Templates.TryGetId(value, out id);

    internal void Record(ContentError error)
    {
        _errors.Add(error);
        Log.Error($"Content error in {error}");
    }

    internal IReadOnlyList<ContentError> ErrorsSince(int start) => _errors.GetRange(start, _errors.Count - start);
}
