/*
 * Exercises a spawned skater on a stepped physics host: which contact gives the ground layer, what
 * a movement lock holds still, how the body goes into its ragdoll and back, which trigger
 * crossings are reported and which speed is read. A test places colliders through SkaterFixture,
 * spawns the skater, steps the host and then reads the view. Contacts need steps to show up, so
 * grounding and crossings are read after Host.Step, while the effects of a hit, a reset or a
 * follow switch are read straight after the call. xUnit builds a new instance for each test case,
 * so no world is shared between them.
 */
using System.Numerics;
using Client.Game.Player;
using Engine.Physics2D;
using Engine.Physics3D;
using Engine.Scenes;
using Game.Tests.flow.Effects;

namespace Game.Tests.run.Skater;

public sealed class SkaterViewTests : IDisposable
{
    private readonly SkaterFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(SkaterFixture.GROUND, SkaterFixture.RAILS, true)]
    [InlineData(SkaterFixture.RAILS, SkaterFixture.GROUND, false)]
    public void Of_two_ground_contacts_at_one_height_the_first_one_gives_the_layer(int first, int second, bool onBaseGround)
    {
        // The first box has five steps to become the ground before the second appears, so a later
        // contact must not take over. With RAILS first and GROUND second the layer stays RAILS and
        // OnBaseGround is false.
        SkaterFixture.Ground2D(first);
        var skater = _fixture.Spawn(Vector3.Zero);
        _fixture.Host.Step(5);
        SkaterFixture.Ground2D(second);
        _fixture.Host.Step(5);

        Assert.True(skater.IsGrounded);
        Assert.Equal(first, skater.CurrentGroundLayer);
        Assert.Equal(onBaseGround, skater.OnBaseGround);
    }

    [Fact]
    public void A_rail_is_ground_only_while_it_is_solid()
    {
        var rail = SkaterFixture.Ground2D(SkaterFixture.RAILS);
        rail.IsTrigger = true;
        var skater = _fixture.Spawn(Vector3.Zero);
        skater.LockMovement(true);
        // A trigger holds nothing up: with gravity on, the skater would drop away from the rail
        // before it turns solid.
        skater.Body.GravityScale = 0f;
        _fixture.Host.Step(3);
        // Kept in a local because the rail changes twice more before the asserts run.
        var onTrigger = skater.IsGrounded;

        rail.IsTrigger = false;
        _fixture.Host.Step(3);
        var onSolid = skater.IsGrounded;
        rail.IsTrigger = true;
        _fixture.Host.Step(3);

        Assert.False(onTrigger);
        Assert.True(onSolid);
        Assert.False(skater.IsGrounded);
    }

    [Fact]
    public void A_locked_skater_falls_but_neither_moves_forward_nor_turns()
    {
        var skater = _fixture.Spawn(new Vector3(0f, 3f, 0f));
        // Both speeds are set before the lock, so the lock has to stop motion already under way,
        // not just refuse new motion.
        skater.Body.Velocity = new Vector2(5f, 0f);
        skater.Body.AngularVelocity = 90f;

        skater.LockMovement(true);
        _fixture.Host.Step(20);

        Assert.Equal(0f, skater.Root.Position.X, 4);
        Assert.Equal(0f, skater.Body.Rotation, 4);
        Assert.True(skater.Root.Position.Y < 2.5f, $"the skater hangs at {skater.Root.Position}");
        Assert.True(skater.Body.Velocity.Y < -3f);
    }

    [Fact]
    public void A_fatal_hit_leaves_the_ragdoll_at_rest_on_the_ground_box_still_joined()
    {
        SkaterFixture.Ground3D();
        var (skater, triggers) = Rider(new Vector3(0f, 0.2f, 0f));
        // While the pose is intact, each joint's anchor is taken to world space and then into the
        // connected body's local space, which fixes the socket point to compare after the fall.
        // OfType drops the bodies that carry no joint.
        var anchors = skater.Ragdoll.Bodies.Select(b => b.GetComponent<BallSocketJoint3D>()).OfType<BallSocketJoint3D>()
            .Select(j => (Joint: j, Anchor: j.ConnectedBody!.Transform.InverseTransformPoint(j.Transform.TransformPoint(j.Anchor)))).ToList();
        // Set before the hit, since this is the push that must carry the ragdoll past x 0.5.
        skater.Body.Velocity = new Vector2(6f, 0f);

        triggers.Hit();

        // No step lies between the hit and these asserts, so the model must be detached, the
        // animation stopped and the bodies freed within the call itself.
        Assert.Null(skater.Model.Parent);
        Assert.False(skater.AnimationStateMachine.Enabled);
        Assert.All(skater.Ragdoll.Bodies, body => Assert.False(body.IsKinematic));
        _fixture.Host.Step(400);
        Assert.True(skater.Ragdoll.Bodies.Max(b => b.Transform.Position.X) > 0.5f, "the push did not carry the ragdoll forward");
        Assert.All(skater.Ragdoll.Bodies, body =>
        {
            Assert.True(body.Velocity.Length() < 0.05f, $"{body.Name} still moves at {body.Velocity}");
            Assert.True(body.Transform.Position.Y > 0f, $"{body.Name} sank to {body.Transform.Position}");
        });
        // Assert.All passes on an empty list, so without this line a ragdoll with no joints would
        // pass.
        Assert.NotEmpty(anchors);
        Assert.All(anchors, pair =>
        {
            Assert.True(pair.Joint.IsJoined);
            // Measures between two points that coincided before the hit; a stretched joint shows
            // as a gap even if it still reports being joined.
            var gap = Vector3.Distance(pair.Joint.Transform.TransformPoint(pair.Joint.Anchor), pair.Joint.ConnectedBody!.Transform.TransformPoint(pair.Anchor));
            Assert.True(gap < 0.03f, $"{pair.Joint.Name} is {gap} away from its socket");
        });
    }

    [Fact]
    public void A_reset_after_a_fall_puts_every_part_back_forgets_the_ground_and_keeps_the_board()
    {
        SkaterFixture.Ground2D();
        SkaterFixture.Ground3D();
        var (skater, triggers) = Rider(Vector3.Zero);
        // Read before the hit, which leaves the model without a parent.
        var pivot = skater.Model.Parent;
        var board = skater.Skateboard!;
        _fixture.Host.Step(5);
        Assert.True(skater.IsGrounded);
        skater.Body.Velocity = new Vector2(6f, 0f);
        triggers.Hit();
        // Gives the freed parts time to leave their cached pose, so that the reset has something
        // to restore.
        _fixture.Host.Step(60);

        skater.ResetPlayer();

        Assert.Same(pivot, skater.Model.Parent);
        Assert.All(skater.Ragdoll.BodyParts, part =>
        {
            Assert.Equal(part.cachedPosition, part.transform.LocalPosition);
            Assert.Equal(part.cachedRotation, part.transform.LocalRotation);
        });
        Assert.All(skater.Ragdoll.Bodies, body => Assert.True(body.IsKinematic));
        Assert.True(skater.AnimationStateMachine.Enabled);
        // No step has run since the reset, so the ground box has had no chance to report again;
        // the old contact must have been cleared.
        Assert.False(skater.IsGrounded);
        Assert.Equal(0, skater.CurrentGroundLayer);
        Assert.Same(board, skater.Skateboard);
        Assert.Equal("SkatePoint", board.Transform.Parent!.Name);
        Assert.Equal(Vector3.Zero, board.Transform.LocalPosition);
    }

    [Fact]
    public void An_area_both_the_body_and_the_ground_sensor_overlap_is_entered_and_left_once()
    {
        SkaterFixture.Ground2D();
        var skater = _fixture.Spawn(Vector3.Zero);
        var crossings = new List<string>();
        skater.OnSkaterTriggerEnter += other => crossings.Add("enter " + other.Name);
        skater.OnSkaterTriggerExit += other => crossings.Add("exit " + other.Name);
        var area = new GameObject("area").AddComponent<BoxCollider2D>();
        area.IsTrigger = true;
        area.Size = new Vector2(2f, 2f);

        _fixture.Host.Step(3);
        // Moves the area far above the skater, which ends the overlap with both colliders and
        // should still give a single exit.
        area.Transform.Position = new Vector3(0f, 10f, 0f);
        _fixture.Host.Step(3);

        // The filter leaves out crossings of other objects, so only the area's order and count are
        // judged.
        Assert.Equal(["enter area", "exit area"], crossings.Where(c => c.EndsWith(" area", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_speed_is_the_follow_speed_while_grinding_and_the_forward_velocity_otherwise()
    {
        var skater = _fixture.Spawn(new Vector3(0f, 3f, 0f));
        skater.Body.Velocity = new Vector2(4f, 0f);
        skater.Follower.FollowSpeed = 9f;
        // A follow speed of 9 is already set here, yet 4 is expected: the number counts only once
        // Follow is on.
        Assert.Equal(4f, skater.CurrentSpeed);

        skater.Follower.Follow = true;

        Assert.True(skater.IsGrinding);
        Assert.Equal(9f, skater.CurrentSpeed);
    }

    /// <summary>A skater whose fatal hits the animation effects hand to the ragdoll.</summary>
    private (PlayerView Skater, FakeTriggerService Triggers) Rider(Vector3 position)
    {
        var skins = new FakeSkins();
        var triggers = new FakeTriggerService();
        // The handler is bound before a skater exists; the effects find theirs through
        // skins.Skater, set below, so a hit may be raised only after this method returns.
        triggers.OnPlayerHitWithObstacle += AnimationRig.Effects(skins, _fixture.Host.Runtime).HitWithFatalObstacle;
        var skater = _fixture.Spawn(position);
        skins.Skater.Value = skater;
        return (skater, triggers);
    }
}
