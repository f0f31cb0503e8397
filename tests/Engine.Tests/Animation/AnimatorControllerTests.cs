/*
 * Drives an Animator with a controller loaded from the content fixtures and checks which state it
 * is in, which clips play and how the hand moves. Waver builds a fresh host and a small object
 * tree for each test; the test sets parameters, steps the host by frames of 0.1 s and reads the
 * animator. ExitCounter sits on a state of the controller and records the exits.
 */
using Engine.Animation;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Tests.Content;

namespace Engine.Tests.Animation;

/// <summary>Counts the animators that left the state it sits on.</summary>
public sealed class ExitCounter : StateMachineBehaviour
{
    [NonSerialized] public List<string> Left = [];

    /// <summary>
    /// Relies on the animator still naming the state being left during this call: the test expects
    /// "wave" here, not "idle".
    /// </summary>
    public override void OnStateExit(Animator animator) => Left.Add(animator.CurrentStateName);
}

/// <summary>Runs the fixture controller "configs/waver": idle, a waving clip that lifts "Arm/Hand", and sitting from any state.</summary>
public class AnimatorControllerTests
{
    private const float FRAME = 0.1f;

    /// <summary>
    /// The child names have to spell the path "Arm/Hand" that the clip animates. The host is
    /// returned undisposed, so each test takes it over with a using.
    /// </summary>
    private static (HeadlessHost Host, Animator Animator, Transform Hand, AnimatorController Controller) Waver()
    {
        var host = new HeadlessHost(FRAME);
        Assert.True(ContentFixtures.Shipped().Assets.TryGet<AnimatorController>("configs/waver", out var controller));
        var root = new GameObject("Waver");
        var arm = new GameObject("Arm");
        arm.Transform.SetParent(root.Transform, false);
        var hand = new GameObject("Hand");
        hand.Transform.SetParent(arm.Transform, false);
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        return (host, animator, hand.Transform, controller!);
    }

    private static string[] ClipNames(Animator animator, int layer)
    {
        var clips = new List<AnimatorClipInfo>();
        animator.GetCurrentAnimatorClipInfo(layer, clips);
        return clips.Select(c => c.Clip.Name).ToArray();
    }

    [Fact]
    public void It_starts_in_the_default_state_and_names_its_controller_and_the_clips_of_layer_0()
    {
        var (host, animator, _, _) = Waver();
        using var _ = host;
        host.Step();

        Assert.Equal(("Waver", "idle"), (animator.ControllerName, animator.CurrentStateName));
        Assert.Equal(["idle"], ClipNames(animator, 0));
        // A layer without clips gives an empty list, not an exception.
        Assert.Empty(ClipNames(animator, 1));
        // Nothing here has set Mirror, so true is its declared default.
        Assert.True(animator.GetBool("Mirror"));
    }

    [Fact]
    public void A_trigger_takes_its_transition_once_the_clip_moves_the_named_child_and_the_left_state_is_told()
    {
        var (host, animator, hand, controller) = Waver();
        using var _ = host;
        // Taken from the controller itself, so the test depends on the animator calling this very
        // instance and not a copy.
        var counter = (ExitCounter)controller.states[1].behaviours[0];

        animator.SetTrigger("Wave");
        host.Step();
        Assert.Equal("wave", animator.CurrentStateName);
        // False means the trigger is already used up, so the transition consumed it and cannot
        // fire from it again.
        Assert.False(animator.ConsumeTrigger(Animator.StringToHash("Wave")));
        host.Step(5);
        Assert.Equal(1f, hand.LocalPosition.Y, 4);
        Assert.Empty(counter.Left);

        host.Step(7);
        Assert.Equal("idle", animator.CurrentStateName);
        Assert.Equal(["wave"], counter.Left);
        // Back in idle the hand still stands at 2: leaving the clip does not reset the pose.
        Assert.Equal(2f, hand.LocalPosition.Y, 4);
    }

    [Fact]
    public void A_bool_condition_from_any_state_enters_once_and_its_negation_leaves()
    {
        var (host, animator, _, _) = Waver();
        using var _ = host;

        animator.SetBool("IsSitting", true);
        host.Step(4);
        Assert.Equal("sit", animator.CurrentStateName);
        // The condition stays true for all four frames. Entering the state again on each one would
        // restart its time and keep it below 0.2 s.
        Assert.True(animator.StateTime > 0.2f);

        animator.SetBool("IsSitting", false);
        host.Step();
        Assert.Equal("idle", animator.CurrentStateName);
    }

    [Fact]
    public void Rebind_returns_to_the_default_state_and_the_parameter_defaults()
    {
        var (host, animator, _, _) = Waver();
        using var _ = host;
        animator.SetBool("IsSitting", true);
        animator.SetBool("Mirror", false);
        host.Step(2);

        animator.Rebind();

        // Checked before any further step, because Rebind has to take effect at once. The step
        // afterwards shows that the old IsSitting value does not bring sitting back.
        Assert.Equal("idle", animator.CurrentStateName);
        Assert.Equal((false, true), (animator.GetBool("IsSitting"), animator.GetBool("Mirror")));
        host.Step();
        Assert.Equal("idle", animator.CurrentStateName);
    }
}
