using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace Vantor.Platform;

/// <summary>
/// Runs callbacks on the frame loop: <c>await</c> continuations from the frame thread and work handed back by
/// workers queue here and run when the frame loop calls <see cref="Drain"/>.
/// </summary>
public sealed class FrameSynchronizationContext : SynchronizationContext
{
    readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = new();
    volatile int frameThreadId = Environment.CurrentManagedThreadId;

    /// <summary>Callbacks waiting for the next drain.</summary>
    public int PendingCount => queue.Count;

    public override void Post(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        queue.Enqueue((d, state));
    }

    /// <summary>On the frame thread runs at once; from another thread waits until a drain has run it, and rethrows its exception.</summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        if (Environment.CurrentManagedThreadId == frameThreadId)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        ExceptionDispatchInfo? failure = null;
        queue.Enqueue((_ =>
        {
            try
            {
                d(state);
            }
            catch (Exception e)
            {
                // Handed back to the sending thread, which rethrows it.
                failure = ExceptionDispatchInfo.Capture(e);
            }
            finally
            {
                done.Set();
            }
        }, null));
        done.Wait();
        failure?.Throw();
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>
    /// Runs queued callbacks until none is left or <paramref name="budget"/> is spent; callbacks queued meanwhile
    /// run in the same drain when time allows. A callback that throws is logged and the drain goes on.
    /// Returns how many ran.
    /// </summary>
    public int Drain(TimeSpan budget)
    {
        var previous = Current;
        SetSynchronizationContext(this);
        var started = Stopwatch.GetTimestamp();
        var ran = 0;
        try
        {
            while (Stopwatch.GetElapsedTime(started) < budget && queue.TryDequeue(out var item))
            {
                ran++;
                try
                {
                    item.Callback(item.State);
                }
                catch (Exception e)
                {
                    // One failing continuation must not stop the frame.
                    Debug.LogException(e, "Main-thread callback");
                }
            }
        }
        finally
        {
            SetSynchronizationContext(previous);
        }
        return ran;
    }

    /// <summary>Makes the calling thread the frame thread.</summary>
    internal void BindToCurrentThread() => frameThreadId = Environment.CurrentManagedThreadId;
}
