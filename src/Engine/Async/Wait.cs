/*
 * Forwards each wait to the scheduler of the calling thread's current runtime, looked up afresh
 * per call; the All overloads only combine tasks and need no runtime.
 */
namespace Engine.Async;

/// <summary>Waits on the frame loop of the runtime that runs on the calling thread.</summary>
public static class Wait
{
    /// <summary>
    /// Throws straight from the call that asks for a wait, not through the returned task.
    /// </summary>
    private static FrameScheduler Scheduler =>
        EngineRuntime.Current?.Scheduler ?? throw new InvalidOperationException("No engine runtime runs on this thread.");

    public static Task NextFrame(CancellationToken cancellation = default) => Scheduler.NextFrame(cancellation);

    public static Task Frames(int count, CancellationToken cancellation = default) => Scheduler.Frames(count, cancellation);

    /// <summary>
    /// Counts scaled time, so a positive wait stands still at time scale 0; zero or less ends next
    /// frame.
    /// </summary>
    public static Task Seconds(float seconds, CancellationToken cancellation = default) => Scheduler.Delay(seconds, cancellation);

    public static Task UnscaledSeconds(float seconds, CancellationToken cancellation = default) =>
        Scheduler.DelayUnscaled(seconds, cancellation);

    public static Task Until(Func<bool> condition, CancellationToken cancellation = default) => Scheduler.Until(condition, cancellation);

    public static Task While(Func<bool> condition, CancellationToken cancellation = default) => Scheduler.While(condition, cancellation);

    /// <summary>
    /// Waits for every task even after one fails; with none it is already complete.
    /// </summary>
    public static Task All(params Task[] tasks) => Task.WhenAll(tasks);

    public static Task All(IEnumerable<Task> tasks) => Task.WhenAll(tasks);

    public static Task<T[]> All<T>(IEnumerable<Task<T>> tasks) => Task.WhenAll(tasks);
}
