using Client.Startup;
using Engine.Content;
using Engine.Scenes;

namespace Game.Tests.core;

/// <summary>A copy of the shipped content in a temporary folder, for tests that break one file of it; deleted on dispose.</summary>
public sealed class ContentCopy : IDisposable
{
    private readonly TempFolder _folder = new();

    public ContentCopy()
    {
        foreach (var file in Directory.EnumerateFiles(ContentLibrary.DefaultRoot, "*", SearchOption.AllDirectories))
        {
            var target = System.IO.Path.Combine(Root, System.IO.Path.GetRelativePath(ContentLibrary.DefaultRoot, file));
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public string Root => System.IO.Path.Combine(_folder.Path, "content");

    /// <summary>A folder beside the content, for the data a test run writes.</summary>
    public string Scratch => _folder.Path;

    /// <summary>Rewrites one file; the change must find something to change.</summary>
    public ContentCopy Edit(string relativePath, Func<string, string> change)
    {
        var path = System.IO.Path.Combine(Root, relativePath);
        var before = File.ReadAllText(path);
        var after = change(before);
        if (after == before)
            throw new ArgumentException($"The change leaves '{relativePath}' as it was.", nameof(change));
        File.WriteAllText(path, after);
        return this;
    }

    public ContentCopy Write(string relativePath, string text)
    {
        var path = System.IO.Path.Combine(Root, relativePath);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return this;
    }

    /// <summary>The copy read as the game reads its content: the game's registry and its layer table.</summary>
    public ContentLibrary Library() => GameContent.Open(Root, new LayerTable());

    public void Dispose() => _folder.Dispose();
}
