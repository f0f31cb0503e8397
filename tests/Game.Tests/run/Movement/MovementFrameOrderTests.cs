/*
 * Pins the order of the work inside one frame, from the physics step to the late update. The
 * probes share one trace list and add to it when the movement code reads their properties or the
 * engine calls them, so the order of entries is the order of calls. TracingBoost also keeps the
 * root's rotation from its tick, and LateRootWatch compares it later in the frame to show that the
 * turn comes after. All probes are wired up before the single step.
 */
using System.Numerics;
using Client.Game;
using Client.Game.Movement;
using Engine;
using Engine.Input;
using Engine.Loop;
using Engine.Mathematics;
using Engine.Physics2D;
using Engine.Scenes;
using Vector2 = System.Numerics.Vector2;

namespace Game.Tests.run.Movement;

public class MovementFrameOrderTests
{
    [Fact]
    public void The_physics_step_and_its_contacts_come_first_then_the_keyboards_jump_the_processor_and_the_boost_then_the_late_turn()
    {
        List<string> trace = [];
        using var rig = new RunRig(frameDelta: 0.02f,
            lateBindings: c => c.BindInterfacesTo<TracingBoost>().FromMethod(c => new TracingBoost(trace, c.Resolve<EngineRuntime>())));
        var boost = (TracingBoost)rig.Container.Resolve<IJumpModifer>();
        // Tick uses the skater without a null check, so it has to be set before the first step.
        boost.Skater = rig.Skater;
        rig.Config.RotationConfig.Speed = 0.5f;
        rig.Skater.IsGrounded = true;
        // Starts the root tilted, so there is a turn left to make and the late entry can appear.
        rig.Skater.Root.Rotation = Rotations.AngleAxis(30f, Vector3.UnitZ);
        // The root needs a collider of its own to touch the trigger zone.
        rig.Skater.Root.GameObject.AddComponent<CircleCollider2D>().Radius = 0.25f;
        rig.Skater.Root.GameObject.AddComponent<LateRootWatch>().Watch(boost, trace);
        var zone = new GameObject("zone").AddComponent<BoxCollider2D>();
        zone.IsTrigger = true;
        zone.GameObject.AddComponent<ContactTrace>().Trace = trace;
        rig.Bus.Fire<GameStartSignal>();

        rig.Script.Tap(Key.Space);
        rig.Host.Step();

        // Compares the whole list, so a property read twice in the frame fails the test just as a
        // wrong order does.
        Assert.Equal(["step: forward velocity", "contact", "keyboard: jump impulse", "processor: frame", "boost: tick, already rising", "late: root turned"], trace);
    }

    /// <summary>Stands in the forward boost's place: last modifier, and the tick after the processor's.</summary>
    private sealed class TracingBoost(List<string> trace, EngineRuntime runtime) : ISpeedModifier, IMaxSpeedModifier, IJumpModifer, ITickable
    {
        public FakeSkater? Skater { get; set; }

        public Quaternion RootAtTick { get; private set; }

        public float SpeedModifier
        {
            get
            {
                // A read outside the physics step leaves a different text, so the place of the
                // call is checked along with its order.
                trace.Add(runtime.Time.InFixedStep ? "step: forward velocity" : "speed read outside a step");
                return 0f;
            }
        }

        public float MaxSpeedModifier => 0f;

        public Vector2 PowerModifier
        {
            get
            {
                // The power is read when a jump works out its impulse, so this entry marks the
                // take-off; zero adds nothing to it.
                trace.Add("keyboard: jump impulse");
                return Vector2.Zero;
            }
        }

        public float GravityScaleModifier
        {
            get
            {
                // Marks the processor's frame update, which reads the gravity modifier; returning
                // 0 keeps the probe from changing the motion.
                trace.Add("processor: frame");
                return 0f;
            }
        }

        public void Tick()
        {
            // An upward velocity at this point shows that the jump impulse was applied before the
            // tick, not only that it was asked for.
            trace.Add(Skater!.Body.Velocity.Y > 0f ? "boost: tick, already rising" : "boost: tick");
            RootAtTick = Skater.Root.Rotation;
        }
    }

    private sealed class LateRootWatch : Component, ILateUpdate
    {
        private TracingBoost _boost = null!;
        private List<string> _trace = null!;

        public void Watch(TracingBoost boost, List<string> trace)
        {
            _boost = boost;
            _trace = trace;
        }

        public void LateUpdate()
        {
            // Adds an entry only if the rotation changed since the tick. A turn made before the
            // tick, or none at all, leaves the trace one entry short.
            if (Transform.Rotation != _boost.RootAtTick)
                _trace.Add("late: root turned");
        }
    }

    private sealed class ContactTrace : Component, ITriggerEnter2D
    {
        public List<string> Trace { get; set; } = null!;

        public void OnTriggerEnter2D(Collider2D other) => Trace.Add("contact");
    }
}
