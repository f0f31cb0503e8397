using Engine.Diagnostics;

namespace Engine.Async;

public static class TaskExtensions
{
    /// <summary>
    /// Starts a chain without awaiting it. An exception ends that chain only and is logged as an unhandled error on
    /// the frame loop; a cancellation ends it quietly.
    /// </summary>
    public static void Forget(this Task task, object? context = null)
    {
        if (task.IsCompleted)
            Report(task, context);
        else
            ReportWhenDone(task, context);
    }

    // The await resumes on the caller's context (the frame loop), so the error is logged there, in the caller's log.
    private static async void ReportWhenDone(Task task, object? context)
    {
        try
        {
            await task;
        }
        catch
        {
            Report(task, context);
        }
    }

    private static void Report(Task task, object? context)
    {
        if (!task.IsFaulted)
            return;
        var exception = task.Exception!.InnerExceptions.Count == 1 ? task.Exception.InnerException! : task.Exception;
        Log.Current.Write(LogLevel.Error, $"Unhandled exception: {exception}", context, exception);
    }
}
