using System.Text.RegularExpressions;

namespace Engine.Tests.Async;

/// <summary>Game and engine code never blocks the frame thread on a task or a clock; it awaits frame-loop waits instead.</summary>
public partial class NoBlockingWaitsTests
{
    [GeneratedRegex(@"\.Result\b|\.Wait\(|\.GetResult\(\)|\bThread\.Sleep\b|\bTask\.Delay\b")]
    private static partial Regex BlockingCall();

    [GeneratedRegex(@"//.*$")]
    private static partial Regex LineComment();

    [Theory]
    [InlineData("src/Engine")]
    [InlineData("src/Game")]
    public void Sources_do_not_block_on_tasks(string folder)
    {
        var root = Path.Combine(RepositoryRoot(), folder);
        var offences = new List<string>();
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            if (IsBuildOutput(root, file))
                continue;
            var lines = File.ReadAllLines(file);
            for (var i = 0; i < lines.Length; i++)
            {
                var code = LineComment().Replace(lines[i], "");
                if (BlockingCall().Match(code) is { Success: true } match)
                    offences.Add($"{Path.GetRelativePath(RepositoryRoot(), file)}:{i + 1}: {match.Value}");
            }
        }

        Assert.True(offences.Count == 0, "Blocking waits in frame-loop code:\n" + string.Join("\n", offences));
    }

    private static bool IsBuildOutput(string root, string file)
    {
        var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
        return relative.StartsWith("bin/", StringComparison.Ordinal) || relative.StartsWith("obj/", StringComparison.Ordinal)
            || relative.Contains("/bin/", StringComparison.Ordinal) || relative.Contains("/obj/", StringComparison.Ordinal);
    }

    private static string RepositoryRoot()
    {
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
        {
            if (File.Exists(Path.Combine(directory.FullName, "Kerbline.slnx")))
                return directory.FullName;
        }
        throw new InvalidOperationException("The test runs outside the repository: no Kerbline.slnx above " + AppContext.BaseDirectory);
    }
}
