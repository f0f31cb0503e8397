/*
 * Checks ball-and-socket joints between 3D bodies and between a body and the world. Ragdoll builds
 * a chain of three boxes, the tests push or switch its parts while the host steps, and then they
 * measure the joints from the transforms. A joint holds if its anchor, taken to world space
 * through each of its two bodies, gives the same point, and its swing is the angle between the two
 * bodies' axes. The host is created before any object, and anchors and poses are captured before
 * the first step, while the chain is still undisturbed.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics3D;
using Engine.Scenes;

namespace Engine.Tests.Physics3D;

/// <summary>
/// Tests that share an xUnit collection do not run in parallel with one another, which keeps this
/// class apart from others in the same allocation-measuring collection.
/// </summary>
[Collection(AllocationMeasurement.NAME)]
public class JointTests
{
    private const float STEP = 0.02f;
    private const float SWING_LIMIT = 30f;
    private const float PART_HEIGHT = 0.6f;

    [Fact]
    public void A_ragdoll_of_three_parts_falls_onto_a_ground_box_and_comes_to_rest_still_joined_and_then_steps_without_allocating()
    {
        using var host = new HeadlessHost(frameDelta: STEP);
        RigidbodyTests.Ground();
        var ragdoll = Ragdoll(new Vector3(0f, 2f, 0f));
        // Each joint stores the anchor on its own part only, so the matching point on the
        // connected part is worked out here, before anything moves.
        var anchors = ragdoll.Joints.Select(AnchorOnConnectedBody).ToArray();
        // Pushes the head sideways so that the chain topples instead of balancing upright.
        ragdoll.Parts[2].AddForce(new Vector3(300f, 0f, 100f));

        host.Step(400);

        Assert.All(ragdoll.Parts, part =>
        {
            Assert.True(part.Velocity.Length() < 0.05f, $"{part.Name} still moves at {part.Velocity}");
            Assert.True(part.Transform.Position.Y > 0f, $"{part.Name} sank to {part.Transform.Position}");
        });
        for (var i = 0; i < ragdoll.Joints.Length; i++)
        {
            var joint = ragdoll.Joints[i];
            Assert.True(joint.IsJoined);
            // Both points start out equal; their distance is how far the joint has been pulled
            // apart.
            var gap = Vector3.Distance(joint.Transform.TransformPoint(joint.Anchor), joint.ConnectedBody!.Transform.TransformPoint(anchors[i]));
            Assert.True(gap < 0.02f, $"{joint.Name} is {gap} away from its socket");
            // Rounding can carry the dot product of two unit vectors slightly past 1, where Acos
            // returns NaN, so it is clamped first.
            var swing = MathF.Acos(Math.Clamp(Vector3.Dot(joint.Transform.Up, joint.ConnectedBody.Transform.Up), -1f, 1f)) * Rotations.RAD_TO_DEG;
            Assert.True(swing < SWING_LIMIT + 3f, $"{joint.Name} swung {swing} degrees");
        }
        // It lies on the ground rather than standing: the push and the joints let it fold.
        Assert.True(ragdoll.Parts[2].Transform.Position.Y < PART_HEIGHT, $"the top part stands at {ragdoll.Parts[2].Transform.Position}");

        // Measured after 400 steps, when buffers and compiled code have had time to settle, and
        // for this thread only. A single byte allocated in the 50 steps fails the test.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(50);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Parts_switched_off_and_put_back_at_their_poses_stay_there_and_fall_again_joined_when_switched_on()
    {
        using var host = new HeadlessHost(frameDelta: STEP);
        RigidbodyTests.Ground();
        var ragdoll = Ragdoll(new Vector3(0f, 2f, 0f));
        // Local poses, since each part is a child of the one below; writing them back from the
        // pelvis upwards restores the whole chain.
        var poses = ragdoll.Parts.Select(p => (p.Transform.LocalPosition, p.Transform.LocalRotation)).ToArray();
        ragdoll.Parts[2].AddForce(new Vector3(300f, 0f, 0f));
        host.Step(100);

        // Off as a ragdoll goes off while the skater rides: kinematic, without colliders, back at the cached poses.
        for (var i = 0; i < ragdoll.Parts.Length; i++)
        {
            // Kinematic comes before the pose is written, so gravity and the joints no longer move
            // the part once it is put back.
            ragdoll.Parts[i].IsKinematic = true;
            ragdoll.Parts[i].GetComponent<BoxCollider3D>()!.Enabled = false;
            ragdoll.Parts[i].Transform.SetLocalPositionAndRotation(poses[i].LocalPosition, poses[i].LocalRotation);
        }
        host.Step(20);

        for (var i = 0; i < ragdoll.Parts.Length; i++)
        {
            // Compared exactly, without tolerance: 20 steps must not write even a rounded pose
            // back to the transforms.
            Assert.Equal(poses[i], (ragdoll.Parts[i].Transform.LocalPosition, ragdoll.Parts[i].Transform.LocalRotation));
            Assert.Equal(Vector3.Zero, ragdoll.Parts[i].Velocity);
        }

        foreach (var part in ragdoll.Parts)
        {
            part.IsKinematic = false;
            part.GetComponent<BoxCollider3D>()!.Enabled = true;
        }
        ragdoll.Parts[2].AddForce(new Vector3(300f, 0f, 0f));
        host.Step(300);
        // The upper bound shows that the chain fell over again, as a standing head would be near
        // 1.45.
        Assert.All(ragdoll.Parts, part => Assert.True(part.Transform.Position.Y is > 0f and < 1f, $"{part.Name} is at {part.Transform.Position}"));
        Assert.All(ragdoll.Joints, joint => Assert.True(joint.IsJoined));
    }

    [Fact]
    public void A_swing_limit_holds_a_body_hung_from_the_world()
    {
        using var host = new HeadlessHost(frameDelta: STEP);
        // A bar lying along x, jointed to the world at its left end: gravity swings it down until the limit holds it.
        var bar = new GameObject("bar");
        // The bar is 1 long and centred at x 0.5, so its left end, the anchor, is at (0, 3, 0).
        // With no ConnectedBody the joint holds it to that point of the world.
        bar.Transform.Position = new Vector3(0.5f, 3f, 0f);
        var body = bar.AddComponent<Rigidbody3D>();
        bar.AddComponent(new BoxCollider3D { Size = new Vector3(1f, 0.1f, 0.1f) });
        bar.AddComponent(new BallSocketJoint3D { Anchor = new Vector3(-0.5f, 0f, 0f), SwingAxis = Vector3.UnitX, SwingLimit = SWING_LIMIT });

        host.Step(300);

        var swing = MathF.Acos(Math.Clamp(Vector3.Dot(bar.Transform.Right, Vector3.UnitX), -1f, 1f)) * Rotations.RAD_TO_DEG;
        // Without the limit the bar would swing towards hanging straight down, at 90 degrees. It
        // must stop at 30, give or take 2.
        Assert.Equal(SWING_LIMIT, swing, 2f);
        Assert.True(Vector3.Distance(bar.Transform.TransformPoint(new Vector3(-0.5f, 0f, 0f)), new Vector3(0f, 3f, 0f)) < 0.02f);
        Assert.True(body.Velocity.Length() < 0.05f, $"still swinging at {body.Velocity}");
    }

    /// <summary>
    /// The joint is added first in both rows and can only join once a body is there. The step is
    /// where it either joins or logs the warning that names its object.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_joint_added_before_its_body_joins_when_the_body_comes_and_one_with_no_body_is_reported(bool bodyFollows)
    {
        using var host = new HeadlessHost(frameDelta: STEP);
        var part = new GameObject("part");
        var joint = part.AddComponent<BallSocketJoint3D>();
        if (bodyFollows)
            part.AddComponent<Rigidbody3D>();

        host.Step();

        Assert.Equal(bodyFollows, joint.IsJoined);
        Assert.Equal(!bodyFollows, host.LogCapture.Contains(LogLevel.Warning, "Joint on 'part' has no Rigidbody3D"));
    }

    /// <summary>
    /// For the spine, the anchor (0, -0.3, 0) lies at world height 2.6 - 0.3 = 2.3, which is (0,
    /// 0.3, 0) on the pelvis standing at 2.
    /// </summary>
    private static Vector3 AnchorOnConnectedBody(BallSocketJoint3D joint) =>
        joint.ConnectedBody!.Transform.InverseTransformPoint(joint.Transform.TransformPoint(joint.Anchor));

    /// <summary>A pelvis with a spine above it and a head above that, each a child of the one below, as a skeleton is.</summary>
    private static (Rigidbody3D[] Parts, BallSocketJoint3D[] Joints) Ragdoll(Vector3 position)
    {
        var parts = new Rigidbody3D[3];
        var joints = new BallSocketJoint3D[2];
        Transform? parent = null;
        for (var i = 0; i < parts.Length; i++)
        {
            var part = new GameObject(i switch { 0 => "pelvis", 1 => "spine", _ => "head" });
            part.Transform.SetParent(parent, worldPositionStays: false);
            // Only the pelvis gets the given position; the others sit 0.6 above their parent.
            // Boxes 0.5 high therefore leave a gap of 0.1, with the anchor in its middle.
            part.Transform.LocalPosition = parent is null ? position : new Vector3(0f, PART_HEIGHT, 0f);
            parts[i] = part.AddComponent<Rigidbody3D>();
            part.AddComponent(new BoxCollider3D { Size = new Vector3(0.3f, 0.5f, 0.3f) });
            if (i > 0)
            {
                joints[i - 1] = new BallSocketJoint3D
                {
                    ConnectedBody = parts[i - 1],
                    Anchor = new Vector3(0f, -PART_HEIGHT / 2f, 0f),
                    SwingLimit = SWING_LIMIT,
                };
                // Added after its fields are set, and after both bodies exist.
                part.AddComponent(joints[i - 1]);
            }
            parent = part.Transform;
        }
        return (parts, joints);
    }
}
