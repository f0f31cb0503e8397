/*
 * Checks what happens to scene components whose required values or references cannot be resolved,
 * and to scene files that cannot be read at all. The tests write a scene into temporary content,
 * make the library's Scenes the runtime's catalogue, then step a headless host until the load task
 * completes. A component lacking a value is reported and dropped while its scene still loads; an
 * unreadable file instead faults the load task. Both outcomes are read back from the library's
 * errors, the log and the scenes left loaded.
 */
using Engine.Content;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Content;

/// <summary>Holds a probe it cannot do without.</summary>
public sealed class LeashComponent : Component
{
    [Required] public ProbeComponent probe = null!;
}

/// <summary>Copes with probes that content could not find.</summary>
[HandlesMissingValues]
public sealed class LenientComponent : Component
{
    public List<ProbeComponent?> probes = [];
}

/// <summary>Scene components that lack a value they need are left out before anything wakes; the rest of the scene runs.</summary>
public class IncompleteComponentTests
{
    /// <summary>
    /// Shared by the loading test, which uses it to pick the left-out errors from the others, and
    /// the validation test, which expects it inside a full message.
    /// </summary>
    private const string LEFT_OUT = "is left out of the scene";

    /// <summary>
    /// Adds the two components declared above to the fixture types; without that their "$type"
    /// names would be unknown and the scenes would fail for another reason.
    /// </summary>
    private static ContentLibrary Library(TempContent temp) =>
        new(temp.Root, ContentFixtures.Types().Register<LeashComponent>("LeashComponent").Register<LenientComponent>("LenientComponent"));

    /// <summary>
    /// Each row gives the root objects, the path and message of the first cause, the paths of the
    /// components left out, and the survivors as object:component. In the chained row A's
    /// ProbeComponent goes because of "#nope", and B's LeashComponent goes because it needed that
    /// probe, so two paths are listed while B's SpinComponent still wakes.
    /// </summary>
    [Theory]
    // A required field left out.
    [InlineData("""{ "name": "A", "components": [{ "$type": "LeashComponent" }, { "$type": "SpinComponent" }] }""",
        "objects[0].components[0].probe", "is required", "objects[0].components[0]", "A:SpinComponent")]
    // A reference to no object of the file.
    [InlineData("""{ "name": "A", "components": [{ "$type": "ProbeComponent", "board": { "$ref": "A/Nope" } }, { "$type": "SpinComponent" }] }""",
        "objects[0].components[0].board", "no object 'A/Nope'", "objects[0].components[0]", "A:SpinComponent")]
    // A reference to an object without the component the field takes.
    [InlineData("""{ "name": "A", "components": [{ "$type": "LeashComponent", "probe": { "$ref": "A" } }] }, { "name": "B", "components": [{ "$type": "SpinComponent" }] }""",
        "objects[0].components[0].probe", "object 'A' has no ProbeComponent", "objects[0].components[0]", "B:SpinComponent")]
    // An asset that is not in the content.
    [InlineData("""{ "name": "A", "components": [{ "$type": "ProbeComponent", "audio": { "$asset": "configs/none" } }] }""",
        "objects[0].components[0].audio", "missing asset 'configs/none'", "objects[0].components[0]", "")]
    // A reference to a component that is itself left out: both go.
    [InlineData("""{ "name": "A", "components": [{ "$type": "ProbeComponent", "checkpoints": [{ "$ref": "#nope" }] }] }, { "name": "B", "components": [{ "$type": "LeashComponent", "probe": { "$ref": "A" } }, { "$type": "SpinComponent" }] }""",
        "objects[0].components[0].checkpoints[0]", "no object '#nope'", "objects[0].components[0] objects[1].components[0]", "B:SpinComponent")]
    // A component that copes with missing values keeps its empty entry and wakes.
    [InlineData("""{ "name": "A", "components": [{ "$type": "LenientComponent", "probes": [{ "$ref": "#nope" }] }] }""",
        "objects[0].components[0].probes[0]", "no object '#nope'", "", "A:LenientComponent")]
    public void A_component_missing_a_value_it_needs_is_reported_and_left_out_before_anything_wakes(
        string objects, string fieldPath, string fieldMessage, string leftOutPaths, string woken)
    {
        using var host = new HeadlessHost();
        using var temp = new TempContent().Write("scenes/broken.scene.json", $$"""{ "objects": [{{objects}}] }""");
        var library = Library(temp);
        // The catalogue has to be in place before the load, as the name "broken" is looked up
        // through it.
        host.Runtime.Scenes.Catalog = library.Scenes;

        var load = host.Runtime.Scenes.LoadSceneAsync("broken");
        Assert.True(host.StepUntil(() => load.IsCompleted, 10));
        // One more step after the load completes, so that the survivors have started as well as
        // awoken by the time both flags are checked.
        host.Step();

        Assert.Contains(library.Errors, e => e.File == "scenes/broken.scene.json" && e.Path == fieldPath && e.Message.Contains(fieldMessage, StringComparison.Ordinal));
        // An empty string splits into no paths, so the lenient row demands that nothing was left
        // out even though its bad reference is still reported. The comparison also fixes the
        // order, objects[0] before objects[1].
        Assert.Equal(leftOutPaths.Split(' ', StringSplitOptions.RemoveEmptyEntries),
            library.Errors.Where(e => e.Message.Contains(LEFT_OUT, StringComparison.Ordinal)).Select(e => e.Path));
        var remaining = host.Runtime.Scenes.GetSceneByName("broken")!.RootObjects.SelectMany(o => o.Components).ToList();
        Assert.All(remaining, c => Assert.True(c.Awoken && c.HasStarted, c.GetType().Name));
        Assert.Equal(woken, string.Join(" ", remaining.Select(c => $"{c.Name}:{c.GetType().Name}")));
        // The number of error lines in the log must equal the number of library errors, so an
        // extra error logged by a waking component fails the test too.
        Assert.Equal(0, host.LogCapture.Count(Engine.Diagnostics.LogLevel.Error) - library.Errors.Count);
    }

    [Fact]
    public void The_content_check_reports_a_left_out_component_as_loading_would()
    {
        using var temp = new TempContent().Write("scenes/broken.scene.json",
            """{ "objects": [{ "name": "A", "components": [{ "$type": "LeashComponent" }] }] }""");

        // Validation needs no host or running scene, yet gives the same pair of errors: the cause
        // first, then the component it removes.
        var errors = Library(temp).Scenes.ValidateAll();

        Assert.Equal(["is required", $"LeashComponent of 'A' {LEFT_OUT}: a value it needs is missing"], errors.Select(e => e.Message));
    }

    /// <summary>
    /// The rows are a file cut off before its closing brackets, a complete object followed by stray
    /// text, and valid JSON whose root is an array instead of an object.
    /// </summary>
    [Theory]
    [InlineData("""{ "objects": [{ "name": "A" }""", "is not valid JSON")]
    [InlineData("""{ "objects": [{ "name": "A" }] } trailing""", "is not valid JSON")]
    [InlineData("""[{ "name": "A" }]""", "lists its root objects")]
    public void A_scene_file_that_cannot_be_read_fails_its_load_and_keeps_the_scenes_in_place(string text, string message)
    {
        using var host = new HeadlessHost();
        using var temp = new TempContent().Write("scenes/broken.scene.json", text).Write("scenes/fine.scene.json", """{ "objects": [{ "name": "Kept" }] }""");
        host.Runtime.Scenes.Catalog = Library(temp).Scenes;
        var fine = host.Runtime.Scenes.LoadSceneAsync("fine");
        Assert.True(host.StepUntil(() => fine.IsCompleted, 10));

        // Additive, so the scene already loaded is meant to stay; the final assertion shows that
        // the failed load neither removed it nor left a half-built scene beside it.
        var load = host.Runtime.Scenes.LoadSceneAsync("broken", LoadSceneMode.Additive);
        // IsCompleted is also true for a faulted task, so the step loop ends here without
        // throwing.
        Assert.True(host.StepUntil(() => load.IsCompleted, 10));

        // The task wraps its failure in an AggregateException, hence the look at InnerException.
        var failure = Assert.IsType<InvalidOperationException>(load.Exception!.InnerException);
        Assert.StartsWith("Scene 'scenes/broken' cannot be read: scenes/broken.scene.json", failure.Message);
        Assert.Contains(message, failure.Message);
        Assert.Equal(["fine"], host.Runtime.Scenes.LoadedScenes.Select(s => s.Name));
    }
}
