/*
 * Checks that FileWriteQueue runs the writes to one file one at a time and in order, that FlushAll
 * waits with a limit, and that a failed write doesn't stop later ones. Two tests pass their own
 * write delegate to observe or block the writes; the last uses the default writer. Results are
 * read after FlushAll or after awaiting the task.
 */
using System.Collections.Concurrent;
using System.Text;

namespace Vantor.Platform.Tests.IO;

public sealed class FileWriteQueueTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void Writes_to_one_file_never_overlap_and_keep_each_writers_order()
    {
        var target = folder.File("prefs.json");
        var running = 0;
        var overlapped = false;
        var written = new ConcurrentQueue<string>();
        var queue = new FileWriteQueue((path, bytes) =>
        {
            // The counter is above 1 only if another write is inside the delegate at the same
            // moment. The sleep below widens that window.
            if (Interlocked.Increment(ref running) > 1) overlapped = true;
            AtomicFile.WriteAllBytes(path, bytes);
            written.Enqueue(Encoding.UTF8.GetString(bytes));
            Thread.Sleep(1);
            Interlocked.Decrement(ref running);
        });

        const int Writers = 4, WritesEach = 25;
        var tasks = new ConcurrentBag<Task>();
        Parallel.For(0, Writers, writer =>
        {
            for (var i = 0; i < WritesEach; i++) tasks.Add(queue.Enqueue(target, $"{writer}:{i}"));
        });

        Assert.True(queue.FlushAll(TimeSpan.FromSeconds(10)));
        Assert.All(tasks, task => Assert.True(task.IsCompletedSuccessfully));
        Assert.False(overlapped);
        // Turns a text such as "2:7" into writer 2, write 7. Writers may interleave freely, but
        // the numbers of one writer must run from 0 to 24.
        var order = written.Select(text => text.Split(':').Select(int.Parse).ToArray()).ToList();
        Assert.Equal(Writers * WritesEach, order.Count);
        for (var writer = 0; writer < Writers; writer++)
            Assert.Equal(Enumerable.Range(0, WritesEach), order.Where(w => w[0] == writer).Select(w => w[1]));
        // Texts are recorded after their write, so the last one recorded must be what the file
        // holds.
        Assert.Equal(written.Last(), File.ReadAllText(target));
    }

    [Fact]
    public void FlushAll_waits_for_queued_writes_and_times_out_while_one_is_stuck()
    {
        using var release = new ManualResetEventSlim();
        var queue = new FileWriteQueue((path, bytes) =>
        {
            release.Wait();
            AtomicFile.WriteAllBytes(path, bytes);
        });
        queue.Enqueue(folder.File("a.json"), "a");
        queue.Enqueue(folder.File("b.json"), "b");

        // Both writes block on the event, so the wait runs out after 50 ms. Timing out cancels
        // nothing: the same writes finish once the event is set.
        Assert.False(queue.FlushAll(TimeSpan.FromMilliseconds(50)));
        Assert.Contains(log.At(LogLevel.Warning), e => e.Text.Contains("still running", StringComparison.Ordinal));

        release.Set();
        Assert.True(queue.FlushAll(TimeSpan.FromSeconds(10)));
        Assert.Equal("a", File.ReadAllText(folder.File("a.json")));
        Assert.Equal("b", File.ReadAllText(folder.File("b.json")));
    }

    [Fact]
    public async Task A_failed_write_is_logged_faults_its_task_and_does_not_block_the_next()
    {
        var target = folder.File("save.dat");
        // A folder at the target path makes the first write fail. Deleting it lets the second
        // write to the same path succeed.
        Directory.CreateDirectory(target);
        var queue = new FileWriteQueue();

        var failing = queue.Enqueue(target, "lost");
        await Assert.ThrowsAnyAsync<IOException>(() => failing);
        Directory.Delete(target);
        await queue.Enqueue(target, "kept");

        Assert.Equal("kept", File.ReadAllText(target));
        Assert.Contains(log.At(LogLevel.Error), e => e.Text.Contains(target, StringComparison.Ordinal));
        // The failure is logged at Error level with the path, not at Exception level.
        Assert.Empty(log.At(LogLevel.Exception));
    }
}
