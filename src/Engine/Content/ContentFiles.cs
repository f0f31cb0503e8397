namespace Engine.Content;

/// <summary>The kinds of file under the content folder, told apart by how their names end.</summary>
public enum ContentKind
{
    Config = 0,
    Scene = 1,
    Template = 2,
}

/// <summary>
/// Maps asset ids to files: an id is the file's path under the content folder with '/' separators and without its
/// kind's ending ("configs/audio" is configs/audio.json, "scenes/main" is scenes/main.scene.json).
/// </summary>
public sealed class ContentFiles
{
    public const string SCENE_SUFFIX = ".scene.json";
    public const string TEMPLATE_SUFFIX = ".template.json";
    public const string CONFIG_SUFFIX = ".json";

    public ContentFiles(string root) => Root = Path.GetFullPath(root);

    public string Root { get; }

    public static string SuffixOf(ContentKind kind) => kind switch
    {
        ContentKind.Scene => SCENE_SUFFIX,
        ContentKind.Template => TEMPLATE_SUFFIX,
        _ => CONFIG_SUFFIX,
    };

    /// <summary>The file an id names, relative to the root; false for ids that could reach outside the content folder.</summary>
    public static bool TryGetRelativePath(string id, ContentKind kind, out string relativePath)
    {
        relativePath = string.Empty;
        if (!IsSafeId(id))
            return false;
        relativePath = id + SuffixOf(kind);
        return true;
    }

    public string FullPath(string relativePath) => Path.Combine(Root, relativePath.Replace('/', Path.DirectorySeparatorChar));

    public bool Exists(string relativePath) => File.Exists(FullPath(relativePath));

    /// <summary>Every file of one kind, as ids in ordinal order, so loads and reports are reproducible.</summary>
    public List<string> IdsOf(ContentKind kind)
    {
        var ids = new List<string>();
        if (!Directory.Exists(Root))
            return ids;
        foreach (var file in Directory.EnumerateFiles(Root, "*.json", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(Root, file).Replace(Path.DirectorySeparatorChar, '/');
            if (KindOf(relative) == kind)
                ids.Add(relative[..^SuffixOf(kind).Length]);
        }
        ids.Sort(StringComparer.Ordinal);
        return ids;
    }

    public static ContentKind KindOf(string relativePath)
    {
        if (relativePath.EndsWith(SCENE_SUFFIX, StringComparison.Ordinal))
            return ContentKind.Scene;
        return relativePath.EndsWith(TEMPLATE_SUFFIX, StringComparison.Ordinal) ? ContentKind.Template : ContentKind.Config;
    }

    private static bool IsSafeId(string id)
    {
        if (string.IsNullOrWhiteSpace(id) || id.Contains('\\') || id.Contains(':') || id.StartsWith('/') || id.EndsWith('/'))
            return false;
        foreach (var segment in id.Split('/'))
        {
            if (segment.Length == 0 || segment == "." || segment == ".." || segment.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
                return false;
        }
        return true;
    }
}
