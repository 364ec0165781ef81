using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace Vantor.Platform;

/// <summary>
/// Background file writes. Writes to one file run one after another in the order they were queued; different
/// files are written in parallel on the thread pool. Each write is atomic (<see cref="AtomicFile"/>).
/// </summary>
[SuppressMessage("Naming", "CA1711", Justification = "It is a queue of writes; the engine's callers know it by this name.")]
public sealed class FileWriteQueue
{
    public static FileWriteQueue Shared { get; } = new();

    static readonly StringComparer PathComparer =
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparer.OrdinalIgnoreCase : StringComparer.Ordinal;

    readonly Action<string, byte[]> write;
    readonly object gate = new();
    readonly Dictionary<string, Task> lastWriteByPath = new(PathComparer);
    int pending;

    public FileWriteQueue() : this((path, bytes) => AtomicFile.WriteAllBytes(path, bytes)) { }

    /// <summary>Tests swap the writer to watch ordering and overlap.</summary>
    internal FileWriteQueue(Action<string, byte[]> write) => this.write = write;

    /// <summary>Queues the text as UTF-8 without a byte-order mark.</summary>
    public Task Enqueue(string path, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Enqueue(path, AtomicFile.Utf8NoBom.GetBytes(text));
    }

    /// <summary>Queues a copy of the bytes. The task faults when the write fails; the failure is logged either way.</summary>
    public Task Enqueue(string path, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        var target = Path.GetFullPath(path);
        var copy = bytes.ToArray();
        lock (gate)
        {
            var previous = lastWriteByPath.GetValueOrDefault(target, Task.CompletedTask);
            var task = previous.ContinueWith(_ => Write(target, copy), CancellationToken.None,
                TaskContinuationOptions.DenyChildAttach, TaskScheduler.Default);
            lastWriteByPath[target] = task;
            pending++;
            task.ContinueWith(done => Retire(target, done), CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
            return task;
        }
    }

    /// <summary>
    /// Waits until every queued write has finished, including writes queued meanwhile. False on timeout
    /// (<see cref="Timeout.InfiniteTimeSpan"/> waits as long as it takes).
    /// </summary>
    public bool FlushAll(TimeSpan timeout)
    {
        var started = Stopwatch.GetTimestamp();
        lock (gate)
        {
            while (pending > 0)
            {
                if (timeout == Timeout.InfiniteTimeSpan)
                {
                    Monitor.Wait(gate);
                    continue;
                }
                var left = timeout - Stopwatch.GetElapsedTime(started);
                if (left <= TimeSpan.Zero)
                {
                    Debug.LogWarning($"{pending} file write(s) still running after {timeout.TotalSeconds:0.###} s.");
                    return false;
                }
                Monitor.Wait(gate, left);
            }
            return true;
        }
    }

    void Write(string target, byte[] bytes)
    {
        try
        {
            write(target, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not write {target}: {e.Message}");
            throw;
        }
        catch (Exception e)
        {
            Debug.LogException(e, $"Writing {target}");
            throw;
        }
    }

    void Retire(string target, Task done)
    {
        // Reading the exception marks it observed: it is already logged, and callers that await still see it.
        _ = done.Exception;
        lock (gate)
        {
            if (lastWriteByPath.TryGetValue(target, out var last) && last == done) lastWriteByPath.Remove(target);
            if (--pending == 0) Monitor.PulseAll(gate);
        }
    }
}
