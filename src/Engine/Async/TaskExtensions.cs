using Engine.Diagnostics;

namespace Engine.Async;

public static class TaskExtensions
{
    /// <summary>
    /// Starts a chain without awaiting it. An exception ends that chain only and is logged as an unhandled error;
    /// a cancellation ends it quietly.
    /// </summary>
    public static void Forget(this Task task, object? context = null)
    {
        if (task.IsCompleted)
        {
            Report(task, context);
            return;
        }
        var log = Log.Current;
        task.ContinueWith(t =>
        {
            using (Log.Use(log))
                Report(t, context);
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private static void Report(Task task, object? context)
    {
        if (!task.IsFaulted)
            return;
        var exception = task.Exception!.InnerExceptions.Count == 1 ? task.Exception.InnerException! : task.Exception;
        Log.Error($"Unhandled exception: {exception}", context);
    }
}
