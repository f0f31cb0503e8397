using System.Diagnostics.CodeAnalysis;
using Engine.Diagnostics;

namespace Engine.Content;

/// <summary>
/// Everything under one content folder: configuration assets, templates and scenes, read with one closed registry
/// of short type names. Problems are logged and kept in <see cref="Errors"/>; nothing here throws for bad content.
/// </summary>
public sealed class ContentLibrary
{
    private readonly List<ContentError> _errors = [];

    public ContentLibrary(string root, TypeRegistry types)
    {
        Files = new ContentFiles(root);
        Types = types;
        Assets = new AssetDatabase(this);
        Templates = new TemplateCatalog(this);
        Scenes = new SceneCatalog(this);
    }

    /// <summary>The content folder copied beside the running binary.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "content");

    public ContentFiles Files { get; }

    public TypeRegistry Types { get; }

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
