/*
 * Checks the tween engine: timing, completion, killing, sequences, loops, awaiting and easing.
 * Tweens are created through Tweens or the Do extensions and advance when the host steps a frame.
 * Most last 0.25 s, which is 8 frames of FRAME, and run over captured local variables. Completion
 * callbacks are counted or written to a trace, so that extra calls show up as well as missing
 * ones.
 */
using System.Numerics;
using Engine.Async;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Tweening;

public class TweenTests
{
    // A binary fraction, so frame sums hit tween ends exactly.
    private const float FRAME = 1f / 32f;

    [Fact]
    public void A_tween_first_moves_in_the_next_frame_and_ends_on_its_value_after_its_duration()
    {
        using var host = new HeadlessHost(FRAME);
        var value = 0f;
        var completions = 0;
        Tweens.To(() => value, v => value = v, 8f, 0.25f).SetEase(Ease.Linear).OnComplete(() => completions++);

        // Creating the tween must not touch the value; the first step moves it by 8 / 8 = 1.
        Assert.Equal(0f, value);
        host.Step();
        Assert.Equal(1f, value, 4);
        host.Step(6);
        Assert.Equal(7f, value, 4);
        Assert.Equal(0, completions);
        host.Step();
        Assert.Equal(8f, value);
        // Further frames would expose a second completion call, and the runner must have let go of
        // the finished tween by itself.
        host.Step(5);
        Assert.Equal(1, completions);
        Assert.Equal(0, TweenRunner.For(host.Runtime).ActiveCount);
    }

    public static TheoryData<string> EndingsAfterCompletion => new() { "complete", "kill-complete", "kill" };

    [Theory]
    [MemberData(nameof(EndingsAfterCompletion))]
    public void Completion_is_called_exactly_once_whatever_ends_the_tween_afterwards(string ending)
    {
        using var host = new HeadlessHost(FRAME);
        var completions = 0;
        var value = 0f;
        // Without auto-kill the tween outlives its end, so Complete and Kill below act on one that
        // is still alive.
        var tween = Tweens.To(() => value, v => value = v, 1f, 0.25f).SetAutoKill(false).OnComplete(() => completions++);
        host.Step(8);
        Assert.Equal(1, completions);

        switch (ending)
        {
            case "complete":
                tween.Complete();
                break;
            case "kill-complete":
                // Asks for completion on a tween that has already completed, so the callback must
                // not run again.
                tween.Kill(complete: true);
                break;
            default:
                tween.Kill();
                break;
        }
        host.Step(3);

        Assert.Equal(1, completions);
    }

    [Fact]
    public void Killing_stops_where_the_tween_is_without_completing_and_ends_its_awaiters()
    {
        using var host = new HeadlessHost(FRAME);
        var target = new GameObject("target");
        var completions = 0;
        var awaited = false;
        target.Transform.DoMove(new Vector3(8f, 0f, 0f), 0.25f).SetEase(Ease.Linear).OnComplete(() => completions++);
        async Task AwaitIt(Tween t)
        {
            await t;
            awaited = true;
        }
        // At 10 s this tween cannot end by itself during the test, so only the kill can release
        // its awaiter.
        var running = Tweens.To(() => 0f, _ => { }, 1f, 10f).SetTarget(target.Transform);
        AwaitIt(running).Forget();
        host.Step(2);

        // Both are found, though SetTarget was called on one of them: DoMove makes the transform
        // the target of its tween.
        Assert.Equal(2, Tweens.Kill(target.Transform));
        // Gives the awaiter frames to resume in, and a surviving move time to go past x = 2, where
        // two frames had left it.
        host.Step(10);

        Assert.Equal(2f, target.Transform.Position.X, 4);
        Assert.Equal(0, completions);
        // The flag is set after the await, so being killed ends the wait normally and does not
        // throw into the awaiting method.
        Assert.True(awaited);
        Assert.True(running.IsKilled);
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_is_killed_without_completing()
    {
        using var host = new HeadlessHost(FRAME);
        var gameObject = new GameObject("spinner");
        var completions = 0;
        // It loops without end, so it can leave the runner only by being killed.
        var endless = gameObject.Transform.DoScale(2f, 0.25f).SetLoops(-1).OnComplete(() => completions++);
        // Paused and without auto-kill, this tween would never finish by itself. It belongs to a
        // component of the object, not to its transform.
        var paused = gameObject.AddComponent<CanvasGroup>().DoFade(0f, 0.25f).SetAutoKill(false);
        paused.Pause();
        host.Step(2);

        EngineObject.Destroy(gameObject);
        host.Step(2);

        Assert.True(endless.IsKilled && paused.IsKilled);
        Assert.Equal(0, completions);
        Assert.Equal(0, TweenRunner.For(host.Runtime).ActiveCount);
    }

    [Fact]
    public void Unscaled_tweens_run_while_time_is_stopped_and_scaled_ones_wait()
    {
        using var host = new HeadlessHost(FRAME);
        var scaled = 0f;
        var unscaled = 0f;
        Tweens.To(() => scaled, v => scaled = v, 1f, 0.25f);
        Tweens.To(() => unscaled, v => unscaled = v, 1f, 0.25f).SetUpdate(unscaledTime: true);
        host.Runtime.Time.TimeScale = 0f;

        // Ten frames outlast both tweens, so a scaled value of 0 means it was held back by the
        // stopped clock.
        host.Step(10);

        Assert.Equal(0f, scaled);
        Assert.Equal(1f, unscaled);
    }

    [Fact]
    public void A_sequence_runs_appended_joined_intervals_and_callbacks_in_timeline_order()
    {
        using var host = new HeadlessHost(FRAME);
        var trace = new List<string>();
        var a = 0f;
        var b = 0f;
        var sequence = Tweens.Sequence();
        // Starts at 0 and ends at 0.125. The times are exact binary fractions, which lets the
        // trace compare them as text.
        sequence.Append(Tweens.To(() => a, v => a = v, 1f, 0.125f).OnComplete(() => trace.Add($"a@{host.Runtime.Time.Time}")));
        // Join starts together with the tween appended before it, so b runs from 0 to 0.25 and not
        // from 0.125.
        sequence.Join(Tweens.To(() => b, v => b = v, 1f, 0.25f).OnComplete(() => trace.Add($"b@{host.Runtime.Time.Time}")));
        // Appended after the longer of the two, at 0.25. It falls in the frame in which b ends and
        // must follow b's completion.
        sequence.AppendCallback(() => trace.Add($"callback@{host.Runtime.Time.Time}"));
        // Nothing comes after the interval, yet it counts towards the duration and holds
        // completion back to 0.25 + 0.125 = 0.375.
        sequence.AppendInterval(0.125f);
        sequence.OnComplete(() => trace.Add($"done@{host.Runtime.Time.Time}"));
        Assert.Equal(0.375f, sequence.Duration);

        host.Step(20);

        Assert.Equal(["a@0.125", "b@0.25", "callback@0.25", "done@0.375"], trace);
        Assert.Equal((1f, 1f), (a, b));
    }

    [Theory]
    [InlineData(LoopType.Restart)]
    [InlineData(LoopType.Yoyo)]
    public void A_looping_sequence_fires_its_callbacks_and_completes_its_tweens_in_every_loop(LoopType loopType)
    {
        // Three frames do not divide the loop, so loop ends fall inside frames.
        using var host = new HeadlessHost(3 * FRAME);
        var trace = new List<string>();
        var value = 0f;
        var sequence = Tweens.Sequence();
        // A callback at time 0 has to fire at the start of each forward loop, including those that
        // begin in the middle of a frame.
        sequence.InsertCallback(0f, () => trace.Add("start"));
        sequence.Append(Tweens.To(() => value, v => value = v, 1f, 0.25f).OnComplete(() => trace.Add("tween")));
        sequence.AppendCallback(() => trace.Add("end"));
        sequence.SetLoops(3, loopType);

        host.Step(20);

        // The second of three yoyo loops runs backward and fires nothing, leaving two sets of
        // entries. The third runs forward again, so the value ends on 1 for both loop types.
        string[] expected = loopType == LoopType.Restart
            ? ["start", "tween", "end", "start", "tween", "end", "start", "tween", "end"]
            : ["start", "tween", "end", "start", "tween", "end"];
        Assert.Equal(expected, trace);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void Awaiting_a_tween_resumes_on_the_frame_loop_after_it_completes()
    {
        using var host = new HeadlessHost(FRAME);
        var value = 0f;
        float? resumedAt = null;
        async Task Run()
        {
            await Tweens.To(() => value, v => value = v, 1f, 0.25f);
            resumedAt = host.Runtime.Time.Time;
        }
        Run().Forget();

        // Stops as soon as the continuation has run, and gives up after 30 frames.
        host.StepUntil(() => resumedAt is not null, 30);

        Assert.Equal(1f, value);
        // Resumption may trail the end of the tween by up to two frames, but must not come before
        // it.
        Assert.InRange(resumedAt!.Value, 0.25f, 0.25f + 2 * FRAME);
    }

    [Fact]
    public void Counters_report_each_number_once_and_punches_return_to_rest()
    {
        using var host = new HeadlessHost(FRAME);
        var shown = new List<int>();
        // Eight frames for four numbers means that some frames land on a number already shown,
        // which must not be reported again. The starting 0 is reported too.
        Tweens.Counter(0, 3, 0.25f, shown.Add).SetEase(Ease.Linear);
        var target = new GameObject("punched");
        var peak = 0f;
        target.Transform.DoPunchScale(new Vector3(0.5f), 0.25f, vibrato: 2).OnComplete(() => { });
        for (var i = 0; i < 10; i++)
        {
            host.Step();
            // Sampled on each frame because the final scale equals the starting one, and would not
            // tell a punch from no movement at all.
            peak = Math.Max(peak, target.Transform.LocalScale.X);
        }

        Assert.Equal([0, 1, 2, 3], shown);
        Assert.True(peak > 1.1f);
        Assert.Equal(Vector3.One, target.Transform.LocalScale);
    }

    [Fact]
    public void An_ease_curve_shapes_the_tween()
    {
        using var host = new HeadlessHost(FRAME);
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 1f));
        var value = 0f;
        Tweens.To(() => value, v => value = v, 10f, 0.25f).SetEase(curve);

        host.Step(4);

        // The curve reaches 1 at half time, so after 4 of 8 frames the value is already 10, where
        // a linear tween would give 5.
        Assert.Equal(10f, value, 4);
        Assert.Equal(0.5f, AnimationCurve.Linear().Evaluate(0.5f), 4);
    }
}
