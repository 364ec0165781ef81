/*
 * Checks when EngineObject.Destroy takes effect and what a stale reference does afterwards.
 * Destroy only marks a scene object or component; the removal happens during the next host.Step,
 * so the tests assert once before and once after it. Recorder journals show which lifecycle calls
 * the removal makes.
 */
namespace Vantor.Platform.Tests.Scene;

public class DestructionTests
{
    [Fact]
    public void Destroyed_object_answers_until_the_end_of_the_frame_then_reads_as_null()
    {
        var journal = new List<string>();
        SceneObject parent = null!, child = null!;
        Recorder r = null!;
        using var host = Host.WithScene(_ =>
        {
            parent = new SceneObject("P");
            child = new SceneObject("C", parent.Transform);
            r = child.Add<Recorder>();
            r.Journal = journal;
        });
        host.Step();
        EngineObject.Destroy(parent);
        // A repeated call must do no harm: the journal below still holds a single Disable and a
        // single Remove.
        EngineObject.Destroy(parent);
        Assert.True(parent != null);
        Assert.Equal(1, parent.Transform.ChildCount);
        Assert.Equal("C", child.Name);

        host.Step();
        Assert.True(parent == null);
        Assert.True(child == null);
        Assert.True(r == null);
        // Uses the conversion of an engine object to bool, which must agree with the null
        // comparison.
        Assert.False(r);
        Assert.False(EngineObject.Exists(r));
        Assert.Equal(["C:Disable", "C:Remove"], journal.Where(j => j is "C:Disable" or "C:Remove"));
        Assert.Empty(host.Engine.Scenes.Active.GetRoots());
        var e = Assert.Throws<ObjectDestroyedException>(() => child!.SetActive(false));
        // The message still gives the full path, although the parent is gone as well.
        Assert.Contains("'P/C'", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Interface_references_need_Exists()
    {
        SceneObject obj = null!;
        using var host = Host.WithScene(_ => obj = new SceneObject("X"));
        IDisposable probe = obj.Add<Probe>();
        EngineObject.Destroy((Probe)probe);
        host.Step();
        // Through an interface type the engine's own null comparison is not used, so the plain
        // reference is still non-null and only Exists tells the truth.
        Assert.NotNull(probe);
        Assert.False(EngineObject.Exists(probe));
        Assert.Null(obj.Get<IDisposable>());
    }

    [Fact]
    public void Destroying_a_component_leaves_its_object()
    {
        SceneObject obj = null!;
        using var host = Host.WithScene(_ => obj = new SceneObject("O"));
        var r = obj.Add<Recorder>();
        EngineObject.Destroy(r);
        Assert.NotNull(obj.Get<Recorder>());
        host.Step();
        Assert.Null(obj.Get<Recorder>());
        Assert.True(obj != null);
    }

    [Fact]
    public void Delayed_destroy_counts_scaled_time()
    {
        SceneObject obj = null!;
        using var host = Host.WithScene(_ => obj = new SceneObject("O"), frameDelta: 0.1f);
        EngineObject.Destroy(obj, 0.5f);
        // Four frames of 0.1 s make 0.4 s, short of the 0.5 s delay.
        host.Step(4);
        Assert.True(obj != null);
        Time.Scale = 0f;
        // At scale 0 these 20 frames add nothing, though they would be 2 s of unscaled time.
        host.Step(20);
        Assert.True(obj != null);
        Time.Scale = 1f;
        // Two more frames bring the scaled time to 0.6 s, a margin over 0.5 s that absorbs float
        // rounding.
        host.Step(2);
        Assert.True(obj == null);
    }

    public sealed class Probe : Behaviour, IDisposable
    {
        public void Dispose() { }
    }
}
