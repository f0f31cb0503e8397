/*
 * Tests the skins controller, which puts the selected skater and board into a level, swaps them
 * when the selection changes and takes them back on unload. The rig joins shipped templates, a
 * prefab pool, a signal bus and a small skin catalogue. Tests fire level signals or select a skin,
 * then step frames, because spawning finishes later than the call that starts it. Results are read
 * from the controller's Skater and Skateboard values, which are null when nothing is in play.
 */
using System.Numerics;
using Client.Common.Pool;
using Client.Common.Pool.MemoryPool;
using Client.Game.Levels;
using Client.Game.Player;
using Client.Game.Skins;
using Engine.Cameras;
using Engine.Content;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Signals;
using Engine.Tests;
using Game.Tests.run.Skater;
using static Game.Tests.progression.Skins.SkinsRig;

namespace Game.Tests.progression.Skins;

/// <summary>The skins controller over the shipped skater and board templates, two of each, with a catalogue made here.</summary>
internal sealed class SkinsControllerRig : IDisposable
{
    /// <summary>
    /// Given to the red material and compared with the drawn colour, so both sides use one value.
    /// </summary>
    public static readonly Color Red = new(1f, 0f, 0f, 1f);

    private readonly SkaterFixture _fixture = new();

    /// <summary>
    /// The controller is made last, once the catalogue, the asset templates and both level signals
    /// it works with are in place.
    /// </summary>
    public SkinsControllerRig()
    {
        Rig = new SkinsRig(_fixture.Host);
        AssetCatalog.Install(Host.Runtime, _fixture.Content.Templates);
        Bus.Declare<LevelLoadedSignal>();
        Bus.Declare<LevelUnloadedSignal>();
        var red = new MaterialConfig { color = Red };
        // Everything is priced Free, so a test can select any skin or colour without unlocking it
        // first. Each type has two skins, enough for one change.
        Skins = Rig.Build(
            Config(SkinType.Skater, Skin("skater", Free, Colour("suit", Free), new SkinMaterialParams { id = "red", material = red, unlockPrice = Free }), Skin("skater-cap", Free, Colour("cap", Free))),
            Config(SkinType.Skateboard, Skin("skateboard", Free, Colour("deck", Free)), Skin("skateboard-kick", Free, Colour("kick", Free))));
        Controller = new SkinsController(Skins, new PrefabPool<MemoryPool>(new Container(Host.Runtime)), Bus);
    }

    public SkinsRig Rig { get; }

    public Engine.Hosting.HeadlessHost Host => _fixture.Host;

    public SignalBus Bus { get; } = new();

    public SkinsService Skins { get; }

    public SkinsController Controller { get; }

    /// <summary>
    /// The cast lets null through, so tests can wait on this for both arrival and removal.
    /// </summary>
    public PlayerView? Skater => (PlayerView?)Controller.Skater.Value;

    /// <summary>The skaters standing in any scene, the pool's kept-across-loads one included.</summary>
    public int LiveSkaters
    {
        get
        {
            // The throwaway object gives access to the scene that survives loads. Distinct keeps
            // that scene from being counted twice if it is also among the loaded ones, and
            // inactive skaters resting in the pool are left out.
            var kept = new GameObject("kept");
            Host.Runtime.Scenes.DontDestroyOnLoad(kept);
            return Host.Runtime.Scenes.LoadedScenes.Append(kept.Scene!).Distinct()
                .Sum(scene => scene.RootObjects.Sum(root => root.GetComponentsInChildren<PlayerView>().Count(view => view.GameObject.ActiveInHierarchy)));
        }
    }

    /// <summary>Whether the skater in play is the one with the cap.</summary>
    public bool WearsCap => Skater!.GameObject.GetComponentsInChildren<MeshProp>().Exists(part => part.Name == "CapBrim");

    public void Load(Vector3 spawn) => Bus.Fire(new LevelLoadedSignal(new Level(spawn)));

    /// <summary>
    /// Fails the test when the condition does not hold within 20 frames, so a spawn that never ends
    /// cannot hang it.
    /// </summary>
    public void StepUntil(Func<bool> condition) => Assert.True(Host.StepUntil(condition, maxFrames: 20));

    /// <summary>
    /// The controller goes first, while the skins service it was given still exists.
    /// </summary>
    public void Dispose()
    {
        Controller.Dispose();
        Rig.Dispose();
    }

    private sealed class Level(Vector3 spawn) : ILevel
    {
        public Vector3 SpawnPointPosition => spawn;

        public Quaternion SpawnPointRotation => Quaternion.Identity;

        /// <summary>
        /// Created once with the level, so every read returns the same camera.
        /// </summary>
        public VirtualCamera StartCamera { get; } = new GameObject("Start_Camera").AddComponent<VirtualCamera>();
    }
}

public sealed class SkinsControllerTests : FrameLoopTest
{
    /// <summary>
    /// Read many times within a test; the tests rely on getting the same rig back each time.
    /// </summary>
    private SkinsControllerRig Rig => Fixture(() => new SkinsControllerRig());

    [Fact]
    public void A_loaded_level_gets_the_boarded_skater_at_its_spawn_point_upright_and_locked_and_its_unload_hands_both_back()
    {
        var spawn = new Vector3(3f, 1f, 0f);

        Rig.Load(spawn);
        // Waiting for the board covers the skater too, which the next line needs.
        Rig.StepUntil(() => Rig.Controller.Skateboard.Value is not null);

        var skater = Rig.Skater!;
        Assert.Equal((spawn, Quaternion.Identity), (skater.Root.Position, skater.Root.Rotation));
        Assert.Equal(RigidbodyConstraints2D.FreezeRotation | RigidbodyConstraints2D.FreezePositionX, skater.Body.Constraints);
        Assert.Same(Rig.Controller.Skateboard.Value, skater.Skateboard);
        Assert.Equal("SkatePoint", skater.Skateboard!.Transform.Parent!.Name);

        Rig.Bus.Fire<LevelUnloadedSignal>();
        Rig.StepUntil(() => Rig.Controller.Skater.Value is null);

        Assert.Null(Rig.Controller.Skateboard.Value);
        // The skater is switched off and not destroyed, which leaves it free for reuse.
        Assert.False(skater.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_skater_handed_back_in_its_ragdoll_comes_back_whole()
    {
        Rig.Load(Vector3.Zero);
        Rig.StepUntil(() => Rig.Skater is not null);
        var first = Rig.Skater!;
        var pivot = first.Model.Parent;
        // Imitates a crash: the model leaves its pivot, the ragdoll takes over, and ten frames of
        // physics scatter the bodies before the skater is handed back.
        first.Model.SetParent(null, worldPositionStays: true);
        first.Ragdoll.SetRagdollActivity(true);
        Rig.Host.Step(10);
        Rig.Bus.Fire<LevelUnloadedSignal>();
        Rig.StepUntil(() => Rig.Skater is null);

        Rig.Load(Vector3.Zero);
        Rig.StepUntil(() => Rig.Skater is not null);

        // Getting the same instance matters: a fresh copy would be whole anyway and would prove
        // nothing about the repair.
        Assert.Same(first, Rig.Skater);
        Assert.Same(pivot, first.Model.Parent);
        Assert.All(first.Ragdoll.Bodies, body => Assert.True(body.IsKinematic));
    }

    [Fact]
    public void A_skater_change_moves_the_same_board_to_the_new_skater_and_a_board_change_keeps_the_skater()
    {
        Rig.Load(Vector3.Zero);
        Rig.StepUntil(() => Rig.Controller.Skateboard.Value is not null);
        var (first, board) = (Rig.Skater!, Rig.Controller.Skateboard.Value!);
        var heard = new List<ISkater?>();
        // Subscribing does not report the current value, so the list holds changes only. The
        // skater change adds one entry and the later board change must add none.
        Rig.Controller.Skater.Subscribe(heard.Add);

        Assert.True(Rig.Skins.TrySelectSkin("skater-cap"));
        Rig.StepUntil(() => Rig.Skater != first);
        Assert.Same(board, Rig.Skater!.Skateboard);
        // The board hangs three levels below the skater, so its third parent shows whose board it
        // now is.
        Assert.Same(Rig.Skater.Transform, board.Transform.Parent!.Parent!.Parent);
        Assert.Single(heard);

        Assert.True(Rig.Skins.TrySelectSkin("skateboard-kick"));
        Rig.StepUntil(() => Rig.Controller.Skateboard.Value != board);
        Assert.Same(Rig.Controller.Skateboard.Value, Rig.Skater.Skateboard);
        Assert.Single(heard);
        Assert.Equal(1, Rig.LiveSkaters);
    }

    [Fact]
    public async Task The_same_skin_respawned_is_the_same_skater_unannounced_and_a_copy_is_another()
    {
        var first = await Spawn(Rig.Controller.SpawnSkater());
        var heard = 0;
        Rig.Controller.Skater.Subscribe(_ => heard++);

        var again = await Spawn(Rig.Controller.SpawnSkater());
        var copy = await Spawn(Rig.Controller.GetSkaterCopy());

        // Respawning an unchanged skin returns the skater already in play and leaves the value
        // unset, hence no notification. A copy is separate down to its own board.
        Assert.Same(first, again);
        Assert.Equal(0, heard);
        Assert.NotSame(Rig.Controller.Skater.Value, copy);
        Assert.NotNull(copy!.Skateboard);
        Assert.NotSame(Rig.Controller.Skateboard.Value, copy.Skateboard);
    }

    [Fact]
    public void A_change_during_a_load_leaves_one_skater_at_the_spawn_point()
    {
        var spawn = new Vector3(3f, 1f, 0f);

        // No frame passes between the load and the change, so the new selection arrives while the
        // first spawn is still under way.
        Rig.Load(spawn);
        Rig.Skins.TrySelectSkin("skater-cap");
        // A fixed number of frames, not a condition, gives a late second skater the chance to
        // appear and be counted.
        Rig.Host.Step(10);

        Assert.Equal(1, Rig.LiveSkaters);
        Assert.True(Rig.WearsCap);
        Assert.Equal(spawn.X, Rig.Skater!.Root.Position.X);
    }

    [Fact]
    public void A_change_with_nothing_in_play_spawns_nothing_and_the_next_level_wears_it()
    {
        // With no level loaded there is nothing to swap; the selection is only remembered and used
        // by the next load.
        Rig.Skins.TrySelectSkin("skater-cap");
        Rig.Host.Step(5);
        Assert.Equal(0, Rig.LiveSkaters);

        Rig.Load(Vector3.Zero);
        Rig.StepUntil(() => Rig.Skater is not null);

        Assert.True(Rig.WearsCap);
    }

    [Fact]
    public void The_paintable_parts_take_the_current_colour()
    {
        Rig.Load(Vector3.Zero);
        Rig.StepUntil(() => Rig.Skater is not null);
        var painter = Rig.Skater!.GetComponent<SkinPainter>()!;
        var part = painter.Paintable[0].GetComponent<MeshRenderer>()!;
        // Remembered before any change, because going back to suit must restore the part's own
        // material colour. No frame is stepped after either selection, so the colour must change
        // within the call.
        var own = part.Material!.Color;

        Assert.True(Rig.Skins.TrySelectSkinMaterial("red"));
        Assert.Equal(SkinsControllerRig.Red, part.DrawColor);

        Assert.True(Rig.Skins.TrySelectSkinMaterial("suit"));
        Assert.Equal(own, part.DrawColor);
    }

    private async Task<ISkater?> Spawn(Task<ISkater?> spawn)
    {
        // The frames must be stepped before awaiting: nothing else advances the loop, so an
        // unfinished spawn would never complete. The await then just hands over the result or the
        // exception.
        Rig.StepUntil(() => spawn.IsCompleted);
        return await spawn;
    }
}
