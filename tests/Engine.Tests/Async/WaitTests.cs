/*
 * Exercises the frame-loop waits, Forget and the scheduler by stepping a headless host by hand,
 * which makes the frame of each continuation countable. The thread running the test acts as the
 * frame thread. Work from elsewhere goes through OnAnotherThread, which finishes before the next
 * step, so a test can first assert that nothing has resumed and then step to see it happen. The
 * later classes repeat this for a host built in a constructor and for one made through Fixture,
 * where the synchronization context current at the start differs.
 */
using Engine.Async;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Tests.Async;

public class WaitTests
{
    /// <summary>Runs on a thread of its own: a pool task waited on could run inline on the frame thread.</summary>
    internal static void OnAnotherThread(Action action)
    {
        // An exception escaping the action would be unhandled on this thread and end the process,
        // so a caller that expects one has to capture it inside the action.
        var thread = new Thread(() => action());
        thread.Start();
        // Join makes the call synchronous: on return the action has finished, but the frame loop
        // has not stepped since.
        thread.Join();
    }

    [Fact]
    public void Each_await_of_the_next_frame_takes_one_frame()
    {
        using var host = new HeadlessHost();
        var frames = new List<int>();

        async Task Loop()
        {
            for (var i = 0; i < 3; i++)
            {
                await Wait.NextFrame();
                frames.Add(host.Runtime.Time.FrameCount);
            }
        }

        // Loop runs up to its first await inside this call, before any step, so that wait begins
        // at frame 0 and resumes in frame 1.
        var loop = Loop();
        // Two steps more than the loop needs, to show that each await took one frame and that
        // nothing is added afterwards.
        host.Step(5);

        Assert.True(loop.IsCompletedSuccessfully);
        Assert.Equal([1, 2, 3], frames);
    }

    [Fact]
    public void An_await_on_something_already_complete_continues_inside_the_call()
    {
        using var host = new HeadlessHost();
        var steps = new List<string>();

        // A completion source may complete inside the call that made it, as a callback API can answer at once.
        static Task AnswerAtOnce()
        {
            var source = new TaskCompletionSource();
            source.SetResult();
            return source.Task;
        }

        async Task Chain()
        {
            await AnswerAtOnce();
            steps.Add("source");
            await Task.CompletedTask;
            steps.Add("completed task");
        }

        // The host is never stepped here, so the chain can only have completed inside this call.
        var chain = Chain();

        Assert.True(chain.IsCompletedSuccessfully);
        Assert.Equal(["source", "completed task"], steps);
    }

    [Fact]
    public void Wait_until_tests_its_condition_once_per_frame_from_the_next()
    {
        using var host = new HeadlessHost();
        var tests = 0;
        // Creating the wait runs no test. The condition is then tested in frames 1, 2 and 3 and
        // holds on the third. The count staying at 3 after ten steps shows that a finished wait is
        // no longer tested.
        var wait = Wait.Until(() => ++tests == 3);

        Assert.Equal(0, tests);
        host.Step(10);

        Assert.True(wait.IsCompletedSuccessfully);
        Assert.Equal(3, tests);
    }

    [Fact]
    public void A_condition_that_throws_faults_only_its_wait()
    {
        using var host = new HeadlessHost();
        var failing = Wait.Until(() => throw new InvalidOperationException("bad condition"));
        // Created after the failing wait and due in the same frame, so it shows that the exception
        // does not keep other waits from being served.
        var other = Wait.NextFrame();

        host.Step();

        Assert.True(failing.IsFaulted);
        // Task.Exception is an AggregateException, so the condition's own exception is one level
        // down.
        Assert.Equal("bad condition", failing.Exception!.InnerException!.Message);
        Assert.True(other.IsCompletedSuccessfully);
    }

    [Fact]
    public void Cancelling_from_another_thread_ends_the_wait_on_the_frame_thread()
    {
        using var host = new HeadlessHost();
        using var cancellation = new CancellationTokenSource();
        var frameThread = Environment.CurrentManagedThreadId;
        var resumedOn = 0;

        async Task Chain()
        {
            try
            {
                await Wait.Seconds(100f, cancellation.Token);
            }
            catch (OperationCanceledException)
            {
                resumedOn = Environment.CurrentManagedThreadId;
            }
        }

        var chain = Chain();
        // Cancel runs its token callbacks on the calling thread. The wait must not resume its
        // chain from there, so the chain is still open until the next step.
        OnAnotherThread(cancellation.Cancel);
        Assert.False(chain.IsCompleted);

        host.Step();

        Assert.True(chain.IsCompletedSuccessfully);
        Assert.Equal(frameThread, resumedOn);
    }

    [Fact]
    public void Continuations_of_work_completed_on_the_thread_pool_resume_on_the_frame_loop_during_a_step()
    {
        using var host = new HeadlessHost();
        var frameThread = Environment.CurrentManagedThreadId;
        var source = new TaskCompletionSource();
        var resumedOn = new List<(int Thread, int Frame)>();

        async Task Chain()
        {
            await Wait.NextFrame();
            resumedOn.Add((Environment.CurrentManagedThreadId, host.Runtime.Time.FrameCount));
            await source.Task;
            resumedOn.Add((Environment.CurrentManagedThreadId, host.Runtime.Time.FrameCount));
            // Yield posts the rest of the chain back to the frame loop, which runs it in the
            // following frame and not later in the same one.
            await Task.Yield();
            resumedOn.Add((Environment.CurrentManagedThreadId, host.Runtime.Time.FrameCount));
        }

        var chain = Chain();
        host.Step();
        // The source completes between steps 1 and 2. The continuation is only queued, which is
        // why the list still holds one entry, and it runs in frame 2.
        OnAnotherThread(source.SetResult);
        Assert.Single(resumedOn);

        host.Step(2);

        Assert.True(chain.IsCompletedSuccessfully);
        Assert.Equal([(frameThread, 1), (frameThread, 2), (frameThread, 3)], resumedOn);
    }

    [Fact]
    public void Waits_are_refused_off_the_frame_thread()
    {
        using var host = new HeadlessHost();
        Exception? refusal = null;

        // The exception is recorded inside the other thread because it could not travel back
        // through Join.
        OnAnotherThread(() => refusal = Record.Exception(() => { _ = host.Runtime.Scheduler.NextFrame(); }));

        Assert.IsType<InvalidOperationException>(refusal);
    }

    [Fact]
    public void Forget_logs_an_exception_as_an_unhandled_error_and_ends_only_that_chain()
    {
        using var host = new HeadlessHost();
        var survivor = 0;

        async Task Failing()
        {
            await Wait.NextFrame();
            throw new InvalidOperationException("chain broke");
        }

        async Task Surviving()
        {
            for (var i = 0; i < 3; i++)
            {
                await Wait.NextFrame();
                survivor++;
            }
        }

        async Task Cancelled()
        {
            await Wait.NextFrame();
            throw new OperationCanceledException();
        }

        Failing().Forget();
        Surviving().Forget();
        Cancelled().Forget();
        // This task has already failed when Forget receives it, so the failure must be picked up
        // without a later completion.
        Task.FromException(new InvalidOperationException("failed at once")).Forget();
        host.Step(3);

        Assert.Equal(3, survivor);
        var errors = host.LogCapture.Entries.Where(e => e.Level == LogLevel.Error).ToList();
        // Two errors from three chains that ended in an exception: a cancelled chain ends without
        // being logged as an error.
        Assert.Equal(2, errors.Count);
        Assert.All(errors, e => Assert.StartsWith("Unhandled exception: ", e.Message));
        Assert.Contains(errors, e => e.Exception is InvalidOperationException { Message: "chain broke" });
        Assert.Contains(errors, e => e.Exception is InvalidOperationException { Message: "failed at once" });
    }

    /// <summary>Stands in for a test runner's context, which waits for every operation registered with it before it ends a test.</summary>
    private sealed class CountingContext : SynchronizationContext
    {
        /// <summary>
        /// Changed with Interlocked because a context may be notified from whichever thread starts
        /// or completes an operation.
        /// </summary>
        public int Operations;

        public override void OperationStarted() => Interlocked.Increment(ref Operations);

        public override void OperationCompleted() => Interlocked.Decrement(ref Operations);
    }

    private sealed class ThreadRecordingSink : ILogSink
    {
        public readonly List<int> Threads = [];

        public void Write(in LogEntry entry)
        {
            // The lock keeps the list intact should an entry arrive from another thread, which is
            // the very case the test looks for.
            lock (Threads)
                Threads.Add(Environment.CurrentManagedThreadId);
        }
    }

    [Fact]
    public void Forget_registers_nothing_with_a_runners_context_and_logs_a_failure_from_another_thread_on_the_frame_loop()
    {
        using var host = new HeadlessHost();
        var frameThread = Environment.CurrentManagedThreadId;
        var sink = new ThreadRecordingSink();
        host.Runtime.Log.AddSink(sink);
        var runner = new CountingContext();
        // Set after the host is built, so it replaces the context the runtime installed and Forget
        // is called under the runner's.
        SynchronizationContext.SetSynchronizationContext(runner);
        var source = new TaskCompletionSource();

        source.Task.Forget();
        // An async void method would have called OperationStarted on the current context. Zero
        // shows that Forget does not register one, so a runner does not wait for a forgotten
        // chain.
        Assert.Equal(0, runner.Operations);

        OnAnotherThread(() => source.SetException(new InvalidOperationException("failed elsewhere")));
        // The failure happened on the other thread, yet nothing is logged until the frame loop
        // steps.
        Assert.Empty(sink.Threads);
        host.Step();

        Assert.Equal([frameThread], sink.Threads);
        Assert.True(host.LogCapture.Contains(LogLevel.Error, "failed elsewhere"));
    }

    [Fact]
    public void A_scheduled_action_runs_after_its_delay_and_what_it_throws_is_logged()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var ranOn = 0;
        // At 0.02 s a frame, 0.06 s has passed in frame 3.
        host.Runtime.Scheduler.Schedule(0.06f, () => ranOn = host.Runtime.Time.FrameCount);
        // Throws while the other action is still pending, so the run on frame 3 also shows that a
        // fault does not stop the scheduler.
        host.Runtime.Scheduler.Schedule(0f, () => throw new InvalidOperationException("scheduled fault"));

        host.Step(5);

        Assert.Equal(3, ranOn);
        Assert.True(host.LogCapture.Contains(LogLevel.Error, "scheduled fault"));
    }
}

/// <summary>A host built in the test class constructor: the test runner puts its own context over the runtime's before the body runs.</summary>
public sealed class WaitsOnAHostBuiltBeforeTheTestBodyTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Async_methods_started_from_the_test_body_resume_on_the_frame_loop()
    {
        var frameThread = Environment.CurrentManagedThreadId;
        var source = new TaskCompletionSource();
        var resumedOn = new List<(int Thread, int Frame)>();

        async Task Chain()
        {
            await Wait.NextFrame();
            resumedOn.Add((Environment.CurrentManagedThreadId, _host.Runtime.Time.FrameCount));
            // This await begins inside a step, unlike the one before it, which begins in the test
            // body under the runner's context. Both have to come back on the frame loop.
            await source.Task;
            resumedOn.Add((Environment.CurrentManagedThreadId, _host.Runtime.Time.FrameCount));
        }

        var chain = Chain();
        _host.Step();
        // Completed between the steps, so the chain may move on only in the second one, as frame
        // 2.
        WaitTests.OnAnotherThread(source.SetResult);
        Assert.Single(resumedOn);
        _host.Step();

        Assert.True(chain.IsCompletedSuccessfully);
        Assert.Equal([(frameThread, 1), (frameThread, 2)], resumedOn);
    }
}

/// <summary>The shared base for a test class's host: the host is made in the body, so the body runs on the frame loop.</summary>
public sealed class FrameLoopTestTests : FrameLoopTest
{
    [Fact]
    public void A_chain_started_before_the_first_frame_resumes_on_the_frame_loop_not_through_the_runner()
    {
        // Read before the host is made, because making it puts the runtime's context in place of
        // the runner's.
        var runners = SynchronizationContext.Current;
        var host = Fixture(static () => new HeadlessHost());
        var source = new TaskCompletionSource();
        SynchronizationContext? resumedOn = null;

        async Task Chain()
        {
            // Awaited before any step, so the context captured here is the one current in the test
            // body. It has to be the scheduler's for the chain to wait for a step.
            await source.Task;
            resumedOn = SynchronizationContext.Current;
        }

        var chain = Chain();
        WaitTests.OnAnotherThread(source.SetResult);
        Assert.False(chain.IsCompleted);
        host.Step();

        Assert.True(chain.IsCompletedSuccessfully);
        Assert.NotSame(runners, host.Runtime.Scheduler.Context);
        Assert.Same(host.Runtime.Scheduler.Context, resumedOn);
    }
}
