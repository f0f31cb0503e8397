/*
 * Checks the TweenAnimation component, which plays a tween described by its properties.
 * MoveAnimation sets up a linear local move from x = 0 to 8, and the tests play it automatically
 * or through the Do methods, stepping frames and reading the position. The move lasts 8 frames, so
 * x changes by 1 a frame.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenAnimationTests
{
    /// <summary>
    /// A power of two, so 8 frames add up to exactly the duration of 0.25 s.
    /// </summary>
    private const float FRAME = 1f / 32f;

    private static TweenAnimation MoveAnimation(bool autoPlay)
    {
        var gameObject = new GameObject("animated");
        // The object stays inactive until the settings are in place, so that activation sees the
        // final type, end value and AutoPlay.
        gameObject.SetActive(false);
        var animation = gameObject.AddComponent<TweenAnimation>();
        animation.Type = TweenAnimationType.LocalMove;
        animation.EndVector = new Vector3(8f, 0f, 0f);
        animation.Duration = 0.25f;
        animation.Ease = Ease.Linear;
        animation.AutoPlay = autoPlay;
        gameObject.SetActive(true);
        return animation;
    }

    [Fact]
    public void Auto_play_plays_once_started_and_completes_into_the_replaceable_event()
    {
        using var host = new HeadlessHost(FRAME);
        var animation = MoveAnimation(autoPlay: true);
        var calls = new List<string>();
        animation.SetOnComplete(() => calls.Add("first"));
        // Setting a second handler replaces the first instead of adding to it, so only "second" is
        // heard.
        animation.SetOnComplete(() => calls.Add("second"));

        host.Step(12);

        Assert.Equal(8f, animation.Transform.LocalPosition.X);
        Assert.Equal(["second"], calls);
    }

    [Fact]
    public void Forward_backward_restart_and_rewind_replay_the_same_tween()
    {
        using var host = new HeadlessHost(FRAME);
        var animation = MoveAnimation(autoPlay: false);
        var completions = 0;
        animation.SetOnComplete(() => completions++);
        // With AutoPlay off, three frames must leave the object where it was.
        host.Step(3);
        Assert.Equal(0f, animation.Transform.LocalPosition.X);

        animation.DoPlayForward();
        host.Step(10);
        Assert.Equal(8f, animation.Transform.LocalPosition.X);

        animation.DoPlayBackward();
        // Playing backward starts from the end value: four frames take x from 8 down to 4.
        host.Step(4);
        Assert.Equal(4f, animation.Transform.LocalPosition.X, 4);
        host.Step(10);
        Assert.Equal(0f, animation.Transform.LocalPosition.X);

        animation.DoRestart();
        // A restart begins at 0 again, so two frames give 2.
        host.Step(2);
        Assert.Equal(2f, animation.Transform.LocalPosition.X, 4);
        animation.DoRewind();
        // Rewinding returns to the start and stays there; a tween still playing would have moved
        // on in these frames.
        host.Step(5);
        Assert.Equal(0f, animation.Transform.LocalPosition.X);
        // Just the forward run that reached its end counts. Arriving back at the start does not
        // complete, nor does the restart that was cut short.
        Assert.Equal(1, completions);
    }
}
