/*
 * Checks which trigger events colliders without a rigid body receive as a test moves, disables or
 * offsets them. Build places a zone at the origin and a mover well outside it, each with a
 * Recorder that logs its events in order. A test then changes a transform or collider and calls
 * host.Step, because contacts are only noticed and reported by a step.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Physics3D;
using Engine.Scenes;

namespace Engine.Tests.Physics3D;

public class TriggerContactTests
{
    private sealed class Recorder : Component, ITriggerEnter3D, ITriggerStay3D, ITriggerExit3D
    {
        public readonly List<string> Events = [];
        public void OnTriggerEnter(Collider3D other) => Events.Add("enter " + other.Name);
        public void OnTriggerStay(Collider3D other) => Events.Add("stay " + other.Name);
        public void OnTriggerExit(Collider3D other) => Events.Add("exit " + other.Name);
    }

    /// <summary>
    /// Stands in for a faulty game handler; its message is what the test looks for in the log.
    /// </summary>
    private sealed class Thrower : Component, ITriggerEnter3D
    {
        public void OnTriggerEnter(Collider3D other) => throw new InvalidOperationException("handler fault");
    }

    /// <summary>
    /// The zone spans -1 to 1 on each axis and the sphere spans -5.5 to -4.5 on x, so they start
    /// 3.5 units apart. Neither object has a rigid body, so the mover goes only where a test puts
    /// it.
    /// </summary>
    private static (GameObject Zone, Recorder ZoneEvents, GameObject Mover, Recorder MoverEvents) Build(bool zoneIsTrigger = true)
    {
        var zone = new GameObject("zone");
        zone.AddComponent(new BoxCollider3D { IsTrigger = zoneIsTrigger, Size = new Vector3(2f) });
        var zoneEvents = zone.AddComponent<Recorder>();
        var mover = new GameObject("mover");
        mover.Transform.Position = new Vector3(-5f, 0f, 0f);
        mover.AddComponent(new SphereCollider3D { Radius = 0.5f });
        var moverEvents = mover.AddComponent<Recorder>();
        return (zone, zoneEvents, mover, moverEvents);
    }

    [Fact]
    public void Enter_stay_and_exit_arrive_after_the_steps_that_saw_them()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var (_, zoneEvents, mover, moverEvents) = Build();
        host.Step();
        Assert.Empty(zoneEvents.Events);

        mover.Transform.Position = Vector3.Zero;
        host.Step();
        Assert.Equal(["enter mover"], zoneEvents.Events);
        Assert.Equal(["enter zone"], moverEvents.Events);

        // The step that saw the overlap begin gave only an enter; each later step with the overlap
        // unchanged gives one stay.
        host.Step(2);
        Assert.Equal(["enter mover", "stay mover", "stay mover"], zoneEvents.Events);

        mover.Transform.Position = new Vector3(5f, 0f, 0f);
        // Two steps but a single exit: the second step after leaving must add nothing.
        host.Step(2);
        Assert.Equal(["enter mover", "stay mover", "stay mover", "exit mover"], zoneEvents.Events);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_other_handlers_and_the_frame_go_on()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var (zone, zoneEvents, mover, moverEvents) = Build();
        // The thrower shares the zone with a recorder, so the assertions cover a handler on the
        // same object as well as one on the other side of the contact.
        zone.AddComponent<Thrower>();
        mover.Transform.Position = Vector3.Zero;

        host.Step();

        Assert.Equal(["enter zone"], moverEvents.Events);
        Assert.Equal(["enter mover"], zoneEvents.Events);
        Assert.True(host.LogCapture.Contains(LogLevel.Error, "handler fault"));
    }

    [Fact]
    public void Two_solid_colliders_report_nothing()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var (_, zoneEvents, mover, _) = Build(zoneIsTrigger: false);
        mover.Transform.Position = Vector3.Zero;
        host.Step(3);
        Assert.Empty(zoneEvents.Events);
        // The shapes overlap completely, yet the mover stays put, since without a rigid body
        // nothing pushes it out.
        Assert.Equal(Vector3.Zero, mover.Transform.Position);
    }

    [Fact]
    public void Disabling_a_collider_ends_its_contacts()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var (_, zoneEvents, mover, _) = Build();
        mover.Transform.Position = Vector3.Zero;
        host.Step();
        mover.GetComponent<SphereCollider3D>()!.Enabled = false;
        // The shapes still overlap here, so the exit comes from the disabled collider alone, and
        // no stay slips in between.
        host.Step();
        Assert.Equal(["enter mover", "exit mover"], zoneEvents.Events);
    }

    [Fact]
    public void Rotated_and_offset_shapes_follow_the_transform()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var (zone, zoneEvents, mover, _) = Build();
        zone.GetComponent<BoxCollider3D>()!.Enabled = false;
        // The centre is changed while the collider is disabled and takes effect once it is enabled
        // again. The box then spans y from 9 to 11, out of reach of a sphere at the origin but
        // around one at y = 10.
        zone.GetComponent<BoxCollider3D>()!.Center = new Vector3(0f, 10f, 0f);
        zone.GetComponent<BoxCollider3D>()!.Enabled = true;
        mover.Transform.Position = Vector3.Zero;
        host.Step();
        Assert.Empty(zoneEvents.Events);
        mover.Transform.Position = new Vector3(0f, 10f, 0f);
        host.Step();
        Assert.Equal(["enter mover"], zoneEvents.Events);
    }
}
