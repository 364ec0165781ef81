/*
 * Checks the queue that brings work back to the frame thread. Post, Send from another thread and
 * awaits put callbacks into the FrameSynchronizationContext, and they run when the frame thread
 * calls Drain, which returns how many it ran. The test's own thread plays the frame thread, so its
 * id is recorded at construction. Tests that go through MainThread install the context first, and
 * Dispose puts the previous one back.
 */
using Vantor.Platform.Tests.IO;

namespace Vantor.Platform.Tests.Tasks;

public sealed class FrameSynchronizationContextTests : IDisposable
{
    /// <summary>
    /// Upper limit for waiting on other threads, so that a broken queue fails the test instead of
    /// hanging it.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    readonly SynchronizationContext? previous = SynchronizationContext.Current;
    readonly FrameSynchronizationContext frame = new();
    readonly LogCapture log = new();
    readonly int frameThread = Environment.CurrentManagedThreadId;

    public void Dispose()
    {
        SynchronizationContext.SetSynchronizationContext(previous);
        log.Dispose();
    }

    [Fact]
    public void An_await_on_a_worker_resumes_on_the_frame_thread_at_the_next_drain()
    {
        MainThread.Install(frame);
        using var go = new ManualResetEventSlim();
        int workerThread = 0, resumedThread = 0;

        async Task LoadAsync()
        {
            await Worker.Run(() =>
            {
                // Holds the worker until LoadAsync has returned at its await. Otherwise the work
                // might already be done, and the method would carry on without using the queue.
                go.Wait();
                workerThread = Environment.CurrentManagedThreadId;
            });
            resumedThread = Environment.CurrentManagedThreadId;
        }

        var loading = LoadAsync();
        go.Set();
        Assert.True(SpinWait.SpinUntil(() => frame.PendingCount > 0, Patience));
        // The continuation is queued but nothing has drained it, so the task can't have finished
        // yet.
        Assert.False(loading.IsCompleted);

        Assert.Equal(1, frame.Drain(TimeSpan.FromSeconds(1)));

        Assert.True(loading.IsCompletedSuccessfully);
        Assert.NotEqual(frameThread, workerThread);
        Assert.Equal(frameThread, resumedThread);
    }

    [Fact]
    public void MainThread_Post_from_a_worker_runs_on_the_frame_thread()
    {
        MainThread.Install(frame);
        var ranOn = 0;

        var worker = new Thread(() => MainThread.Post(() => ranOn = Environment.CurrentManagedThreadId));
        worker.Start();
        // After the join the callback is certainly queued, so a single drain is enough.
        worker.Join();
        frame.Drain(TimeSpan.FromSeconds(1));

        Assert.Equal(frameThread, ranOn);
    }

    [Fact]
    public void A_drain_runs_callbacks_posted_meanwhile_and_goes_on_after_a_failure()
    {
        var ran = new List<string>();
        frame.Post(_ => throw new InvalidOperationException("broken continuation"), null);
        frame.Post(_ =>
        {
            ran.Add("first");
            frame.Post(_ => ran.Add("posted while draining"), null);
        }, null);

        // The failing callback counts as run, and so does the one added during the drain: 1 + 1 +
        // 1.
        Assert.Equal(3, frame.Drain(TimeSpan.FromSeconds(1)));

        Assert.Equal(["first", "posted while draining"], ran);
        Assert.IsType<InvalidOperationException>(Assert.Single(log.At(LogLevel.Exception)).Exception);
    }

    [Fact]
    public void A_drain_stops_when_its_budget_is_spent_and_the_rest_waits()
    {
        var ran = new List<int>();
        frame.Post(_ =>
        {
            ran.Add(1);
            // Outlasts the 5 ms budget. A running callback is not cut short; the budget decides
            // whether another one begins.
            Thread.Sleep(30);
        }, null);
        frame.Post(_ => ran.Add(2), null);

        Assert.Equal(1, frame.Drain(TimeSpan.FromMilliseconds(5)));
        Assert.Equal(1, frame.PendingCount);
        // The next drain has a fresh budget and picks up the waiting callback, so order is kept
        // across drains.
        Assert.Equal(1, frame.Drain(TimeSpan.FromMilliseconds(5)));
        Assert.Equal([1, 2], ran);
    }

    [Fact]
    public void Send_runs_at_once_on_the_frame_thread_and_waits_for_a_drain_elsewhere()
    {
        var inline = false;
        // A queued Send would deadlock here, since the thread that waits is the one that has to
        // drain.
        frame.Send(_ => inline = true, null);
        Assert.True(inline);
        Assert.Equal(0, frame.PendingCount);

        var ranOn = 0;
        Exception? rethrown = null;
        var sending = new Thread(() => frame.Send(_ => ranOn = Environment.CurrentManagedThreadId, null));
        var failing = new Thread(() => rethrown = Record.Exception(() => frame.Send(_ => throw new InvalidOperationException("refused"), null)));
        sending.Start();
        failing.Start();
        // Both senders must be queued before the drain; their order does not matter.
        Assert.True(SpinWait.SpinUntil(() => frame.PendingCount == 2, Patience));
        Assert.True(sending.IsAlive);

        frame.Drain(TimeSpan.FromSeconds(1));

        Assert.True(sending.Join(Patience) && failing.Join(Patience));
        Assert.Equal(frameThread, ranOn);
        // The exception travels back to the thread that called Send. It is therefore not logged,
        // unlike one from a posted callback, which has no caller to receive it.
        Assert.IsType<InvalidOperationException>(rethrown);
        Assert.Empty(log.At(LogLevel.Exception));
    }
}
