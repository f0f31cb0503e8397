/*
 * Pins the order and timing of component callbacks over a HeadlessHost's frames. Recorder writes
 * each callback into Calls, and tests compare that list with an expected sequence. The frame delta
 * matters: at 0.02 s each stepped frame contains a physics step, while the two or three frames of
 * 0.005 s used here contain none. The small spawner classes create recorders part-way through a
 * frame, and Thrower supplies a callback that fails.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Loop;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public class ComponentLifecycleTests
{
    private sealed class Recorder : Component, IUpdate, IFixedUpdate, ILateUpdate
    {
        public readonly List<string> Calls = [];

        protected internal override void Awake() => Calls.Add("awake");
        protected internal override void OnEnable() => Calls.Add("enable");
        protected internal override void Start() => Calls.Add("start");
        public void FixedUpdate() => Calls.Add("fixed");
        public void Update() => Calls.Add("update");
        public void LateUpdate() => Calls.Add("late");
        protected internal override void OnDisable() => Calls.Add("disable");
        protected internal override void OnDestroy() => Calls.Add("destroy");
    }

    private sealed class Thrower : Component, IUpdate
    {
        public void Update() => throw new InvalidOperationException("update fault");
    }

    /// <summary>Adds a recorder to a fresh object from the per-frame tick list, so it arrives mid-frame.</summary>
    private sealed class SpawnOnTick : ITickable
    {
        public Recorder? Spawned;

        public void Tick() => Spawned ??= new GameObject("spawned").AddComponent<Recorder>();
    }

    private sealed class SpawnOnUpdate : Component, IUpdate
    {
        public Recorder? Spawned;

        public void Update() => Spawned ??= new GameObject("spawned").AddComponent<Recorder>();
    }

    [Fact]
    public void A_component_runs_created_enabled_started_ticking_disabled_destroyed()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var recorder = new GameObject("recorded").AddComponent<Recorder>();
        Assert.Equal(["awake", "enable"], recorder.Calls);

        host.Step(2);
        recorder.Enabled = false;
        host.Step();
        recorder.Enabled = true;
        host.Step();
        EngineObject.Destroy(recorder.GameObject);
        host.Step();

        // After the first row there is one row per frame. The start comes once, in the first
        // stepped frame; re-enabling brings only enable. The last frame still runs its updates,
        // since destruction waits for its end, and an enabled component is disabled before it is
        // destroyed.
        Assert.Equal(
        [
            "awake", "enable",
            "start", "fixed", "update", "late",
            "fixed", "update", "late",
            "disable",
            "enable", "fixed", "update", "late",
            "fixed", "update", "late", "disable", "destroy",
        ], recorder.Calls);
    }

    [Fact]
    public void Awake_waits_for_an_active_hierarchy_and_start_for_an_enabled_component()
    {
        // Short frames, so no physics step falls in these two.
        using var host = new HeadlessHost(frameDelta: 0.005f);
        var parent = new GameObject("parent");
        // The parent is inactive before the child joins it and gets its component, so awake is
        // held back; adding the recorder first would have woken it at once.
        parent.SetActive(false);
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        var onInactive = child.AddComponent<Recorder>();
        // Enabled is cleared before the component is added, so it wakes but gets neither enable
        // nor start.
        var disabled = new GameObject("other").AddComponent(new Recorder { Enabled = false });

        host.Step();
        Assert.Empty(onInactive.Calls);
        Assert.Equal(["awake"], ((Recorder)disabled).Calls);

        parent.SetActive(true);
        disabled.Enabled = true;
        host.Step();

        Assert.Equal(["awake", "enable", "start", "update", "late"], onInactive.Calls);
        Assert.Equal(["awake", "enable", "start", "update", "late"], ((Recorder)disabled).Calls);
    }

    private sealed class PoseProbe : Component
    {
        public System.Numerics.Vector3 AwakePosition;

        protected internal override void Awake() => AwakePosition = Transform.Position;
    }

    /// <summary>
    /// The object starts at x = 1 and the parent at 10. Keeping the world position leaves 1;
    /// otherwise 1 becomes the local position and the world x is 11.
    /// </summary>
    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 11f)]
    public void A_component_awakened_by_a_new_parent_sees_its_pose_under_that_parent(bool worldPositionStays, float awakeX)
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        parent.Transform.Position = new System.Numerics.Vector3(10f, 0f, 0f);
        var detached = new GameObject("detached", null);
        detached.Transform.Position = new System.Numerics.Vector3(1f, 0f, 0f);
        // The object was made with null as second argument, and Awake does not run here: the 11
        // expected below can only be read once SetParent has applied the new pose.
        var probe = detached.AddComponent<PoseProbe>();

        detached.Transform.SetParent(parent.Transform, worldPositionStays);

        Assert.Equal(awakeX, probe.AwakePosition.X, 5);
        Assert.Equal(awakeX, detached.Transform.Position.X, 5);
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_childrens_components_until_it_is_active_again()
    {
        using var host = new HeadlessHost(frameDelta: 0.005f);
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        var recorder = child.AddComponent<Recorder>();
        host.Step();

        parent.SetActive(false);
        host.Step();
        parent.SetActive(true);
        host.Step();

        // The child's own flag stays true; its components were disabled through the parent.
        Assert.True(child.ActiveSelf);
        Assert.Equal(["awake", "enable", "start", "update", "late", "disable", "enable", "update", "late"], recorder.Calls);
    }

    [Fact]
    public void A_component_enabled_by_a_tick_starts_before_this_frames_updates()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var spawner = new SpawnOnTick();
        host.Runtime.Ticks.Add(spawner);

        host.Step();

        // There is no fixed entry: the frame's physics step is over by the time ticks run, but its
        // updates are still to come.
        Assert.Equal(["awake", "enable", "start", "update", "late"], spawner.Spawned!.Calls);
    }

    [Fact]
    public void A_component_made_in_an_update_starts_next_frame_before_its_first_physics_step()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var spawner = new GameObject("spawner").AddComponent<SpawnOnUpdate>();

        host.Step();
        // The object was made during the update phase, so it wakes at once but takes no further
        // part in that frame, not even late.
        Assert.Equal(["awake", "enable"], spawner.Spawned!.Calls);
        host.Step();

        Assert.Equal(["awake", "enable", "start", "fixed", "update", "late"], spawner.Spawned.Calls);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_then_reads_as_absent()
    {
        using var host = new HeadlessHost();
        var gameObject = new GameObject("doomed");
        var recorder = gameObject.AddComponent<Recorder>();
        var child = new GameObject("child");
        child.Transform.SetParent(gameObject.Transform);
        var kept = new GameObject("kept").AddComponent<Recorder>();
        var removed = kept.GameObject.AddComponent<Thrower>();

        EngineObject.Destroy(gameObject);
        EngineObject.Destroy(removed);
        // Until the frame ends the object still compares as alive and the component can still be
        // found.
        Assert.False(gameObject == null);
        Assert.NotNull(kept.GetComponent<Thrower>());
        host.Step();

        // The C# reference is still set; equality reports a destroyed object as null, and its
        // child and components go with it.
        Assert.True(gameObject.Equals(null));
        Assert.False(gameObject.Exists());
        Assert.Contains("destroy", recorder.Calls);
        Assert.DoesNotContain(gameObject, host.Runtime.Scenes.ActiveScene.RootObjects);
        Assert.Null(kept.GetComponent<Thrower>());
        Assert.True(kept != null);
        Assert.True(gameObject == null);
        Assert.True(recorder == null);
        Assert.True(child == null);
        Assert.True(removed == null);
    }

    /// <summary>
    /// Each frame adds 0.02 s times the scale: 0.1 / 0.02 gives frame 5, and 0.1 / 0.01 gives frame
    /// 10.
    /// </summary>
    [Theory]
    [InlineData(1f, 5)]
    [InlineData(0.5f, 10)]
    public void Destroy_after_a_delay_counts_scaled_time(float timeScale, int expectedFrame)
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        host.Runtime.Time.TimeScale = timeScale;
        var gameObject = new GameObject("delayed");

        EngineObject.Destroy(gameObject, 0.1f);

        Assert.True(host.StepUntil(() => gameObject == null, 50));
        Assert.Equal(expectedFrame, host.Runtime.Time.FrameCount);
    }

    [Fact]
    public void A_delayed_destroy_never_comes_while_time_is_frozen()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        host.Runtime.Time.TimeScale = 0f;
        var gameObject = new GameObject("frozen");

        EngineObject.Destroy(gameObject, 0.1f);
        // Fifty frames are 1 s unscaled, ten times the delay, so a countdown on unscaled time
        // would show.
        host.Step(50);

        Assert.True(gameObject != null);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_others_still_run()
    {
        using var host = new HeadlessHost();
        new GameObject("faulty").AddComponent<Thrower>();
        var recorder = new GameObject("healthy").AddComponent<Recorder>();

        host.Step(2);

        Assert.Equal(2, recorder.Calls.Count(c => c == "update"));
        // One error per frame: the faulty component keeps being updated after it throws.
        Assert.Equal(2, host.LogCapture.Count(LogLevel.Error));
        Assert.True(host.LogCapture.Contains(LogLevel.Error, "update fault"));
    }
}
