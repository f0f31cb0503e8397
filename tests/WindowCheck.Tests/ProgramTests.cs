/*
 * Runs the program with arguments it must refuse and checks the exit code, the reason and the
 * usage text on the error writer. The rows are built without knowing the temporary folder, so they
 * carry a {tmp} mark that the test replaces in both the arguments and the expected message.
 */
using Engine.Tests;

namespace WindowCheck.Tests;

/// <summary>The check's refusals, all made before any window opens.</summary>
public class ProgramTests
{
    /// <summary>
    /// A valid script, so the rows with a bad output folder get past the script and are refused for
    /// the folder.
    /// </summary>
    private const string SCRIPT = """{ "steps": [ { "frame": 1, "action": "screenshot", "name": "a", "notSingleColour": true } ] }""";

    public static TheoryData<string[], string> Refusals => new()
    {
        { ["{tmp}/script.json"], "window check: needs a script and an output folder." },
        { ["{tmp}/missing.json", "{tmp}/out"], "window check: {tmp}/missing.json: Could not find file" },
        { ["{tmp}/broken.json", "{tmp}/out"], "window check: {tmp}/broken.json: line 1, the script: the script takes no screenshot" },
        { ["{tmp}/script.json", "{tmp}/script.json"], "window check: the output folder '{tmp}/script.json' is a file." },
        { ["{tmp}/script.json", "{tmp}/used"], "window check: the output folder '{tmp}/used' is not empty; give a new or empty one." },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_script_or_folder_that_cannot_be_used_is_refused_with_its_reason(string[] args, string expected)
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(folder.File("script.json"), SCRIPT);
        File.WriteAllText(folder.File("broken.json"), """{ "steps": [ { "frame": 1, "action": "pointerUp" } ] }""");
        // Creating the inner folder also creates "used", which is thereby not empty.
        Directory.CreateDirectory(folder.File("used/data"));
        var errors = new StringWriter();

        var exit = Program.Run([.. args.Select(arg => arg.Replace("{tmp}", folder.Path))], TextWriter.Null, errors);

        Assert.Equal(Program.EXIT_USAGE, exit);
        // Only the start is compared, as the missing-file row gives just the opening of its
        // message.
        Assert.StartsWith(expected.Replace("{tmp}", folder.Path), errors.ToString());
        Assert.Contains(Program.USAGE, errors.ToString());
    }
}
