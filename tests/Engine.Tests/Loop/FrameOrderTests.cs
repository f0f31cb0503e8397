using Engine.Hosting;
using Engine.Loop;
using Engine.Scenes;

namespace Engine.Tests.Loop;

public class FrameOrderTests
{
    private sealed class Trace
    {
        public readonly List<string> Lines = [];
    }

    private sealed class TracingComponent : Component, IUpdate, IFixedUpdate, ILateUpdate
    {
        public Trace Trace = null!;

        protected internal override void Awake() => Trace.Lines.Add("awake");
        protected internal override void OnEnable() => Trace.Lines.Add("enable");
        protected internal override void Start() => Trace.Lines.Add("start");
        public void FixedUpdate() => Trace.Lines.Add("component fixed");
        public void Update() => Trace.Lines.Add("component update");
        public void LateUpdate() => Trace.Lines.Add("component late");
        protected internal override void OnDisable() => Trace.Lines.Add("disable");
        protected internal override void OnDestroy() => Trace.Lines.Add("destroy");
    }

    private sealed class TracingService(Trace trace) : ITickable, IFixedTickable, ILateTickable
    {
        public void Tick() => trace.Lines.Add("tick");
        public void FixedTick() => trace.Lines.Add("fixed tick");
        public void LateTick() => trace.Lines.Add("late tick");
    }

    private sealed class TracingPhysics(Trace trace) : IFixedStepModule
    {
        public void Step(float deltaTime) => trace.Lines.Add("physics");
        public void DispatchContacts() => trace.Lines.Add("contacts");
    }

    private sealed class TracingHook(Trace trace, string name) : IFrameHook
    {
        public void OnFrame(EngineRuntime runtime) => trace.Lines.Add(name);
    }

    [Fact]
    public void One_frame_runs_in_the_documented_order()
    {
        // Two fixed steps' worth of time, so the per-step order shows twice.
        using var host = new HeadlessHost(frameDelta: 0.04f);
        var trace = new Trace();
        var runtime = host.Runtime;
        runtime.AddInputHook(new TracingHook(trace, "input"));
        runtime.AddFrameEndHook(new TracingHook(trace, "frame end"));
        runtime.AddRenderHook(new TracingHook(trace, "render"));
        runtime.AddFixedStepModule(new TracingPhysics(trace));
        runtime.Ticks.Add(new TracingService(trace));

        var gameObject = new GameObject("traced");
        var component = new TracingComponent { Trace = trace };
        gameObject.AddComponent(component);
        Engine.Async.Wait.NextFrame().ContinueWith(_ => trace.Lines.Add("continuation"), TaskContinuationOptions.ExecuteSynchronously);
        EngineObject.Destroy(gameObject);

        host.Step();

        Assert.Equal(
        [
            "awake", "enable",
            "input", "start",
            "fixed tick", "component fixed", "physics", "contacts",
            "fixed tick", "component fixed", "physics", "contacts",
            "tick", "component update", "continuation", "late tick", "component late",
            "disable", "destroy", "frame end", "render",
        ], trace.Lines);
        Assert.True(gameObject == null);
    }
}
