using Engine.Diagnostics;

namespace Engine.Async;

public static class TaskExtensions
{
    /// <summary>
    /// Starts a chain without awaiting it. An exception ends that chain only and is logged as an unhandled error in the
    /// caller's log, on the frame loop when the caller was on one; a cancellation ends it quietly.
    /// </summary>
    /// <remarks>
    /// A continuation rather than an async void method: async void registers with whatever synchronization context
    /// is current, and a test runner's own context waits for every registered operation before it ends a test, so a
    /// chain the frames never finish would hold the run for ever.
    /// </remarks>
    public static void Forget(this Task task, object? context = null)
    {
        if (task.IsCompleted)
        {
            Report(task, context, Log.Current);
            return;
        }
        var failure = new PendingFailure(task, context, Log.Current, EngineRuntime.Current?.Scheduler);
        task.ContinueWith(static (_, state) => ((PendingFailure)state!).Deliver(), failure, CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private static void Report(Task task, object? context, EngineLog log)
    {
        if (!task.IsFaulted)
            return;
        var exception = task.Exception!.InnerExceptions.Count == 1 ? task.Exception.InnerException! : task.Exception;
        log.Write(LogLevel.Error, $"Unhandled exception: {exception}", context, exception);
    }

    /// <summary>A forgotten chain's failure, logged where the chain was started: on its frame loop when it had one.</summary>
    private sealed class PendingFailure(Task task, object? context, EngineLog log, FrameScheduler? frameLoop)
    {
        public void Deliver()
        {
            if (frameLoop is null || frameLoop.IsFrameThread)
                Report(task, context, log);
            else
                frameLoop.Context.Post(static state => ((PendingFailure)state!).Deliver(), this);
        }
    }
}
