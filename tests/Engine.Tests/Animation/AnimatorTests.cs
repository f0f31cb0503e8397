/*
 * Tests the Animator with clips, parameters and controllers built in code. Most cases put an
 * Animator on an object, step a headless host by frames of 0.1 s and compare the calls that clip
 * events made on a Receiver beside it, or the warnings and errors the host captured. Time is
 * counted in frames, so event times and step counts belong together and must be changed together.
 */
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Clip events find these methods by the text in FunctionName, so renaming one breaks its cases
    /// without a compile error. The parameter decides what is passed: the whole event, its integer,
    /// or nothing.
    /// </summary>
    private sealed class Receiver : Component
    {
        public readonly List<string> Calls = [];
        public void Step(AnimationEvent e) => Calls.Add("step " + e.StringParameter);
        public void Land(int height) => Calls.Add("land " + height);
        public void Blink() => Calls.Add("blink");
        public void Boom() => throw new InvalidOperationException("receiver fault");
    }

    [Fact]
    public void A_default_states_looping_clip_raises_an_event_that_falls_on_a_frames_end_once_per_loop()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var clip = new AnimationClip { Length = 1f, IsLooping = true, Events = [new AnimationEvent { Time = 0.5f, FunctionName = "Blink" }] };
        var target = new GameObject("a", host.Runtime.Scenes.ActiveScene);
        var receiver = target.AddComponent<Receiver>();
        target.AddComponent<Animator>().Controller = new AnimatorController
        {
            name = "Looper",
            defaultState = "loop",
            states = [new AnimatorState { name = "loop", clip = clip }],
        };

        // Frames of 0.1 s end exactly on the event at 0.5 s.
        host.Step(5);
        Assert.Equal(["blink"], receiver.Calls);
        // With the first 5 this makes 26 frames, or 2.6 s, which passes the event at 0.5, 1.5 and
        // 2.5 s: three calls. A frame that starts on the event must not raise it a second time.
        host.Step(21);
        Assert.Equal(["blink", "blink", "blink"], receiver.Calls);
    }

    [Fact]
    public void Parameters_answer_by_name_and_by_hash()
    {
        using var host = new HeadlessHost();
        var animator = new GameObject("a").AddComponent<Animator>();
        animator.AddParameter("Speed", AnimatorParameterType.Float);
        animator.AddParameter("Jump", AnimatorParameterType.Trigger);
        animator.SetFloat(Animator.StringToHash("Speed"), 2.5f);
        Assert.Equal(2.5f, animator.GetFloat("Speed"));

        animator.SetTrigger("Jump");
        Assert.True(animator.ConsumeTrigger(Animator.StringToHash("Jump")));
        // Consuming clears the trigger, so only the first of the two calls gets true.
        Assert.False(animator.ConsumeTrigger(Animator.StringToHash("Jump")));

        animator.SetFloat("Missing", 1f);
        animator.SetBool("Speed", true);
        // One warning is for the unknown name, the other for setting a Float as a Bool; the stored
        // 2.5 must survive the second.
        Assert.Equal(2, host.LogCapture.Count(LogLevel.Warning));
        Assert.Equal(2.5f, animator.GetFloat("Speed"));
    }

    [Fact]
    public void Declared_parameters_start_at_their_defaults_and_copies_made_inactive_carry_them()
    {
        using var host = new HeadlessHost();
        var template = new GameObject("skater", null);
        template.AddComponent<Animator>().DeclaredParameters =
        [
            new AnimatorParameter { name = "Mirror", type = AnimatorParameterType.Bool, defaultValue = 1f },
            new AnimatorParameter { name = "IsTurning", type = AnimatorParameterType.Bool },
        ];
        // Switched off before copying, so the copy is inactive too and has to answer for its
        // parameters without ever having been enabled.
        template.SetActive(false);

        var copy = EngineObject.Instantiate(template).GetComponent<Animator>()!;

        // For a Bool, a default value of 1 reads as true.
        Assert.True(copy.GetBool("Mirror"));
        copy.SetBool("IsTurning", true);
        Assert.True(copy.GetBool("IsTurning"));
        Assert.False(host.LogCapture.Contains(LogLevel.Warning, "does not exist"));
    }

    [Fact]
    public void Clip_events_call_the_named_operation_with_its_argument()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var gameObject = new GameObject("a");
        var animator = gameObject.AddComponent<Animator>();
        var receiver = gameObject.AddComponent<Receiver>();
        var clip = new AnimationClip
        {
            Length = 0.5f,
            IsLooping = true,
            Events =
            [
                new AnimationEvent { Time = 0f, FunctionName = "Step", StringParameter = "left" },
                new AnimationEvent { Time = 0.25f, FunctionName = "Land", IntParameter = 3 },
                new AnimationEvent { Time = 0.45f, FunctionName = "Blink" },
            ],
        };
        animator.Play(clip);
        // Ten frames are 1 s, two loops of the 0.5 s clip. The event at time 0 is expected once
        // per loop, and not a third time at the very end of the tenth frame.
        host.Step(10);
        Assert.Equal(["step left", "land 3", "blink", "step left", "land 3", "blink"], receiver.Calls);
    }

    [Fact]
    public void A_clip_that_does_not_loop_ends_with_its_last_event()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var animator = new GameObject("a").AddComponent<Animator>();
        // The event lies exactly on the clip's end. No component has a method "Nobody", so the
        // warning about it is the proof that the event was still raised.
        animator.Play(new AnimationClip { Length = 0.3f, Events = [new AnimationEvent { Time = 0.3f, FunctionName = "Nobody" }] });
        host.Step(5);
        Assert.Null(animator.CurrentClip);
        Assert.True(host.LogCapture.Contains(LogLevel.Warning, "AnimationEvent 'Nobody'"));
    }

    [Fact]
    public void A_receiver_that_throws_is_logged_once_and_the_clip_plays_on_past_it()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var gameObject = new GameObject("a");
        var animator = gameObject.AddComponent<Animator>();
        var receiver = gameObject.AddComponent<Receiver>();
        animator.Play(new AnimationClip
        {
            Length = 0.5f,
            Events =
            [
                new AnimationEvent { Time = 0.15f, FunctionName = "Boom" },
                new AnimationEvent { Time = 0.35f, FunctionName = "Blink" },
            ],
        });

        // Boom throws in the second frame, Blink is due in the fourth, and the clip is over after
        // 0.5 s. One blink and no current clip show that the fault stopped neither the later event
        // nor the clip's end.
        host.Step(10);

        Assert.Equal(["blink"], receiver.Calls);
        Assert.Null(animator.CurrentClip);
        // Single fails on none as well as on two, so the fault must be logged, and only once.
        Assert.Single(host.LogCapture.Entries, e => e.Message.Contains("receiver fault", StringComparison.Ordinal));
    }
}
