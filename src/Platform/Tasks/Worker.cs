namespace Vantor.Platform;

/// <summary>
/// Background work on the thread pool. A failure is logged even when nobody awaits the task; awaiting callers
/// still get the exception. Awaiting from the frame thread resumes in the frame loop.
/// </summary>
public static class Worker
{
    /// <summary>Tests run the work on the calling thread, synchronously up to its first real wait.</summary>
    public static bool Inline { get; set; }

    public static Task Run(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        return Run(() =>
        {
            work();
            return Task.CompletedTask;
        });
    }

    public static Task Run(Func<Task> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        var task = Inline ? Start(work) : Task.Run(work);
        task.ContinueWith(LogFailure, CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return task;
    }

    static Task Start(Func<Task> work)
    {
        try
        {
            return work();
        }
        catch (Exception e)
        {
            // Becomes the task's failure, as it would on the thread pool.
            return Task.FromException(e);
        }
    }

    static void LogFailure(Task failed)
    {
        foreach (var e in failed.Exception!.InnerExceptions) Debug.LogException(e, "Worker task");
    }
}
