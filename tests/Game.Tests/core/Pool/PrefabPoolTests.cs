/*
 * Pins down how prefab pools create, hand out, take back and destroy instances. Each test makes a
 * PoolFixture, which starts a headless host, builds a container on its runtime and makes a pool
 * and a Token template. The test then spawns and despawns through PrefabPool and reads idle and
 * active instances from the MemoryPool behind the template. Handing an instance back changes its
 * state at once, while task completion and destruction are checked after a host step, so the tests
 * move frames on by hand.
 */
using System.Numerics;
using Client.Common.Pool;
using Client.Common.Pool.MemoryPool;
using Engine.Hosting;
using Engine.Injection;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.Tests.core.Pool;

/// <summary>A pooled component that counts its awakenings, so tests see when an instance is new.</summary>
public sealed class Token : PoolableObject
{
    public int Awakes { get; private set; }

    protected override void Awake() => Awakes++;
}

/// <summary>A pooled component that wants a service from the container.</summary>
public sealed class InjectedToken : PoolableObject
{
    [Inject] public PoolFixture.Settings? settings;

    /// <summary>
    /// Copies the field as it stands during Awake; an injection that came later would fill settings
    /// but leave this null.
    /// </summary>
    public PoolFixture.Settings? SettingsAtAwake { get; private set; }

    protected override void Awake() => SettingsAtAwake = settings;
}

/// <summary>A headless host with a built project container and its template pool; each test gets its own.</summary>
public sealed class PoolFixture : IDisposable
{
    public PoolFixture()
    {
        // Host comes from a property initializer, which runs before this body, so its runtime can
        // be handed to the container here.
        Container = new Container(Host.Runtime);
        Container.Build();
        Pool = new PrefabPool<MemoryPool>(Container);
        Template = new GameObject("Token", null).AddComponent<Token>();
    }

    public sealed class Settings
    {
    }

    public HeadlessHost Host { get; } = new();

    public Container Container { get; }

    public PrefabPool<MemoryPool> Pool { get; }

    public Token Template { get; }

    /// <summary>
    /// The cast gives access to PooledCount and ActiveObjects, which the tests read to tell idle
    /// instances from spawned ones.
    /// </summary>
    public MemoryPool MemoryPoolOf<T>(T template) where T : Component => (MemoryPool)Pool.GetPool(template);

    public void Dispose()
    {
        // The container was made on the host's runtime, so it is disposed first, while that
        // runtime is still up.
        Container.Dispose();
        Host.Dispose();
    }
}

public class PrefabPoolTests
{
    /// <summary>
    /// Stamps each report with the frame it arrives in. It runs inside the caller's Report call,
    /// unlike Progress&lt;float&gt;, which posts its callbacks and could blur the frame numbers.
    /// </summary>
    private sealed class RecordingProgress(HeadlessHost host) : IProgress<float>
    {
        public List<(int Frame, float Value)> Reports { get; } = [];

        public void Report(float value) => Reports.Add((host.Runtime.Time.FrameCount, value));
    }

    /// <summary>
    /// Each row gives the count, the batch size, the expected reports and the idle counts, the
    /// first of them taken before any step. A report before the final one carries the index of the
    /// instance just made, divided by the count: with 10 and 3, the instance of index 3 is made in
    /// frame 0, so 4 are idle, but its 0.3 follows the wait and lands in frame 1. A count of zero
    /// gives just the final 1.
    /// </summary>
    public static TheoryData<int, int, (int Frame, float Value)[], int[]> PrewarmCases => new()
    {
        // 10 with the defaults: 0-3 now, 4-6 and 7-9 in the next two frames; each report after a wait lands with it.
        {
            10, 3,
            [(0, 0f), (0, 0.1f), (0, 0.2f), (1, 0.3f), (1, 0.4f), (1, 0.5f), (2, 0.6f), (2, 0.7f), (2, 0.8f), (3, 0.9f), (3, 1f)],
            [4, 7, 10, 10]
        },
        { 0, 3, [(0, 1f)], [0, 0, 0, 0] },
        // No batch size, no waits: everything in the calling frame.
        { 4, 0, [(0, 0f), (0, 0.25f), (0, 0.5f), (0, 0.75f), (0, 1f)], [4, 4, 4, 4] },
    };

    [Theory]
    [MemberData(nameof(PrewarmCases))]
    public void Prewarming_spreads_instances_over_frames_and_reports_progress(int count, int itemsPerFrame,
        (int Frame, float Value)[] expectedReports, int[] idleAfterEachFrame)
    {
        using var fixture = new PoolFixture();
        var progress = new RecordingProgress(fixture.Host);
        var start = fixture.Host.Runtime.Time.FrameCount;

        var prewarm = fixture.Pool.InitializeAsync(fixture.Template, count, itemsPerFrame, 1, progress);
        var pool = fixture.MemoryPoolOf(fixture.Template);
        var idle = new List<int> { pool.PooledCount };
        // The first entry was read before stepping, so four entries mean three steps. A row needs
        // enough of them to reach its last report, or prewarm would still be running at the check
        // below.
        for (var i = 1; i < idleAfterEachFrame.Length; i++)
        {
            fixture.Host.Step();
            idle.Add(pool.PooledCount);
        }

        Assert.True(prewarm.IsCompletedSuccessfully);
        Assert.Equal(idleAfterEachFrame, idle);
        Assert.Equal(expectedReports.Length, progress.Reports.Count);
        for (var i = 0; i < expectedReports.Length; i++)
        {
            // Frames are taken relative to the start, so the rows don't depend on the host's frame
            // count when the test begins.
            Assert.Equal(expectedReports[i].Frame, progress.Reports[i].Frame - start);
            // Five decimals leave room for float rounding in fractions such as 0.1 or 0.7.
            Assert.Equal(expectedReports[i].Value, progress.Reports[i].Value, 5);
        }
        Assert.Empty(pool.ActiveObjects);
    }

    [Fact]
    public void Prewarmed_instances_are_idle_under_their_pool_object_which_sits_under_the_pool_container()
    {
        using var fixture = new PoolFixture();

        fixture.Pool.Initialize(fixture.Template, 2);

        var pool = fixture.MemoryPoolOf(fixture.Template);
        Assert.Equal("Prefab Pool [MemoryPool]", fixture.Pool.ContainerTransform.Name);
        Assert.Equal("MemoryPool: Token", pool.Name);
        Assert.Same(fixture.Pool.ContainerTransform, pool.Transform.Parent);
        Assert.Equal(2, pool.Transform.ChildCount);
        // ActiveSelf is the object's own flag, so this shows that the instances themselves are
        // switched off, not merely hidden by an inactive parent.
        Assert.All(pool.Transform.Children, child => Assert.False(child.GameObject.ActiveSelf));
        Assert.All(pool.Transform.Children, child => Assert.Equal("Token(Clone)", child.Name));
    }

    [Fact]
    public void An_injecting_memory_pool_injects_its_new_instances_before_they_awaken()
    {
        using var fixture = new PoolFixture();
        var settings = new PoolFixture.Settings();
        using var container = new Container(fixture.Container);
        // Settings is bound in the child container, which the injecting pool is made from; the
        // fixture's own container gets no such binding.
        container.BindInstance(settings);
        container.Build();
        var pool = new PrefabPool<InjectingMemoryPool>(container);
        var template = new GameObject("Injected", null).AddComponent<InjectedToken>();

        var instance = pool.Spawn(template);

        Assert.Same(settings, instance.SettingsAtAwake);
        // The plain MemoryPool clones the same template without filling the Inject field.
        Assert.Null(fixture.Pool.Spawn(template).settings);
    }

    [Fact]
    public void The_last_instance_handed_back_is_the_first_spawned_again()
    {
        using var fixture = new PoolFixture();
        var first = fixture.Pool.Spawn(fixture.Template);
        var second = fixture.Pool.Spawn(fixture.Template);

        // The tasks can be dropped because both instances are idle again before DeSpawn returns.
        // Second lies on top of first, so it comes out first, and the last of the three spawns
        // finds nothing idle and has to make an instance.
        _ = first.DeSpawn();
        _ = second.DeSpawn();
        var third = fixture.Pool.Spawn(fixture.Template);
        var fourth = fixture.Pool.Spawn(fixture.Template);
        var fifth = fixture.Pool.Spawn(fixture.Template);

        Assert.NotSame(first, second);
        Assert.Same(second, third);
        Assert.Same(first, fourth);
        Assert.Equal(1, fifth.Awakes);
        Assert.Equal([third, fourth, fifth], fixture.MemoryPoolOf(fixture.Template).ActiveObjects);
    }

    [Fact]
    public void Spawning_places_and_activates_the_instance_and_handing_it_back_resets_its_pose()
    {
        using var fixture = new PoolFixture();
        var holder = new GameObject("Holder");
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);

        var unparented = fixture.Pool.Spawn(fixture.Template);
        var placed = fixture.Pool.Spawn(fixture.Template, new Vector3(1f, 2f, 3f), rotation, holder.Transform);

        var pool = fixture.MemoryPoolOf(fixture.Template);
        // With no parent given, the instance stays under the pool object; with one, it is moved
        // there.
        Assert.Same(pool.Transform, unparented.Transform.Parent);
        Assert.Same(holder.Transform, placed.Transform.Parent);
        Assert.True(placed.GameObject.ActiveInHierarchy);
        Assert.Equal(new Vector3(1f, 2f, 3f), placed.Transform.Position);
        Assert.Same(pool, placed.Pool);

        var handedBack = placed.DeSpawn();

        // Deactivation, reparenting and the pose reset are done by the time DeSpawn returns; the
        // task completes only with the next step.
        Assert.False(handedBack.IsCompleted);
        Assert.False(placed.GameObject.ActiveSelf);
        Assert.Same(pool.Transform, placed.Transform.Parent);
        Assert.Equal(Vector3.Zero, placed.Transform.Position);
        Assert.Equal(Quaternion.Identity, placed.Transform.Rotation);
        Assert.Null(placed.Pool);
        fixture.Host.Step();
        Assert.True(handedBack.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_template_that_is_not_pooled_itself_is_wrapped_in_an_added_poolable_object()
    {
        using var fixture = new PoolFixture();
        var template = new GameObject("Rock", null).AddComponent<MeshRenderer>();

        var renderer = fixture.Pool.Spawn(template);
        // Spawn returns the template's component type, so the added PoolableObject has to be
        // fetched from the clone; its Component leads back to the renderer.
        var poolable = renderer.GetComponent<PoolableObject>()!;

        Assert.NotSame(template, renderer);
        Assert.Same(renderer, poolable.Component);
        Assert.True(renderer.GameObject.ActiveSelf);

        // The pool is given the renderer, not the poolable, and must find its own record from it.
        // Getting the same renderer from the next spawn shows that it did.
        fixture.Pool.Despawn(renderer);

        Assert.False(renderer.GameObject.ActiveSelf);
        Assert.Same(renderer, fixture.Pool.Spawn(template));
    }

    [Fact]
    public void A_pool_never_hands_out_or_takes_back_a_destroyed_instance()
    {
        using var fixture = new PoolFixture();
        // One instance dies while idle and the other while spawned, which covers both ways a dead
        // object could get back into circulation.
        var idle = fixture.Pool.Spawn(fixture.Template);
        var active = fixture.Pool.Spawn(fixture.Template);
        _ = idle.DeSpawn();
        EngineObject.Destroy(idle.GameObject);
        EngineObject.Destroy(active.GameObject);
        fixture.Host.Step();

        var fresh = fixture.Pool.Spawn(fixture.Template);
        var handedBack = active.DeSpawn();
        fixture.Host.Step();

        var pool = fixture.MemoryPoolOf(fixture.Template);
        Assert.True(fresh.Exists());
        Assert.Equal(1, fresh.Awakes);
        Assert.Equal([fresh], pool.ActiveObjects);
        // Neither dead instance counts as idle: the first was dropped and the second was not
        // stacked when it was handed back.
        Assert.Equal(0, pool.PooledCount);
        Assert.True(handedBack.IsCompletedSuccessfully);
    }

    [Fact]
    public void An_instance_taken_back_twice_enters_the_idle_stack_once()
    {
        using var fixture = new PoolFixture();
        var instance = fixture.Pool.Spawn(fixture.Template);
        var pool = fixture.MemoryPoolOf(fixture.Template);

        // The first call stacks the instance, and the repeat is logged instead. Stacking it twice
        // would let two later spawns share one object.
        pool.Despawn(instance);
        pool.Despawn(instance);
        _ = instance.DeSpawn();

        Assert.Equal(1, pool.PooledCount);
        Assert.Contains(fixture.Host.LogCapture.Entries, e => e.Message.Contains("is not spawned from pool"));
    }

    [Fact]
    public void Despawn_all_and_clear_of_a_known_template_act_and_of_an_unknown_one_warn()
    {
        using var fixture = new PoolFixture();
        var unknown = new GameObject("Ghost", null).AddComponent<Token>();
        var spawned = fixture.Pool.Spawn(fixture.Template);
        // Adds one idle instance beside the spawned one, so despawning all of them leaves 1 + 1 =
        // 2 idle.
        fixture.Pool.Initialize(fixture.Template, 1);

        fixture.Pool.DespawnPool(fixture.Template);
        Assert.False(spawned.GameObject.ActiveSelf);
        Assert.Equal(2, fixture.MemoryPoolOf(fixture.Template).PooledCount);

        fixture.Pool.ClearPool(fixture.Template);
        fixture.Host.Step();
        Assert.False(spawned.Exists());
        Assert.Equal(0, fixture.MemoryPoolOf(fixture.Template).PooledCount);

        fixture.Pool.DespawnPool(unknown);
        fixture.Pool.ClearPool(unknown);
        // One entry comes from each of the two calls; a template without a pool makes neither of
        // them throw.
        Assert.Equal(2, fixture.Host.LogCapture.Entries.Count(e => e.Message == "Pool for prefab 'Ghost' not found!"));
    }
}
