/*
 * Pins down the order in which the engine calls a component: Create, Enable, Start, then Physics,
 * Frame and Late in each frame. Every test builds a scene through Host.WithScene, advances it with
 * host.Step and compares the journal that Recorder components write. Several recorders often share
 * one list, so the order between objects is checked too. Physics entries appear only where
 * RecordPhysics is set, which keeps the other journals independent of frame length.
 */
namespace Vantor.Platform.Tests.Scene;

public class LifecycleTests
{
    [Fact]
    public void Scene_load_creates_and_enables_everything_before_any_start()
    {
        var journal = new List<string>();
        using var host = Host.WithScene(_ =>
        {
            var a = new SceneObject("A").Add<Recorder>();
            var b = new SceneObject("B", a.Transform).Add<Recorder>();
            // The journals are swapped after Add, yet the shared list still receives the Create
            // entries. During scene setup those calls are held back until the callback has
            // returned.
            a.Journal = b.Journal = journal;
        });
        Assert.Equal(["A:Create", "A:Enable", "B:Create", "B:Enable"], journal);
        host.Step();
        // Each phase runs across both objects before the next begins; A does not finish its frame
        // before B starts.
        Assert.Equal(["A:Create", "A:Enable", "B:Create", "B:Enable", "A:Start", "B:Start", "A:Frame", "B:Frame", "A:Late", "B:Late"], journal);
    }

    [Fact]
    public void Inactive_object_is_created_on_first_activation_and_starts_that_frame()
    {
        var journal = new List<string>();
        SceneObject level = null!;
        using var host = Host.WithScene(_ =>
        {
            level = new SceneObject("Level");
            // Switched off before the component is added, so that Create is held back until the
            // first activation.
            level.SetActive(false);
            level.Add<Recorder>().Journal = journal;
            var spawner = new SceneObject("Spawner").Add<Recorder>();
            spawner.Journal = journal;
            // Switched on during another component's start: it must start in the same frame.
            spawner.OnStartDo = _ => level.SetActive(true);
        });
        Assert.DoesNotContain("Level:Create", journal);
        host.Step();
        // SetActive creates and enables Level inside Spawner's start call, and the running start
        // phase then picks it up. In the frame phase Level comes first, although it started last.
        // Late entries are filtered out to keep the list short.
        Assert.Equal(["Spawner:Create", "Spawner:Enable", "Spawner:Start", "Level:Create", "Level:Enable", "Level:Start", "Level:Frame", "Spawner:Frame"],
            journal.Where(j => !j.EndsWith(":Late", StringComparison.Ordinal)));
    }

    [Fact]
    public void Component_added_at_run_time_is_created_at_once_and_starts_before_its_first_frame()
    {
        SceneObject obj = null!;
        using var host = Host.WithScene(_ => obj = new SceneObject("Obj"));
        host.Step();
        var added = obj.Add<Recorder>();
        // Outside scene setup, Add on an active object runs Create and Enable before it returns.
        Assert.Equal(["Obj:Create", "Obj:Enable"], added.Journal);
        host.Step();
        Assert.Equal(["Obj:Create", "Obj:Enable", "Obj:Start", "Obj:Frame", "Obj:Late"], added.Journal);
    }

    [Fact]
    public void Component_added_during_a_frame_call_waits_for_the_next_start_phase()
    {
        Recorder? late = null;
        using var host = Host.WithScene(_ =>
        {
            var r = new SceneObject("Adder").Add<Recorder>();
            // The ??= limits this to one addition; without it each frame would add another
            // recorder.
            r.OnFrameDo = self => late ??= self.Object.Add<Recorder>();
        });
        host.Step();
        // The start phase of this frame is over, so the newcomer gets no Start, and without Start
        // neither Frame nor Late.
        Assert.Equal(["Adder:Create", "Adder:Enable"], late!.Journal);
        host.Step();
        Assert.Equal(["Adder:Create", "Adder:Enable", "Adder:Start", "Adder:Frame", "Adder:Late"], late.Journal);
    }

    [Fact]
    public void Disabled_component_is_created_but_neither_enabled_nor_started_until_switched_on()
    {
        var journal = new List<string>();
        Recorder r = null!;
        using var host = Host.WithScene(_ =>
        {
            r = new SceneObject("R").Add<Recorder>();
            r.Journal = journal;
            // Set before the held-back Create runs. A disabled component on an active object is
            // still created, unlike one on an inactive object.
            r.Enabled = false;
        });
        host.Step(2);
        Assert.Equal(["R:Create"], journal);
        r.Enabled = true;
        host.Step();
        Assert.Equal(["R:Create", "R:Enable", "R:Start", "R:Frame", "R:Late"], journal);
        r.Enabled = false;
        // Setting the same value again must not call OnDisabled a second time.
        r.Enabled = false;
        Assert.Equal("R:Disable", journal[^1]);
        Assert.Single(journal, "R:Disable");
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_subtree_and_reactivating_enables_it_without_a_second_start()
    {
        var journal = new List<string>();
        SceneObject parent = null!;
        using var host = Host.WithScene(_ =>
        {
            parent = new SceneObject("P");
            new SceneObject("C", parent.Transform).Add<Recorder>().Journal = journal;
        });
        host.Step();
        // Drops the startup entries, so that a second Start after reactivation would stand out in
        // the comparison below.
        journal.Clear();
        parent.SetActive(false);
        host.Step();
        // The step in between adds nothing: while the parent is inactive the child gets no frame
        // calls.
        Assert.Equal(["C:Disable"], journal);
        parent.SetActive(true);
        host.Step();
        Assert.Equal(["C:Disable", "C:Enable", "C:Frame", "C:Late"], journal);
    }

    [Fact]
    public void Phases_run_in_order_within_a_frame()
    {
        var journal = new List<string>();
        using var host = Host.WithScene(_ =>
        {
            var r = new SceneObject("R").Add<Recorder>();
            r.Journal = journal;
            // The frame of 0.02 s set below is just long enough for one physics step.
            r.RecordPhysics = true;
        }, frameDelta: 0.02f);
        host.Step();
        Assert.Equal(["R:Create", "R:Enable", "R:Start", "R:Physics", "R:Frame", "R:Late"], journal);
    }

    [Fact]
    public void Physics_steps_follow_scaled_time()
    {
        var journal = new List<string>();
        using var host = Host.WithScene(_ =>
        {
            var r = new SceneObject("R").Add<Recorder>();
            r.Journal = journal;
            r.RecordPhysics = true;
        }, frameDelta: 0.01f);
        host.Step(10);
        // Ten frames of 0.01 s make 0.1 s, and five steps in that time mean 0.02 s per step.
        Assert.Equal(5, journal.Count(j => j == "R:Physics"));
        Time.Scale = 0f;
        host.Step(10);
        Assert.Equal(5, journal.Count(j => j == "R:Physics"));
        // 200 frames of 0.01 s at scale 0.01 add 0.02 s of scaled time, which is one more step and
        // makes six.
        Time.Scale = 0.01f;
        host.Step(200);
        Assert.Equal(6, journal.Count(j => j == "R:Physics"));
    }

    [Fact]
    public void An_exception_in_one_component_is_logged_with_its_path_and_the_frame_goes_on()
    {
        var journal = new List<string>();
        using var host = Host.WithScene(_ =>
        {
            var root = new SceneObject("Root");
            var bad = new SceneObject("Bad", root.Transform).Add<Recorder>();
            bad.OnFrameDo = _ => throw new InvalidOperationException("boom");
            new SceneObject("Good").Add<Recorder>().Journal = journal;
        });
        // Without this flag Step itself would throw on the logged exception, as the next test
        // shows.
        host.ExpectExceptions = true;
        host.Step();
        Assert.Contains("Good:Frame", journal);
        var logged = Assert.Single(host.Log, e => e.Level == LogLevel.Exception);
        // The line starts with the object's path and the component type in brackets, followed by
        // the exception's own text.
        Assert.StartsWith("Root/Bad (Recorder): System.InvalidOperationException: boom", logged.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void An_unexpected_logged_exception_fails_the_step()
    {
        using var host = Host.WithScene(_ => new SceneObject("Bad").Add<Recorder>().OnFrameDo = _ => throw new InvalidOperationException("boom"));
        Assert.Throws<UnexpectedLoggedException>(() => host.Step());
    }
}
