/*
 * Runs a table of waits, each named by a string because attribute arguments must be constants.
 * Start turns the name into a task, Resume awaits it and notes the frame, and the host is stepped
 * until that has happened or the frame limit is reached. The test then compares the noted frame
 * and the final status of the wait itself.
 */
using Engine.Async;
using Engine.Hosting;

namespace Engine.Tests.Async;

/// <summary>The frame on which each kind of wait resumes, all started before frame 1 on 0.02 s frames.</summary>
public class WaitTimingTests
{
    /// <summary>
    /// Well above the latest expected frame, 10, so a wait still open after 40 frames counts as one
    /// that does not resume.
    /// </summary>
    private const int MAX_FRAMES = 40;
    /// <summary>
    /// Also the starting value of resumedOn, so it is what remains when the wait has not ended.
    /// </summary>
    private const int NEVER = -1;

    /// <summary>
    /// A delay of 0.1 s takes 0.1 / 0.02 = 5 frames. At time scale 0.5 a frame adds 0.01 s, so it
    /// takes 10, and at scale 0 no time is added and the task stays open. Unscaled delays take 5
    /// whatever the scale. Zero, negative and NaN delays end on the next frame, even at scale 0.
    /// </summary>
    [Theory]
    [InlineData("next frame", 1f, 1, TaskStatus.RanToCompletion)]
    [InlineData("3 frames", 1f, 3, TaskStatus.RanToCompletion)]
    [InlineData("0 frames", 1f, 1, TaskStatus.RanToCompletion)]
    [InlineData("delay 0", 1f, 1, TaskStatus.RanToCompletion)]
    [InlineData("delay 0", 0f, 1, TaskStatus.RanToCompletion)]
    [InlineData("delay -1", 1f, 1, TaskStatus.RanToCompletion)]
    [InlineData("delay NaN", 1f, 1, TaskStatus.RanToCompletion)]
    [InlineData("delay 0.1", 1f, 5, TaskStatus.RanToCompletion)]
    [InlineData("delay 0.1", 0.5f, 10, TaskStatus.RanToCompletion)]
    [InlineData("delay 0.1", 0f, NEVER, TaskStatus.WaitingForActivation)]
    [InlineData("unscaled delay 0.1", 0f, 5, TaskStatus.RanToCompletion)]
    [InlineData("unscaled delay 0.1", 0.5f, 5, TaskStatus.RanToCompletion)]
    [InlineData("until true", 1f, 1, TaskStatus.RanToCompletion)]
    [InlineData("until frame 4", 1f, 4, TaskStatus.RanToCompletion)]
    [InlineData("while before frame 4", 1f, 4, TaskStatus.RanToCompletion)]
    [InlineData("all of next frame and 3 frames", 1f, 3, TaskStatus.RanToCompletion)]
    [InlineData("10 frames cancelled after frame 2", 1f, 3, TaskStatus.Canceled)]
    [InlineData("10 frames cancelled inside frame 2", 1f, 2, TaskStatus.Canceled)]
    [InlineData("next frame with a cancelled token", 1f, 0, TaskStatus.Canceled)]
    public void A_wait_resumes_on_its_frame(string wait, float timeScale, int expectedFrame, TaskStatus expectedStatus)
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var time = host.Runtime.Time;
        // Set before the wait starts, so the first frame is already scaled.
        time.TimeScale = timeScale;
        using var cancellation = new CancellationTokenSource();
        var resumedOn = NEVER;

        async Task Resume(Task task)
        {
            try
            {
                await task;
            }
            catch (OperationCanceledException)
            {
            }
            // Reached after completion and after cancellation alike. Resume itself therefore ends
            // normally in both cases, and the status has to be read from the inner task.
            resumedOn = time.FrameCount;
        }

        var task = Start(wait, host, cancellation);
        var resumed = Resume(task);

        // Only the wait with an already cancelled token expects frame 0: it must have resumed
        // inside the call, before any step. The others must still be open.
        Assert.Equal(expectedFrame == 0, resumed.IsCompleted);
        host.StepUntil(() => resumed.IsCompleted, MAX_FRAMES);

        Assert.Equal(expectedFrame, resumedOn);
        Assert.Equal(expectedStatus, task.Status);
    }

    private static Task Start(string wait, HeadlessHost host, CancellationTokenSource cancellation)
    {
        var time = host.Runtime.Time;
        switch (wait)
        {
            case "next frame":
                return Wait.NextFrame();
            case "3 frames":
                return Wait.Frames(3);
            case "0 frames":
                return Wait.Frames(0);
            case "delay 0":
                return Wait.Seconds(0f);
            case "delay -1":
                return Wait.Seconds(-1f);
            case "delay NaN":
                return Wait.Seconds(float.NaN);
            case "delay 0.1":
                return Wait.Seconds(0.1f);
            case "unscaled delay 0.1":
                return Wait.UnscaledSeconds(0.1f);
            case "until true":
                return Wait.Until(() => true);
            case "until frame 4":
                return Wait.Until(() => time.FrameCount >= 4);
            case "while before frame 4":
                return Wait.While(() => time.FrameCount < 4);
            case "all of next frame and 3 frames":
                return Wait.All(Wait.NextFrame(), Wait.Frames(3));
            case "10 frames cancelled after frame 2":
                // The hook cancels at the end of frame 2, too late for that frame's waits, so the
                // wait ends in frame 3.
                host.Runtime.AddFrameEndHook(new CancelOnFrame(cancellation, 2));
                return Wait.Frames(10, cancellation.Token);
            case "10 frames cancelled inside frame 2":
                // A tick runs earlier in the frame than the hook, so the same cancellation still
                // ends the wait in frame 2.
                host.Runtime.Ticks.Add(new CancelOnTick(cancellation, time, 2));
                return Wait.Frames(10, cancellation.Token);
            case "next frame with a cancelled token":
                // Cancelled before the wait is requested, so the returned task is already
                // cancelled.
                cancellation.Cancel();
                return Wait.NextFrame(cancellation.Token);
            default:
                // A misspelt name in the table fails here instead of passing as some other wait.
                throw new ArgumentOutOfRangeException(nameof(wait), wait, null);
        }
    }

    private sealed class CancelOnFrame(CancellationTokenSource cancellation, int frame) : IFrameHook
    {
        public void OnFrame(EngineRuntime runtime)
        {
            if (runtime.Time.FrameCount == frame)
                cancellation.Cancel();
        }
    }

    private sealed class CancelOnTick(CancellationTokenSource cancellation, Engine.Timing.EngineTime time, int frame) : Engine.Loop.ITickable
    {
        public void Tick()
        {
            if (time.FrameCount == frame)
                cancellation.Cancel();
        }
    }
}
