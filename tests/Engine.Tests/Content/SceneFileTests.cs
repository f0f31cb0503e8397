/*
 * Checks how scene files become live objects: lookup by name or id, object settings, component
 * fields, references between objects, and error reports. Loading tests go through Load, which
 * hands the library's catalogue to a headless host and steps it until the scene is ready. Tests of
 * lookup and validation need no host and ask the library's Scenes directly. The shipped fixture
 * content serves the good cases, and temporary folders hold the ambiguous or faulty ones.
 */
using System.Numerics;
using Engine.Content;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.Tests.Content;

public class SceneFileTests
{
    private static Scene Load(HeadlessHost host, ContentLibrary library, string nameOrId, LoadSceneMode mode = LoadSceneMode.Single)
    {
        // Set on each call, before the load starts, because the name or id is resolved through
        // this catalogue.
        host.Runtime.Scenes.Catalog = library.Scenes;
        var load = host.Runtime.Scenes.LoadSceneAsync(nameOrId, mode);
        Assert.True(host.StepUntil(() => load.IsCompleted, 10));
        // Reading Result would block on an unfinished task, so the host is stepped to completion
        // first. If the load failed, Result throws and the calling test fails with that exception.
        return load.Result;
    }

    [Fact]
    public void Components_get_their_fields_and_references_before_they_awaken()
    {
        using var host = new HeadlessHost();
        var library = ContentFixtures.Shipped();
        var seenAtBuild = new List<string>();
        // SceneBuilt is the only moment at which the test can see fields filled while Awake has
        // not yet run, so the handler records the state as text and the test compares it after the
        // load. Subscribing after Load would miss it.
        host.Runtime.Scenes.SceneBuilt += scene =>
        {
            var probe = scene.RootObjects[0].GetComponent<ProbeComponent>()!;
            seenAtBuild.Add($"awoken={probe.HasAwoken} speed={probe.speed} board={probe.board?.Name}");
        };

        var scene = Load(host, library, "sample");

        Assert.Equal(["awoken=False speed=4.5 board=Board"], seenAtBuild);
        var player = scene.RootObjects[0];
        var camera = scene.RootObjects[1];
        var probe = player.GetComponent<ProbeComponent>()!;
        Assert.True(probe.HasAwoken);
        // SpeedAtAwake and BoardAtAwake hold what the component saw while awakening, which proves
        // the values were there in time and not merely by the end of the load.
        Assert.Equal(4.5f, probe.SpeedAtAwake);
        Assert.Same(player.Transform.Find("Board"), probe.BoardAtAwake);
        Assert.Equal(2, probe.Lane);
        // The player is root 0 and the camera root 1, so this reference points forward to an
        // object listed later in the scene.
        Assert.Same(camera.GetComponent<SpinComponent>(), probe.watcher);
        Assert.Equal([player.Transform.Find("Board")!, camera.Transform], probe.checkpoints);
        Assert.True(library.Assets.TryGet<AudioConfig>("configs/audio", out var audio));
        // Assets and templates are shared: the field holds the very instance the library hands
        // out, not a copy made for the scene.
        Assert.Same(audio, probe.audio);
        Assert.True(library.Templates.TryGet("templates/coin", out var coin));
        Assert.Same(coin, probe.coin);
        Assert.Empty(library.Errors);
    }

    [Fact]
    public void Objects_get_their_name_tag_layer_pose_and_active_flags()
    {
        using var host = new HeadlessHost();

        var scene = Load(host, ContentFixtures.Shipped(), "sample");

        var player = scene.RootObjects[0];
        Assert.Equal(("Player", "Player", ContentFixtures.PLAYER_LAYER), (player.Name, player.Tag, player.Layer));
        Assert.Equal(new Vector3(1, 2, 3), player.Transform.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 2), player.Transform.LocalScale);
        // Rotations are compared by dot product to allow for rounding; 1 means the same
        // quaternion.
        Assert.True(Quaternion.Dot(Rotations.Euler(0, 90, 0), player.Transform.LocalRotation) > 0.9999f);
        Assert.Equal(30f, player.Transform.Find("Board")!.GameObject.GetComponent<SpinComponent>()!.degreesPerSecond);
        var camera = scene.RootObjects[1];
        Assert.False(camera.ActiveSelf);
        Assert.False(camera.GetComponent<SpinComponent>()!.Enabled);
        // The camera is inactive and its component disabled, so it is built and can be referenced
        // but has not awoken.
        Assert.Equal(0, camera.GetComponent<SpinComponent>()!.Awakes);
    }

    [Theory]
    [InlineData("sample")]
    [InlineData("scenes/sample")]
    public void A_scene_loads_by_name_or_by_id(string nameOrId)
    {
        using var host = new HeadlessHost();

        var scene = Load(host, ContentFixtures.Shipped(), nameOrId);

        Assert.Equal("sample", scene.Name);
        Assert.Same(scene, host.Runtime.Scenes.ActiveScene);
        Assert.Equal(["Player", "Camera"], scene.RootObjects.Select(o => o.Name));
    }

    [Fact]
    public void An_additive_load_builds_a_second_set_of_objects()
    {
        using var host = new HeadlessHost();
        var library = ContentFixtures.Shipped();

        var first = Load(host, library, "sample");
        var second = Load(host, library, "sample", LoadSceneMode.Additive);

        Assert.Equal(2, host.Runtime.Scenes.LoadedScenes.Count);
        Assert.NotSame(first.RootObjects[0], second.RootObjects[0]);
        // The second player's board must be the one under that same player. A reference resolved
        // against the first load would still find a Board, but the wrong one.
        Assert.Same(second.RootObjects[0].Transform.Find("Board"), second.RootObjects[0].GetComponent<ProbeComponent>()!.board);
    }

    [Theory]
    [InlineData("nowhere")]
    [InlineData("../sample")]
    public void An_unknown_scene_is_not_in_the_catalogue(string nameOrId)
    {
        // Find answers null for an unknown scene instead of throwing, and a path that climbs out
        // of its folder is treated just like an unknown name.
        Assert.Null(ContentFixtures.Shipped().Scenes.Find(nameOrId));
    }

    [Fact]
    public void A_name_two_scene_files_share_must_be_loaded_by_id()
    {
        using var temp = new TempContent()
            .Write("a/level.scene.json", """{ "objects": [] }""")
            .Write("b/level.scene.json", """{ "objects": [] }""");
        var scenes = temp.Library().Scenes;

        // With two candidates the short name gives null rather than an arbitrary pick. The id,
        // which includes the folder, stays unique, and the scene's Name is still only "level".
        Assert.Null(scenes.Find("level"));
        Assert.Equal("level", scenes.Find("b/level")!.Name);
    }

    /// <summary>
    /// The path leads from the root list down to the component, field or key at fault. Of the two
    /// position rows, one is too short and the other has an integer beyond 64 bits; both get the
    /// same message. A repeated id is reported where it occurs the second time, here on the child.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "A", "components": [{ "$type": "Rigidbody" }] }""", "objects[0].components[0]", "unknown type 'Rigidbody'")]
    [InlineData("""{ "name": "A", "components": [{ "$type": "AudioConfig" }] }""", "objects[0].components[0]", "is not a Component")]
    [InlineData("""{ "name": "A", "components": [{ "speed": 1 }] }""", "objects[0].components[0]", "\"$type\" naming its registered class")]
    [InlineData("""{ "name": "A", "components": [{ "$type": "ProbeComponent", "board": { "$ref": "A/Nope" } }] }""", "objects[0].components[0].board", "no object 'A/Nope'")]
    [InlineData("""{ "name": "A", "components": [{ "$type": "ProbeComponent", "watcher": { "$ref": "A" } }] }""", "objects[0].components[0].watcher", "object 'A' has no SpinComponent")]
    [InlineData("""{ "name": "A", "components": [{ "$type": "ProbeComponent", "Enabled": false }] }""", "objects[0].components[0].Enabled", "unknown field")]
    [InlineData("""{ "name": "A", "components": [{ "$type": "ProbeComponent", "audio": { "$asset": "configs/none" } }] }""", "objects[0].components[0].audio", "missing asset")]
    [InlineData("""{ "name": "A", "layer": "Lava" }""", "objects[0].layer", "unknown layer 'Lava'")]
    [InlineData("""{ "name": "A", "position": [1, 2] }""", "objects[0].position", "array of 3 numbers")]
    [InlineData("""{ "name": "A", "position": [1, 2, 99999999999999999999999] }""", "objects[0].position", "array of 3 numbers")]
    [InlineData("""{ "name": "A", "colour": "red" }""", "objects[0].colour", "unknown object key")]
    [InlineData("""{ "tag": "Untagged" }""", "objects[0].name", "is required")]
    [InlineData("""{ "name": "A", "id": "x", "children": [{ "name": "B", "id": "x" }] }""", "objects[0].children[0].id", "used twice")]
    public void A_bad_scene_is_reported_with_its_file_and_field(string node, string path, string message)
    {
        using var temp = new TempContent().Write("scenes/bad.scene.json", $$"""{ "objects": [{{node}}] }""");

        var errors = temp.Library().Scenes.ValidateAll();

        // The count is tested as well because All is true for an empty list; the joined errors
        // serve as the failure text.
        Assert.True(errors.Count > 0 && errors.All(e => e.File == "scenes/bad.scene.json"), string.Join("\n", errors));
        Assert.Contains(errors, e => e.Path == path && e.Message.Contains(message, StringComparison.Ordinal));
    }

    [Fact]
    public void A_scene_with_errors_still_builds_what_it_can()
    {
        using var host = new HeadlessHost();
        using var temp = new TempContent().Write("scenes/bad.scene.json",
            """{ "objects": [{ "name": "A", "components": [{ "$type": "Nope" }, { "$type": "ProbeComponent", "speed": "fast" }] }] }""");
        var library = temp.Library();

        var scene = Load(host, library, "bad");

        // Two errors mean one for the unknown type and one for the text in speed, with no further
        // error for a left-out component: a field of the wrong kind does not stop ProbeComponent
        // from waking.
        Assert.Equal(2, library.Errors.Count);
        Assert.True(scene.RootObjects[0].GetComponent<ProbeComponent>()!.HasAwoken);
        Assert.True(host.LogCapture.Contains(Engine.Diagnostics.LogLevel.Error, "scenes/bad.scene.json"));
    }
}
