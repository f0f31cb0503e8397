/*
 * Keeps each registered joint's constraints in step with whether its bodies are live. Add tries to
 * join at once; a joint that cannot join stays listed with a null Socket until JoinWaiting tries
 * it again. Release takes out a body's constraints but leaves the joints listed, while Remove also
 * drops the joint from the list.
 */
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Engine.Physics3D;

/// <summary>
/// The joints of one 3D world. A joint holds in the simulation from the moment both its bodies are live there
/// until one of them leaves; it then waits to be made again.
/// </summary>
internal sealed class JointSet3D(World simulation, Physics3DWorld world)
{
    private readonly List<BallSocketJoint3D> _joints = [];

    public void Add(BallSocketJoint3D joint)
    {
        _joints.Add(joint);
        TryJoin(joint);
    }

    public void Remove(BallSocketJoint3D joint)
    {
        Unjoin(joint);
        _joints.Remove(joint);
    }

    /// <summary>Makes the waiting joints whose bodies are now live.</summary>
    public void JoinWaiting()
    {
        for (var i = 0; i < _joints.Count; i++)
            TryJoin(_joints[i]);
    }

    /// <summary>Unmakes every joint that holds <paramref name="body"/>, before it leaves the simulation.</summary>
    public void Release(Rigidbody3D body)
    {
        for (var i = 0; i < _joints.Count; i++)
        {
            var joint = _joints[i];
            if (ReferenceEquals(joint.Body, body) || ReferenceEquals(joint.ConnectedBody, body))
                Unjoin(joint);
        }
    }

    public bool AreJoined(Rigidbody3D? a, Rigidbody3D? b)
    {
        // A joint to the world has a null connected body, so without this check a null argument
        // would match it.
        if (a is null || b is null)
            return false;
        for (var i = 0; i < _joints.Count; i++)
        {
            var joint = _joints[i];
            if (!joint.IsJoined)
                continue;
            var own = joint.Body;
            var connected = joint.ConnectedBody;
            if ((ReferenceEquals(own, a) && ReferenceEquals(connected, b)) || (ReferenceEquals(own, b) && ReferenceEquals(connected, a)))
                return true;
        }
        return false;
    }

    private void TryJoin(BallSocketJoint3D joint)
    {
        // Leaving early when already joined lets JoinWaiting run repeatedly without making a
        // second set of constraints.
        if (joint.IsJoined || !joint.IsActiveAndEnabled || joint.Body is not { Body: { } own } body || !ReferenceEquals(body.World, world))
            return;
        var connected = joint.ConnectedBody;
        RigidBody other;
        // Only an unset connected body means the world; one that is set but not live makes the
        // joint wait instead of pinning it to the world.
        if (connected is null)
            other = simulation.NullBody;
        else if (connected.Body is { } live && ReferenceEquals(connected.World, world))
            other = live;
        else
            return;

        var socket = simulation.CreateConstraint<BallSocket>(own, other);
        socket.Initialize(Collider3D.ToJitter(joint.Transform.TransformPoint(joint.Anchor)));
        joint.Socket = socket;
        // A free swing needs no cone, so Cone stays null and the socket alone holds the bodies.
        if (joint.SwingLimit >= BallSocketJoint3D.FREE_SWING)
            return;
        var cone = simulation.CreateConstraint<ConeLimit>(own, other);
        // The axis is taken as it points now, and a negative limit counts as 0: 30 allows 0 to 30
        // degrees, -5 allows none.
        cone.Initialize(Collider3D.ToJitter(joint.Transform.TransformDirection(joint.SwingAxis)),
            AngularLimit.FromDegree(0f, Math.Max(joint.SwingLimit, 0f)));
        joint.Cone = cone;
    }

    private void Unjoin(BallSocketJoint3D joint)
    {
        if (joint.Socket is { } socket)
            simulation.Remove(socket);
        if (joint.Cone is { } cone)
            simulation.Remove(cone);
        // Clearing both makes IsJoined false, so TryJoin can make the joint again and a repeated
        // Unjoin removes nothing twice.
        joint.Socket = null;
        joint.Cone = null;
    }
}
