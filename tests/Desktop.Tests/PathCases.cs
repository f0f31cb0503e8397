namespace Desktop.Tests;

/// <summary>
/// A scratch folder laid out for the path cases: "{tmp}/file" is a regular file, "{tmp}/folder.png" and
/// "{tmp}/data" are folders. Cases write "{tmp}" for it; tests run as root, so places that cannot be written are
/// made so by the file system (under a file, under /proc), not by permission bits.
/// </summary>
public sealed class PathCases : IDisposable
{
    public PathCases()
    {
        Directory.CreateDirectory(Path.Combine(Root, "folder.png"));
        Directory.CreateDirectory(Path.Combine(Root, "data"));
        File.WriteAllText(Path.Combine(Root, "file"), "not a folder");
    }

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "desktop-tests", Guid.NewGuid().ToString("N"));

    public string Expand(string text) => text.Replace("{tmp}", Root, StringComparison.Ordinal);

    public string[] Arguments(string line) => Expand(line).Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
