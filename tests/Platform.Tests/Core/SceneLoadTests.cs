/*
 * Exercises scene registration, immediate and background loading, objects kept across a switch,
 * and scene lookups. TwoScenes registers Menu and Level, whose Recorder behaviours write to one
 * shared journal, starts Menu and steps once. Tests then request a load, step the host so that it
 * can progress, and read the active scene, the load's state, the journal or the log.
 */
using Vantor.Platform.Tests.Scene;

namespace Vantor.Platform.Tests.Core;

public class SceneLoadTests
{
    static Host TwoScenes(out List<string> journal)
    {
        // A lambda can't capture an out parameter, so the builders close over this local, which is
        // the same list the caller receives.
        var shared = new List<string>();
        journal = shared;
        var host = new Host();
        host.Engine.Scenes.Register(0, "Menu", _ => new SceneObject("Menu").Add<Recorder>().Journal = shared);
        host.Engine.Scenes.Register(1, "Level", _ => new SceneObject("Level").Add<Recorder>().Journal = shared);
        host.Engine.Start("Menu");
        host.Step();
        return host;
    }

    [Fact]
    public void A_held_background_load_stops_at_ninety_percent_until_activation_is_allowed()
    {
        using var host = TwoScenes(out var journal);
        host.Engine.Scenes.LoadFrames = 4;
        var load = host.Engine.Scenes.LoadAsync("Level", allowActivation: false)!;
        host.Step(2);
        // Two of the four load frames are done, so progress is about half of the way to the 0.9
        // hold point.
        Assert.InRange(load.Progress, 0.4f, 0.5f);
        // Twelve steps in all, far more than the four load frames, so what still holds the load is
        // the missing permission.
        host.Step(10);
        Assert.Equal(0.9f, load.Progress);
        Assert.False(load.IsDone);
        Assert.Equal("Menu", host.Engine.Scenes.Active.Name);
        // The new scene is built, but nothing in it has been created yet.
        Assert.DoesNotContain("Level:Create", journal);

        load.AllowActivation = true;
        host.Step();
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal(("Level", 1), (host.Engine.Scenes.Active.Name, host.Engine.Scenes.Active.Index));
        Assert.Contains("Menu:Remove", journal);
        // The switch happened in the previous step; one more frame is given before Start is
        // expected in the journal.
        host.Step();
        Assert.Contains("Level:Start", journal);
    }

    [Fact]
    public void Objects_kept_across_scenes_survive_the_switch_and_run_after_the_scene_own()
    {
        using var host = TwoScenes(out var journal);
        var keeper = new SceneObject("Keeper");
        var r = keeper.Add<Recorder>();
        r.Journal = journal;
        // Without this mark the keeper would belong to Menu, the scene being replaced.
        EngineObject.KeepAcrossScenes(keeper);
        host.Engine.Scenes.Load(1);
        host.Step(2);
        // Drops the entries from the switch, so the comparison covers exactly one settled frame.
        // In it the Frame calls of both objects precede the Late calls, and the scene's own object
        // leads in both phases.
        journal.Clear();
        host.Step();
        Assert.True(keeper != null);
        Assert.Equal(["Level:Frame", "Keeper:Frame", "Level:Late", "Keeper:Late"], journal);
    }

    [Fact]
    public void Loading_an_unknown_scene_logs_and_stays()
    {
        using var host = TwoScenes(out _);
        // An unregistered name yields null rather than an exception or a failed load object.
        Assert.Null(host.Engine.Scenes.LoadAsync("Nowhere"));
        host.Step();
        Assert.Equal("Menu", host.Engine.Scenes.Active.Name);
        Assert.Contains("Scene 'Nowhere' is not registered.", host.LogTexts(LogLevel.Error));
    }

    [Fact]
    public void A_failing_builder_is_logged_and_the_current_scene_stays()
    {
        using var host = TwoScenes(out _);
        host.Engine.Scenes.Register(2, "Broken", scene =>
        {
            // Creates an object before throwing, so the failure hits a half-built scene and not an
            // empty one.
            _ = new SceneObject("Half");
            throw new InvalidOperationException("bad level");
        });
        host.ExpectExceptions = true;
        var load = host.Engine.Scenes.LoadAsync(2)!;
        host.Step();
        Assert.True(load.Failed);
        Assert.Equal("Menu", host.Engine.Scenes.Active.Name);
        Assert.Contains(host.Log, e => e.Level == LogLevel.Exception && e.Text.Contains("bad level", StringComparison.Ordinal));
    }

    [Fact]
    public void Scene_search_finds_by_type_interface_tag_and_path_in_hierarchy_order()
    {
        SceneObject hidden = null!;
        using var host = Host.WithScene(_ =>
        {
            var a = new SceneObject("A") { Tag = "Player" };
            a.Add<Recorder>();
            hidden = new SceneObject("Hidden", a.Transform);
            hidden.Add<Recorder>();
            hidden.SetActive(false);
            new SceneObject("B").Add<Recorder>();
        });
        // Inactive objects are left out by default. With includeInactive, the child comes between
        // A and B, which shows depth-first order.
        Assert.Equal(["A", "B"], EngineObject.FindAll<Recorder>().Select(r => r.Name));
        Assert.Equal(["A", "Hidden", "B"], EngineObject.FindAll<Behaviour>(includeInactive: true).Select(r => r.Name));
        Assert.Equal("A", EngineObject.FindWithTag("Player")!.Name);
        // A path lookup skips the object while it is inactive; once active, both its path and its
        // bare name find it.
        Assert.Null(EngineObject.FindByName("A/Hidden"));
        hidden.SetActive(true);
        Assert.Same(hidden, EngineObject.FindByName("A/Hidden"));
        Assert.Same(hidden, EngineObject.FindByName("Hidden"));
    }
}
