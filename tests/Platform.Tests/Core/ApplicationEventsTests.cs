/*
 * Checks two things the engine does for running behaviours: passing on focus and quit notices, and
 * bringing an await on worker work back to the frame thread. Both tests put a Listener in a scene,
 * drive the engine from the test's thread and compare the listener's Heard list with the expected
 * entries.
 */
namespace Vantor.Platform.Tests.Core;

public class ApplicationEventsTests
{
    public sealed class Listener : Behaviour
    {
        public List<string> Heard = new();
        protected override void OnApplicationPause(bool paused) => Heard.Add(paused ? "pause" : "resume");
        protected override void OnApplicationQuit() => Heard.Add("quit");

        /// <summary>The worker's part, so a test can wait for the thread pool in real time.</summary>
        public Task? Work;

        public async Task<int> SaveAsync()
        {
            // Taken before the await, this is the caller's thread, and the comparison after the
            // await shows where the method went on.
            var thread = Environment.CurrentManagedThreadId;
            Work = Worker.Run(() => Thread.SpinWait(10));
            await Work;
            Heard.Add(Environment.CurrentManagedThreadId == thread ? "resumed on frame thread" : "resumed elsewhere");
            return thread;
        }
    }

    [Fact]
    public void Focus_changes_and_quitting_reach_running_behaviours_once()
    {
        Listener listener = null!;
        using var host = Host.WithScene(_ => listener = new SceneObject("L").Add<Listener>());
        host.Step();
        host.Engine.SetFocused(false);
        // Repeating the same focus state must be ignored; otherwise a second "pause" would be
        // heard.
        host.Engine.SetFocused(false);
        host.Engine.SetFocused(true);
        host.Engine.NotifyQuit();
        Assert.Equal(["pause", "resume", "quit"], listener.Heard);
    }

    [Fact]
    public void A_worker_await_resumes_on_the_frame_thread_during_a_frame()
    {
        Listener listener = null!;
        using var host = Host.WithScene(_ => listener = new SceneObject("L").Add<Listener>());
        // An async method runs on the caller up to its first pending await, so Work is already set
        // when this call returns and the wait below can use it.
        var task = listener.SaveAsync();
        // A busy thread pool may start the worker late; frames alone would race it.
        Assert.True(SpinWait.SpinUntil(() => listener.Work!.IsCompleted, TimeSpan.FromSeconds(30)));
        // The thread pool's part is done by now, so the frames stepped here only have to run the
        // rest of SaveAsync on this thread.
        host.StepUntil(() => task.IsCompleted, maxFrames: 600);
        Assert.Equal(["resumed on frame thread"], listener.Heard);
    }
}
