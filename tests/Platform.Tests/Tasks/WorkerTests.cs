/*
 * Checks that Worker.Run reports failures in the log as well as through the returned task, both on
 * a worker thread and in inline mode. Worker.Inline is static, so Dispose resets it for the tests
 * that follow.
 */
using Vantor.Platform.Tests.IO;

namespace Vantor.Platform.Tests.Tasks;

public sealed class WorkerTests : IDisposable
{
    readonly LogCapture log = new();

    public void Dispose()
    {
        Worker.Inline = false;
        log.Dispose();
    }

    bool Logged(string text) =>
        log.At(LogLevel.Exception).Any(e => e.Exception is InvalidOperationException { Message: var m } && m == text);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failure_nobody_awaits_is_logged_and_still_faults_the_task(bool inline)
    {
        Worker.Inline = inline;

        var task = Worker.Run(() => throw new InvalidOperationException("save failed"));

        // Inline work has already failed and been logged when Run returns; on a worker thread the
        // entry may come later, hence the polling below.
        if (inline) Assert.True(Logged("save failed"));
        Assert.True(SpinWait.SpinUntil(() => Logged("save failed"), TimeSpan.FromSeconds(10)));
        Assert.IsType<InvalidOperationException>(task.Exception!.InnerException);
        // The failure must be logged once, not again when the task's exception is read.
        Assert.Single(log.At(LogLevel.Exception));
    }

    [Fact]
    public async Task A_failing_async_work_is_logged_and_reaches_the_awaiting_caller()
    {
        var task = Worker.Run(async () =>
        {
            // Makes the failure happen after the delegate has handed back its task, so Run must
            // watch that inner task too.
            await Task.Yield();
            throw new InvalidOperationException("load failed");
        });

        await Assert.ThrowsAsync<InvalidOperationException>(() => task);
        // The caller may see the exception before the log entry is written, so this waits for it.
        Assert.True(SpinWait.SpinUntil(() => Logged("load failed"), TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public void Inline_work_runs_on_the_calling_thread_before_Run_returns()
    {
        Worker.Inline = true;
        var ranOn = 0;

        var task = Worker.Run(() => ranOn = Environment.CurrentManagedThreadId);

        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
    }
}
