/*
 * Runs one frame with a tracer in every kind of participant and compares the collected lines with
 * a fixed list. The theory creates the systems in several orders through TouchSystem, then adds a
 * traced component, a pending wait and a destruction before the single Host.Step. All tracers
 * append to one shared Trace, so the position of a line is its moment in the frame. The expected
 * list is the same for every creation order, which shows that the order of creation does not
 * decide the order of execution.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Hosting;
using Engine.Injection;
using Engine.Input;
using Engine.Loop;
using Engine.Physics2D;
using Engine.Physics3D;
using Engine.Preferences;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Loop;

/// <summary>
/// One traced frame of a runtime that has every kind of participant: host hooks, the engine's own systems (UI,
/// physics, tweens, audio, autosave), a container's ticking service, a component, a continuation and a destruction.
/// </summary>
public class FrameOrderTests
{
    /// <summary>
    /// The fixed part appears twice because the 0.04 second frame holds two fixed steps. The 2D
    /// contact shows only in the first, as its receiver logs entering alone, while the 3D contact
    /// shows in both. Comparison is exact, so an extra or missing callback fails just like a
    /// misplaced one.
    /// </summary>
    private static readonly string[] DocumentedOrder =
    [
        "awake", "enable",
        "input", "ui press", "start",
        "fixed tick", "component fixed", "2D contact", "3D contact",
        "fixed tick", "component fixed", "3D contact",
        "tick", "tween", "component update", "continuation", "late tick", "component late",
        "disable", "destroy", "audio mix", "autosave", "frame end", "render",
    ];

    private sealed class Trace
    {
        public readonly List<string> Lines = [];
    }

    private sealed class TracingComponent : Component, IUpdate, IFixedUpdate, ILateUpdate
    {
        /// <summary>
        /// Set in the object initializer before the component is added, because Awake and OnEnable
        /// already write to it.
        /// </summary>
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

    /// <summary>
    /// Entering and staying in 3D write the same text, so each fixed step gives one 3D line
    /// whichever callback delivers it. One class serves the 2D zone, the 3D zone and the button.
    /// </summary>
    private sealed class TracingReceiver : Component, ITriggerEnter2D, ITriggerEnter3D, ITriggerStay3D, IPointerDownHandler
    {
        public Trace Trace = null!;

        public void OnTriggerEnter2D(Collider2D other) => Trace.Lines.Add("2D contact");
        public void OnTriggerEnter(Collider3D other) => Trace.Lines.Add("3D contact");
        public void OnTriggerStay(Collider3D other) => Trace.Lines.Add("3D contact");
        public void OnPointerDown(PointerEventData data) => Trace.Lines.Add("ui press");
    }

    /// <summary>
    /// The same hook type goes into the input, frame end and render lists; only the name tells the
    /// lines apart.
    /// </summary>
    private sealed class TracingHook(Trace trace, string name) : IFrameHook
    {
        public void OnFrame(EngineRuntime runtime) => trace.Lines.Add(name);
    }

    private sealed class TracingAudio(Trace trace) : IAudioBackend
    {
        public string Name => "tracing";
        public int SampleRate => 48_000;
        public void Update(AudioSystem system, float unscaledDeltaTime) => trace.Lines.Add("audio mix");
        public void Dispose()
        {
        }
    }

    /// <summary>A store that is never dirty; the autosave's look at it is what the trace sees.</summary>
    private sealed class TracingPreferences(Trace trace) : IPreferences
    {
        /// <summary>
        /// Reading this property is what gets traced, so a second read within the frame would add
        /// another line and fail the comparison.
        /// </summary>
        public bool HasUnsavedChanges
        {
            get
            {
                trace.Lines.Add("autosave");
                return false;
            }
        }

        public string GetString(string key, string defaultValue = "") => defaultValue;
        public void SetString(string key, string value) { }
        public int GetInt(string key, int defaultValue = 0) => defaultValue;
        public void SetInt(string key, int value) { }
        public float GetFloat(string key, float defaultValue = 0f) => defaultValue;
        public void SetFloat(string key, float value) { }
        public bool HasKey(string key) => false;
        public void DeleteKey(string key) { }
        public void DeleteAll() { }
        public bool Save() => true;
    }

    /// <summary>The ways a runtime's participants come into being; a game touches them in whatever order its code runs.</summary>
    public enum Touch
    {
        Container,
        Ui,
        Tween,
        Physics2D,
        Physics3D,
        Audio,
        Autosave,
    }

    /// <summary>
    /// Forward, reversed and mixed orders. Each row has to hold all the Touch values, because the
    /// expected list contains lines from every one of them; a new value must be added to each row.
    /// </summary>
    public static TheoryData<Touch[]> TouchOrders => new()
    {
        { [Touch.Container, Touch.Ui, Touch.Tween, Touch.Physics2D, Touch.Physics3D, Touch.Audio, Touch.Autosave] },
        { [Touch.Autosave, Touch.Audio, Touch.Physics3D, Touch.Physics2D, Touch.Tween, Touch.Ui, Touch.Container] },
        { [Touch.Tween, Touch.Physics3D, Touch.Container, Touch.Autosave, Touch.Ui, Touch.Audio, Touch.Physics2D] },
    };

    [Theory]
    [MemberData(nameof(TouchOrders))]
    public void One_frame_runs_in_the_documented_order_whichever_system_was_touched_first(Touch[] order)
    {
        // Two fixed steps' worth of time, so the per-step order shows twice.
        using var host = new HeadlessHost(frameDelta: 0.04f);
        var trace = new Trace();
        var runtime = host.Runtime;
        var input = new ScriptedInput();
        RenderWorld.Of(runtime).ViewportSize = new Vector2(1080f, 1920f);
        var polled = InputPollHook.Install(runtime, input).Input;
        // Added after the poll hook, and expected to log before the UI reacts to the press.
        runtime.AddInputHook(new TracingHook(trace, "input"));
        runtime.AddFrameEndHook(new TracingHook(trace, "frame end"));
        runtime.AddRenderHook(new TracingHook(trace, "render"));
        // Declared after the host, so it is disposed first, while the runtime it was built on
        // still exists.
        using var container = new Container(runtime);

        foreach (var touch in order)
            TouchSystem(touch, runtime, container, trace, input, polled);

        var gameObject = new GameObject("traced");
        var component = new TracingComponent { Trace = trace };
        gameObject.AddComponent(component);
        // ExecuteSynchronously makes the continuation run on the thread that completes the wait,
        // inside the frame. Scheduled on the thread pool instead, it could log at any point or
        // after the assertion.
        Engine.Async.Wait.NextFrame().ContinueWith(_ => trace.Lines.Add("continuation"), TaskContinuationOptions.ExecuteSynchronously);
        // Requested before the step, yet the object still gets its start, fixed, update and late
        // callbacks in this frame; disable and destroy follow only after the late callbacks.
        EngineObject.Destroy(gameObject);

        host.Step();

        Assert.Equal(DocumentedOrder, trace.Lines);
        // The variable still holds a reference, so this is true only through the overloaded
        // equality that treats a destroyed object as null. Assert.Null would look at the reference
        // itself and fail.
        Assert.True(gameObject == null);
    }

    private static void TouchSystem(Touch touch, EngineRuntime runtime, Container container, Trace trace, ScriptedInput input, IInput polled)
    {
        switch (touch)
        {
            case Touch.Container:
                // The trace is bound so that the container can pass it to the constructor of
                // TracingService, whose three tick interfaces are then bound together.
                container.BindInstance(trace);
                container.BindInterfacesTo<TracingService>();
                container.Build();
                break;
            case Touch.Ui:
                UiHook.Install(runtime, polled);
                var canvas = new GameObject("canvas").AddComponent<Canvas>();
                var button = new GameObject("button");
                button.AddComponent<RectTransform>().SizeDelta = new Vector2(200f, 100f);
                button.Transform.SetParent(canvas.Transform, false);
                button.AddComponent<Image>();
                button.AddComponent(new TracingReceiver { Trace = trace });
                // The middle of the 1080 by 1920 viewport, 1080 / 2 = 540 and 1920 / 2 = 960,
                // where the 200 by 100 button sits. The press is only queued here and takes effect
                // at the poll in the step.
                input.PressPointer(new Vector2(540f, 960f));
                break;
            case Touch.Tween:
                var value = 0f;
                // The setter logs each time a value is applied. The tween runs for 1 second, so a
                // 0.04 second frame leaves it unfinished.
                Tweens.To(() => value, v =>
                {
                    value = v;
                    trace.Lines.Add("tween");
                }, 1f, 1f);
                break;
            case Touch.Physics2D:
                var zone = new GameObject("zone 2D");
                zone.AddComponent<BoxCollider2D>().IsTrigger = true;
                zone.AddComponent(new TracingReceiver { Trace = trace });
                // Neither object is moved, so crate and zone overlap from the first fixed step.
                var crate = new GameObject("crate 2D");
                crate.AddComponent<Rigidbody2D>();
                crate.AddComponent<BoxCollider2D>();
                break;
            case Touch.Physics3D:
                var zone3D = new GameObject("zone 3D");
                zone3D.AddComponent(new BoxCollider3D { IsTrigger = true, Size = new Vector3(2f) });
                zone3D.AddComponent(new TracingReceiver { Trace = trace });
                // The ball lies inside the zone, a cube with sides of 2, and has no rigidbody to
                // move it, so the contact lasts through both fixed steps.
                new GameObject("ball 3D").AddComponent(new SphereCollider3D { Radius = 0.5f });
                break;
            case Touch.Audio:
                AudioSystem.For(runtime).UseBackend(new TracingAudio(trace));
                break;
            case Touch.Autosave:
                PreferencesAutosave.Attach(runtime, new TracingPreferences(trace));
                break;
        }
    }
}
