/*
 * Calls Program.Run in the test process with a different data folder for each case, then checks
 * the exit code, the error text and that no stack trace shows up anywhere. Refused folders end
 * with code 2 and one line of error, usable ones with code 0 and none.
 */
namespace Desktop.Tests;

/// <summary>The whole program on the headless host, with what it prints and logs captured.</summary>
public class ProgramTests
{
    /// <summary>
    /// The trailing space matters: the folder is appended directly and the line is then split at
    /// spaces.
    /// </summary>
    private const string HEADLESS_RUN = "--headless --frames 30 --data-dir ";

    /// <summary>Data folders a player might point the game at, and how the run ends: with its reason, or played through.</summary>
    public static TheoryData<string, int, string> DataFolderCases => new()
    {
        { "{tmp}/file", 2, "--data-dir '{tmp}/file' is a file, not a folder." },
        { "{tmp}/file/data", 2, "--data-dir '{tmp}/file/data' cannot be created: '{tmp}/file' is a file." },
        { "/proc/kerbline", 2, "--data-dir '/proc/kerbline' cannot be created: the file system does not allow new files there." },
        { "{tmp}/new/nested", 0, "" },
        { "{tmp}/data", 0, "" },
    };

    [Theory]
    [MemberData(nameof(DataFolderCases))]
    public void A_headless_run_ends_with_its_reason_or_plays_and_never_with_a_stack_trace(string dataFolder, int expectedExit, string expectedError)
    {
        using var paths = new PathCases();
        var output = new StringWriter();
        var errors = new StringWriter();

        // StringWriter is not thread-safe, so the program gets synchronized wrappers; the asserts
        // read the inner writers.
        var exit = Program.Run(paths.Arguments(HEADLESS_RUN + dataFolder), TextWriter.Synchronized(output), TextWriter.Synchronized(errors));

        Assert.Equal(expectedExit, exit);
        if (expectedExit == 0)
            Assert.Empty(errors.ToString());
        else
            Assert.Equal(paths.Expand(expectedError) + Environment.NewLine, errors.ToString());
        // .NET starts each stack frame line with "   at ".
        Assert.DoesNotContain("   at ", output.ToString() + errors.ToString() + LogFiles(paths.Expand(dataFolder)));
    }

    /// <summary>
    /// Without a logs folder, as when the data folder is a file, the result is empty.
    /// </summary>
    private static string LogFiles(string dataFolder)
    {
        var logs = Path.Combine(dataFolder, "logs");
        return Directory.Exists(logs) ? string.Concat(Directory.GetFiles(logs).Select(File.ReadAllText)) : "";
    }
}
