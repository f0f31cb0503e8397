/*
 * Drives a CameraBrain through a HeadlessHost and checks which virtual camera it makes live and
 * which pose it shows. Each test creates the host first, then a brain beside a rendering camera,
 * then virtual cameras whose priority or enabled state it changes. Nothing is decided at the
 * moment of the change: the tests call Step and then read ActiveVirtualCamera, IsBlending and the
 * brain's own transform.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Tweening;
using RenderCamera = Engine.Rendering.Camera;

namespace Engine.Tests.Cameras;

public class CameraBrainTests
{
    // A power of two, so half a second is four whole frames with no rounding.
    private const float FRAME = 0.125f;

    /// <summary>
    /// The rendering camera sits on the same object because the brain drives its field of view as
    /// well as the transform.
    /// </summary>
    private static CameraBrain Brain(CameraBlendTable? blends = null)
    {
        var gameObject = new GameObject("Main Camera");
        gameObject.AddComponent<RenderCamera>();
        var brain = gameObject.AddComponent<CameraBrain>();
        brain.CustomBlends = blends;
        return brain;
    }

    private static VirtualCamera Camera(string name, Vector3 position, int priority = 0, float fieldOfView = 60f)
    {
        var camera = new GameObject(name).AddComponent<VirtualCamera>();
        camera.Transform.Position = position;
        camera.Priority = priority;
        camera.FieldOfView = fieldOfView;
        return camera;
    }

    /// <summary>
    /// The linear curve makes the blend weight equal to elapsed time over seconds, so expected
    /// poses can be worked out by hand. The entry covers one direction, from the first name to the
    /// second.
    /// </summary>
    private static CameraBlendTable LinearBlend(string from, string to, float seconds) => new()
    {
        CustomBlends = [new CameraBlendEntry { From = from, To = to, Blend = new CameraBlendDefinition(CameraBlendStyle.Custom, seconds, AnimationCurve.Linear()) }],
    };

    private static Vector3 Shown(CameraBrain brain) => brain.Transform.Position;

    [Fact]
    public void The_enabled_camera_of_highest_priority_is_live_and_a_tie_goes_to_the_one_enabled_last()
    {
        using var host = new HeadlessHost(FRAME);
        var brain = Brain();
        var low = Camera("low", new Vector3(1f, 0f, 0f), priority: 5);
        var high = Camera("high", new Vector3(2f, 0f, 0f), priority: 10);
        host.Step();
        Assert.Same(high, brain.ActiveVirtualCamera);
        Assert.Equal(high.Transform.Position, Shown(brain));

        var tied = Camera("tied", new Vector3(3f, 0f, 0f), priority: 10);
        host.Step();
        Assert.Same(tied, brain.ActiveVirtualCamera);

        // Switching off and on makes this the camera enabled last, which wins the tie at priority
        // 10 back from the other.
        high.Enabled = false;
        high.Enabled = true;
        host.Step();
        Assert.Same(high, brain.ActiveVirtualCamera);

        high.Enabled = false;
        host.Step();
        Assert.Same(tied, brain.ActiveVirtualCamera);

        tied.Enabled = false;
        host.Step();
        Assert.Same(low, brain.ActiveVirtualCamera);
        Assert.Equal(low.Transform.Position, Shown(brain));
    }

    [Fact]
    public void A_custom_one_second_linear_blend_shows_the_halfway_pose_and_field_of_view_at_half_a_second()
    {
        using var host = new HeadlessHost(FRAME);
        var brain = Brain(LinearBlend("A", "B", 1f));
        var a = Camera("A", Vector3.Zero, priority: 10, fieldOfView: 40f);
        var b = Camera("B", new Vector3(10f, 4f, 0f), fieldOfView: 80f);
        host.Step();

        b.Priority = 20;
        host.Step();
        Assert.True(brain.IsBlending);
        // The frame that starts the blend has weight zero, so the outgoing pose is still shown.
        Assert.Equal(a.Transform.Position, Shown(brain));
        // Four frames of 0.125 make 0.5 seconds: halfway to (10, 4, 0) is (5, 2, 0), and halfway
        // from 40 to 80 degrees is 60.
        host.Step(4);

        Assert.Equal(new Vector3(5f, 2f, 0f), Shown(brain));
        Assert.Equal(60f, brain.GetComponent<RenderCamera>()!.FieldOfView, 3);
        host.Step(4);
        Assert.Equal(b.Transform.Position, Shown(brain));
        Assert.False(brain.IsBlending);
    }

    /// <summary>
    /// In the first case a camera is live but the pair C to B has no entry. In the second the names
    /// match the entry, yet A is disabled, so there is no outgoing camera to blend from.
    /// </summary>
    [Theory]
    [InlineData("C", true)]
    [InlineData("A", false)]
    public void A_pair_not_listed_or_a_camera_going_live_after_none_cuts(string outgoingName, bool outgoingLive)
    {
        using var host = new HeadlessHost(FRAME);
        var brain = Brain(LinearBlend("A", "B", 1f));
        var outgoing = Camera(outgoingName, Vector3.Zero, priority: 10);
        outgoing.Enabled = outgoingLive;
        host.Step();

        var b = Camera("B", new Vector3(10f, 0f, 0f), priority: 20);
        host.Step();

        Assert.False(brain.IsBlending);
        Assert.Equal(b.Transform.Position, Shown(brain));
    }

    [Fact]
    public void The_activated_event_carries_incoming_then_outgoing_and_remove_all_leaves_no_listener()
    {
        using var host = new HeadlessHost(FRAME);
        var brain = Brain();
        var calls = new List<(VirtualCamera Incoming, VirtualCamera? Outgoing)>();
        brain.CameraActivated.AddListener((incoming, outgoing) => calls.Add((incoming, outgoing)));
        var a = Camera("A", Vector3.Zero, priority: 10);
        host.Step();
        var b = Camera("B", Vector3.One, priority: 20);
        host.Step(2);

        // The first activation has no outgoing camera, hence null. The extra frame after the
        // switch to B adds no call, so the event is raised per switch and not per frame.
        Assert.Equal([(a, null), (b, a)], calls);

        // This listener would empty the list if it survived the removal, and the first one would
        // lengthen it. The count staying at two after the next switch shows that neither ran.
        brain.CameraActivated.AddListener((_, _) => calls.Clear());
        brain.CameraActivated.RemoveAllListeners();
        b.Enabled = false;
        host.Step();
        Assert.Equal(0, brain.CameraActivated.Count);
        Assert.Equal(2, calls.Count);
    }
}
