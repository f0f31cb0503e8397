/*
 * Finds the repository root from the test's output folder and lists or names source files relative
 * to it. Root walks up the parent folders until one holds the solution file; Files and Relative
 * both build on it.
 */
namespace Engine.Tests;

/// <summary>The repository's C# sources, for tests that check what the code itself says.</summary>
internal static class RepositorySources
{
    public static string Root()
    {
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
        {
            if (File.Exists(Path.Combine(directory.FullName, "Kerbline.slnx")))
                return directory.FullName;
        }
        throw new InvalidOperationException("The test runs outside the repository: no Kerbline.slnx above " + AppContext.BaseDirectory);
    }

    /// <summary>Every .cs file under <paramref name="folder"/> (relative to the root), build output left out.</summary>
    public static IEnumerable<string> Files(string folder)
    {
        // The method is an iterator, so a missing root or folder throws when enumeration starts,
        // not at the call.
        var root = Path.Combine(Root(), folder);
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            if (!IsBuildOutput(root, file))
                yield return file;
        }
    }

    public static string Relative(string file) => Path.GetRelativePath(Root(), file);

    private static bool IsBuildOutput(string root, string file)
    {
        // Paths are taken relative to the searched folder, so a bin folder above it does not hide
        // the sources. Matching whole segments keeps Cabin/A.cs in.
        var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
        return relative.StartsWith("bin/", StringComparison.Ordinal) || relative.StartsWith("obj/", StringComparison.Ordinal)
            || relative.Contains("/bin/", StringComparison.Ordinal) || relative.Contains("/obj/", StringComparison.Ordinal);
    }
}
