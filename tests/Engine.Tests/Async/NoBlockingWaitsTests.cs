/*
 * Searches the source text of the engine and the game for blocking calls, line by line. Offences
 * are collected before the assertion, so one failure lists them all with file and line.
 */
using System.Text.RegularExpressions;

namespace Engine.Tests.Async;

/// <summary>Game and engine code never blocks the frame thread on a task or a clock; it awaits frame-loop waits instead.</summary>
public partial class NoBlockingWaitsTests
{
    /// <summary>
    /// This matches text, not types: a property called Result on any object counts, while the word
    /// boundary lets .Results pass.
    /// </summary>
    [GeneratedRegex(@"\.Result\b|\.Wait\(|\.GetResult\(\)|\bThread\.Sleep\b|\bTask\.Delay\b")]
    private static partial Regex BlockingCall();

    [GeneratedRegex(@"//.*$")]
    private static partial Regex LineComment();

    [Theory]
    [InlineData("src/Engine")]
    [InlineData("src/Game")]
    public void Sources_do_not_block_on_tasks(string folder)
    {
        var offences = new List<string>();
        foreach (var file in RepositorySources.Files(folder))
        {
            var lines = File.ReadAllLines(file);
            for (var i = 0; i < lines.Length; i++)
            {
                var code = LineComment().Replace(lines[i], "");
                // Match gives the first hit only, so a line with two blocking calls yields one
                // entry.
                if (BlockingCall().Match(code) is { Success: true } match)
                    offences.Add($"{RepositorySources.Relative(file)}:{i + 1}: {match.Value}");
            }
        }

        Assert.True(offences.Count == 0, "Blocking waits in frame-loop code:\n" + string.Join("\n", offences));
    }
}
