/*
 * Checks how a JSON window script is read into input steps, screenshots and settings, and how its
 * mistakes are reported. Most tests pass text straight to the parser; the others load a file,
 * whose path is then put before each mistake. Success gives a script, while failure gives a null
 * script and an error with one line for each mistake, naming the line of the text and the path of
 * the field.
 */
using System.Numerics;
using Engine.Input;

namespace WindowCheck.Tests;

public class WindowScriptReaderTests
{
    /// <summary>
    /// Pasted as JSON into the script of the first test, whose expected colour repeats these
    /// numbers; change both together.
    /// </summary>
    private const string PLAY_BUTTON = """{ "name": "Play", "rgb": [250, 204, 38], "tolerance": 12, "minPixels": 100 }""";

    /// <summary>
    /// The steps are written out of order on purpose, with frames 40, 12, 10, 12, 11, 11 and 5, so
    /// that the test shows the reader sorting them.
    /// </summary>
    [Fact]
    public void A_script_reads_into_input_by_frame_and_screenshots_with_their_checks()
    {
        // With two dollar signs a single brace is plain JSON text and only the doubled braces
        // insert a value. The "run" screenshot may have an empty colour list because it asks for
        // the single-colour check.
        const string SCRIPT = $$"""
            {
              "frameDelta": 0.02,
              "seed": 7,
              "steps": [
                { "frame": 40, "action": "screenshot", "name": "run", "notSingleColour": true, "colours": [] },
                { "frame": 12, "action": "keyDown", "key": "Space" },
                { "frame": 10, "action": "pointerDown", "at": [270, 830.5] },
                { "frame": 12, "action": "keyUp", "key": "Space" },
                { "frame": 11, "action": "pointerMove", "at": [270, 700] },
                { "frame": 11, "action": "pointerUp" },
                { "frame": 5, "action": "screenshot", "name": "map", "colours": [ {{PLAY_BUTTON}} ] }
              ]
            }
            """;

        // The error is passed as the assertion's message, so a failed read shows the reader's own
        // reason.
        Assert.True(WindowScriptReader.TryParse(SCRIPT, out var script, out var error), error);

        // The last frame is 40, from a screenshot, although the last input comes in frame 12.
        Assert.Equal((0.02f, 7, 40), (script.FrameDelta, script.Seed, script.LastFrame));
        // Steps of the same frame must keep the order they were written in: in frame 12 the key
        // goes down before it comes up, and in frame 11 the pointer moves before it is released. A
        // sort that swapped equal frames would break this.
        Assert.Equal(
        [
            new InputStep(10, InputAction.PointerDown, At: new Vector2(270f, 830.5f)),
            new InputStep(11, InputAction.PointerMove, At: new Vector2(270f, 700f)),
            new InputStep(11, InputAction.PointerUp),
            new InputStep(12, InputAction.KeyDown, Key.Space),
            new InputStep(12, InputAction.KeyUp, Key.Space),
        ], script.Inputs);
        // Screenshots are sorted by frame as well, so "map" at 5 comes before "run" at 40. The
        // indexes used below rest on that order.
        Assert.Equal(["map", "run"], script.Screenshots.Select(shot => shot.Name));
        Assert.Equal(new ColourExpectation("Play", 250, 204, 38, 12, 100), Assert.Single(script.Screenshots[0].Colours));
        // "map" leaves out "notSingleColour", which then reads as false.
        Assert.Equal((5, false), (script.Screenshots[0].Frame, script.Screenshots[0].NotSingleColour));
        Assert.Equal((40, true), (script.Screenshots[1].Frame, script.Screenshots[1].NotSingleColour));
    }

    [Fact]
    public void A_script_without_step_or_seed_runs_at_sixty_frames_a_second_unseeded()
    {
        const string SCRIPT = """{ "steps": [ { "frame": 1, "action": "screenshot", "name": "a", "notSingleColour": true } ] }""";

        Assert.True(WindowScriptReader.TryParse(SCRIPT, out var script, out var error), error);

        // The cast gives the null a type, so the tuple can be compared with the script's optional
        // seed. The frame time is compared exactly, so the default must be the same float as 1f /
        // 60f.
        Assert.Equal((1f / 60f, (int?)null, false), (script.FrameDelta, script.Seed, script.DevTools));
    }

    [Fact]
    public void A_script_may_ask_for_the_testers_tools_and_type_text()
    {
        const string SCRIPT = """
            { "devTools": true, "steps": [
              { "frame": 3, "action": "type", "text": "500" },
              { "frame": 4, "action": "screenshot", "name": "a", "notSingleColour": true } ] }
            """;

        Assert.True(WindowScriptReader.TryParse(SCRIPT, out var script, out var error), error);

        Assert.True(script.DevTools);
        // The text stays a string though it is all digits, and the screenshot step does not appear
        // among the inputs.
        Assert.Equal(new InputStep(3, InputAction.Type, Text: "500"), Assert.Single(script.Inputs));
    }

    [Fact]
    public void The_script_CI_plays_reads()
    {
        // The file must lie beside the built tests under this name, or the load fails. It is only
        // read here, not played.
        var path = Path.Combine(AppContext.BaseDirectory, "window-script.json");

        Assert.True(WindowScriptReader.TryLoad(path, out var script, out var error), error);

        Assert.NotEmpty(script.Screenshots);
    }

    /// <summary>A script and the one mistake it should be reported with.</summary>
    public static TheoryData<string, string> Mistakes => new()
    {
        { Step("""{ "frame": 0, "action": "pointerUp" }"""), "steps[0].frame: needs a whole number of at least 1." },
        { Step("""{ "frame": 2.5, "action": "pointerUp" }"""), "steps[0].frame: needs a whole number of at least 1." },
        { Step("""{ "action": "pointerUp" }"""), "steps[0]: needs \"frame\"." },
        { Step("""{ "frame": 1, "action": "press" }"""), "steps[0].action: unknown action 'press'; the actions are keyDown, keyUp, pointerDown, pointerMove, pointerUp, type, screenshot." },
        { Step("""{ "frame": 1, "action": "pointerUp", "at": [1, 1] }"""), "steps[0].at: unknown field \"at\"; the fields here are frame, action." },
        { Step("""{ "frame": 1, "action": "keyDown", "key": "Spcae" }"""), "steps[0].key: 'Spcae' is not a key;" },
        { Step("""{ "frame": 1, "action": "keyDown", "key": "None" }"""), "steps[0].key: 'None' is not a key;" },
        { Step("""{ "frame": 1, "action": "keyDown", "key": "45" }"""), "steps[0].key: '45' is not a key;" },
        { Step("""{ "frame": 1, "action": "keyUp" }"""), "steps[0]: needs \"key\"." },
        { Step("""{ "frame": 1, "action": "pointerDown", "at": [-1, 5] }"""), "steps[0].at: \"at\" is [x, y] in window pixels from the top left, neither below 0." },
        { Step("""{ "frame": 1, "action": "pointerMove", "at": [5] }"""), "steps[0].at: \"at\" is [x, y]" },
        { Step("""{ "frame": 1, "action": "screenshot", "name": "a" }"""), "steps[0]: a screenshot needs \"notSingleColour\": true or at least one of \"colours\", or it checks nothing." },
        { Step("""{ "frame": 1, "action": "screenshot", "name": "a", "notSingleColour": false, "colours": [] }"""), "or it checks nothing." },
        { Step("""{ "frame": 1, "action": "screenshot", "name": "../a", "notSingleColour": true }"""), "steps[0].name: the screenshot's name '../a' names its file: letters, digits, '-' and '_' only." },
        { Step("""{ "frame": 1, "action": "screenshot", "notSingleColour": true }"""), "steps[0]: needs \"name\"." },
        { Step("""{ "frame": 1, "action": "screenshot", "name": "a", "colours": [ { "name": "x", "rgb": [256, 0, 0], "tolerance": 0, "minPixels": 1 } ] }"""), "steps[0].colours[0].rgb: \"rgb\" is three whole numbers from 0 to 255: red, green, blue." },
        { Step("""{ "frame": 1, "action": "screenshot", "name": "a", "colours": [ { "name": "x", "rgb": [1, 2], "tolerance": 0, "minPixels": 1 } ] }"""), "steps[0].colours[0].rgb: \"rgb\" is three whole numbers" },
        { Step("""{ "frame": 1, "action": "screenshot", "name": "a", "colours": [ { "name": "x", "rgb": [1, 2, 3], "tolerance": 256, "minPixels": 1 } ] }"""), "steps[0].colours[0].tolerance: needs a whole number from 0 to 255." },
        { Step("""{ "frame": 1, "action": "screenshot", "name": "a", "colours": [ { "name": "x", "rgb": [1, 2, 3], "tolerance": 0, "minPixels": 0 } ] }"""), "steps[0].colours[0].minPixels: needs a whole number of at least 1." },
        { Step("""{ "frame": 1, "action": "screenshot", "name": "a", "colours": [ { "name": "x", "rgb": [1, 2, 3], "tolerance": 0 } ] }"""), "steps[0].colours[0]: needs \"minPixels\"." },
        { Step("""{ "frame": 1, "action": "screenshot", "name": "a", "colours": [ { "name": "x", "rgb": [1, 2, 3], "tolerance": 0, "minPixels": 1, "min": 1 } ] }"""), "steps[0].colours[0].min: unknown field \"min\"" },
        { """{ "steps": [] }""", "steps: \"steps\" must be a list of at least one step." },
        { """{ "frameDelta": 0, "steps": [ { "frame": 1, "action": "screenshot", "name": "a", "notSingleColour": true } ] }""", "frameDelta: \"frameDelta\" is seconds per frame, more than 0 and at most 1." },
        { """{ "frames": 1, "steps": [ { "frame": 1, "action": "screenshot", "name": "a", "notSingleColour": true } ] }""", "frames: unknown field \"frames\"; the fields here are frameDelta, seed, devTools, steps." },
        { """{ "steps": [ { "frame": 1, "action": "pointerUp" } ] }""", "the script: the script takes no screenshot, so it would check nothing." },
        { """{ "steps": [ { "frame": 1, "action": "screenshot", "name": "a", "notSingleColour": true }, { "frame": 2, "action": "screenshot", "name": "a", "notSingleColour": true } ] }""", "steps[1].name: another screenshot is named 'a' already." },
        { """[ 1 ]""", "the script: the script is a JSON object with a list of \"steps\"." },
    };

    /// <summary>
    /// Rows made with the Step helper put the bad step first and a sound screenshot after it, so
    /// the path begins with steps[0] and the script is not also blamed for taking no screenshot.
    /// The rows without it are whole scripts, for mistakes outside a single step or between two
    /// steps. Keys go by name alone: "45" and "None" are refused like a misspelling.
    /// </summary>
    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_mistake_is_reported_with_its_line_and_path(string json, string expected)
    {
        Assert.False(WindowScriptReader.TryParse(json, out var script, out var error));

        Assert.Null(script);
        Assert.StartsWith("line 1, ", error);
        // The expected text is looked for inside the error because the line number comes before
        // it, and some rows give only part of the message.
        Assert.Contains(expected, error);
        // Mistakes are separated by line breaks, so having none means that just one was reported.
        // A bad value must not set off a second complaint about the same step.
        Assert.DoesNotContain(Environment.NewLine, error);
    }

    /// <summary>A script of <paramref name="step"/> and a sound screenshot after it.</summary>
    private static string Step(string step) =>
        $$"""{ "steps": [ {{step}}, { "frame": 9, "action": "screenshot", "name": "last", "notSingleColour": true } ] }""";

    /// <summary>
    /// Holds two mistakes in different steps, to show that reading goes on after the first.
    /// </summary>
    [Fact]
    public void Every_mistake_of_a_script_is_reported_at_once_with_the_file()
    {
        using var folder = new Engine.Tests.TemporaryFolder();
        var path = folder.File("script.json");
        File.WriteAllText(path, """
            {
              "steps": [
                { "frame": 0, "action": "pointerUp" },
                { "frame": 3, "action": "screenshot", "name": "a", "notSingleColour": "yes" }
              ]
            }
            """);

        Assert.False(WindowScriptReader.TryLoad(path, out _, out var error));

        // The whole error is compared: the file's path stands before both mistakes and no line
        // break follows the last. The "yes" is reported only as a wrong type, without the further
        // complaint that the screenshot checks nothing.
        Assert.Equal(
            $"{path}: line 3, steps[0].frame: needs a whole number of at least 1.{Environment.NewLine}" +
            $"{path}: line 4, steps[1].notSingleColour: needs true or false.",
            error);
    }

    [Fact]
    public void Text_that_is_not_json_is_reported_with_the_parsers_words()
    {
        // The text ends inside an open list, so it fails as JSON before any step can be checked.
        Assert.False(WindowScriptReader.TryParse("{ \"steps\": [", out _, out var error));

        // Only the place is checked, in either case of letters, because the rest of the wording
        // belongs to the JSON parser.
        Assert.Contains("line 1", error, StringComparison.OrdinalIgnoreCase);
    }
}
