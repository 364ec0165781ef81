using Vantor.Platform;

namespace Quellmark.Configuration;

/// <summary>
/// Rewrites of the configuration file. Each text is rendered on the caller's thread (the frame loop) from the map
/// as it is then, and goes through the shared write queue, so every write is atomic and none overlaps another.
/// While one background rewrite runs, at most one more waits, and a newer store replaces the waiting text: a
/// burst of stores in one frame costs two writes, not one per store.
/// </summary>
internal sealed class ConfigFileWriter
{
    readonly object gate = new();
    string path = "";
    // How the file will start once every handed-over write is done; null: look at the disk.
    bool? startsBlank;
    bool writing;
    string? waitingText;
    TaskCompletionSource? waitingDone;
    Task lastHanded = Task.CompletedTask;

    /// <summary>Points the writer at a file; a rewrite still waiting for the previous file is handed over first.</summary>
    public void UsePath(string fullPath)
    {
        lock (gate)
        {
            if (path == fullPath) return;
            HandWaiting();
            path = fullPath;
            startsBlank = null;
        }
    }

    /// <summary>A background rewrite; <paramref name="render"/> gets whether the file being replaced starts with a non-empty line.</summary>
    public Task Write(Func<bool, string> render)
    {
        lock (gate)
        {
            var text = render(!StartsBlank());
            if (writing)
            {
                waitingText = text;
                waitingDone ??= new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
                return waitingDone.Task;
            }
            writing = true;
            var task = Hand(text);
            task.ContinueWith(OnWritten, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
            return task;
        }
    }

    /// <summary>Writes now and waits; a waiting background rewrite is dropped, since this text is newer.</summary>
    public void WriteNow(string text)
    {
        Task task;
        lock (gate)
        {
            waitingText = null;
            task = Hand(text);
            if (waitingDone is not null) CompleteWith(task, waitingDone);
            waitingDone = null;
        }
        // Outside the lock: the running write's completion needs it.
        WaitQuietly(task);
    }

    /// <summary>Hands a waiting rewrite to the queue now (quitting: the queue is flushed next, this writer is not).</summary>
    public void Flush()
    {
        lock (gate) HandWaiting();
    }

    /// <summary>Waits until every rewrite so far is on disk, so a read sees them.</summary>
    public void WaitForWrites()
    {
        Task last;
        lock (gate)
        {
            HandWaiting();
            last = lastHanded;
        }
        WaitQuietly(last);
    }

    void OnWritten(Task written)
    {
        lock (gate)
        {
            // After a failed write the disk holds an older text; look again next time.
            if (!written.IsCompletedSuccessfully) startsBlank = null;
            if (waitingText is null)
            {
                writing = false;
                return;
            }
            var next = Hand(waitingText);
            CompleteWith(next, waitingDone!);
            waitingText = null;
            waitingDone = null;
            next.ContinueWith(OnWritten, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        }
    }

    void HandWaiting()
    {
        if (waitingText is null) return;
        CompleteWith(Hand(waitingText), waitingDone!);
        waitingText = null;
        waitingDone = null;
    }

    Task Hand(string text)
    {
        startsBlank = ConfigFormat.StartsBlank(text);
        lastHanded = FileWriteQueue.Shared.Enqueue(path, text);
        return lastHanded;
    }

    bool StartsBlank()
    {
        if (startsBlank is { } known) return known;
        try
        {
            var first = File.Exists(path) ? File.ReadLines(path).FirstOrDefault() : null;
            return first is null || first.Length == 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    static void CompleteWith(Task write, TaskCompletionSource done) =>
        write.ContinueWith(w =>
        {
            if (w.IsCompletedSuccessfully) done.TrySetResult();
            else
            {
                done.TrySetException(w.Exception!.InnerExceptions);
                // The queue has logged the failure; awaiting callers still see it.
                _ = done.Task.Exception;
            }
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

    static void WaitQuietly(Task task)
    {
        try
        {
            task.Wait();
        }
        catch (AggregateException)
        {
            // The queue has logged it; the map still holds the values.
        }
    }
}
