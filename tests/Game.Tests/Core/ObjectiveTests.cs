/*
 * Exercises the objective manager through direct calls and through TriggerObjective components,
 * then reads the outcome from the on-screen list, the pushed announcements, the sounds played and
 * the log. Most tests first step 0.2 seconds so that the start volume has given objective 0, and
 * clear the announcements before the action they measure. Entries and Announcements turn the UI
 * into plain strings, so the assertions compare whole lists, including their order. Each test gets
 * a level of its own from the field.
 */
using Vantor.Platform;

namespace Vantor.Game.Tests.Core;

/// <summary>
/// Objectives in the Sandbox with a fixture asset: id 0 is the one the start volume gives, the rest are driven
/// from the tests.
/// </summary>
public sealed class ObjectiveTests : IDisposable
{
    /// <summary>
    /// The callback runs while the level is being built, so the manager already holds the fixture
    /// when the first frame runs.
    /// </summary>
    readonly HudLevel level = new(gm => gm.Object.Get<ObjectiveManager>()!.SceneObjectives = Fixture());

    static ObjectiveManager Objectives => ObjectiveManager.Instance!;

    public void Dispose() => level.Dispose();

    /// <summary>
    /// An objective's id is its position in this list: 0 is "Start here", 1 the fuses, 7 "Hide".
    /// Inserting one in the middle shifts the ids used throughout the tests. Only the fuses take
    /// more than one step, and their {0}/{1} is filled with steps done and steps needed.
    /// </summary>
    static ObjectivesScriptable Fixture()
    {
        var asset = new ObjectivesScriptable();
        foreach (var (text, count) in new[]
        {
            ("Start here", 1), ("Collect the fuses {0}/{1}", 3), ("Open the gate", 1), ("Find the key", 1),
            ("Read the note", 1), ("Reach the roof", 1), ("Call for help", 1), ("Hide", 1),
        })
            asset.Objectives.Add(new Objective { objectiveText = text, completeCount = count });
        asset.Reseed();
        return asset;
    }

    /// <summary>
    /// Reads the list from top to bottom. Completion is recognised by the text colour alone, so the
    /// "(done)" suffix depends on completedColor differing from the colour of open entries.
    /// </summary>
    static List<string> Entries()
    {
        var list = Objectives.ObjectivesUI.Transform;
        var texts = new List<string>();
        for (var i = 0; i < list.ChildCount; i++)
        {
            var entry = list.GetChild(i);
            // The list can hold children that are destroyed or are not objective rows; neither
            // counts as an entry.
            if (!entry.Object.IsAlive || entry.Object.Get<ObjectiveNotification>() == null) continue;
            var text = entry.GetChild(0).Object.Get<Text>()!;
            texts.Add(text.Color == Objectives.completedColor ? text.Value + " (done)" : text.Value);
        }
        return texts;
    }

    static List<string> Announcements() =>
        [.. Objectives.PushObjectivesUI.FindAllInChildren<Notification>(true).Where(n => n.Object.IsAlive).Select(n => n.Message)];

    /// <summary>
    /// Removes what earlier steps announced, so that the next assertion sees only new messages. The
    /// frame afterwards lets the destruction take effect.
    /// </summary>
    void ClearAnnouncements()
    {
        foreach (var n in Objectives.PushObjectivesUI.FindAllInChildren<Notification>(true)) EngineObject.Destroy(n.Object);
        level.Host.Step();
    }

    [Fact]
    public void The_start_volume_gives_the_first_objective_with_its_sound_and_the_list_shows_it()
    {
        level.Host.StepSeconds(0.2f);

        Assert.True(Objectives.ContainsObjective(0));
        Assert.Equal(["Start here"], Entries());
        Assert.Contains("Start here", Announcements());
        Assert.True(Objectives.ObjectivesUI.ActiveSelf);
        Assert.Single(level.Host.AudioPlays.OfClip("ui/objective"));
    }

    [Fact]
    public void A_counted_objective_reads_its_progress_and_its_last_step_marks_the_entry_done_with_one_update()
    {
        level.Host.StepSeconds(0.2f);
        Objectives.AddObjective(1, 3f, false);
        Objectives.CompleteObjective(1, true);
        Objectives.CompleteObjective(1, true);
        level.Host.Step();
        Assert.Contains("Collect the fuses 2/3", Entries());
        ClearAnnouncements();
        // Two of three steps are silent, so the single play asserted further down must belong to
        // the third.
        Assert.Empty(level.Host.AudioPlays.OfClip("ui/combine"));

        Objectives.CompleteObjective(1, true);
        level.Host.Step();

        Assert.Contains("Collect the fuses 3/3 (done)", Entries());
        Assert.Equal(["Objective Updated"], Announcements());
        Assert.True(Objectives.CheckObjective(1));
        Assert.Single(level.Host.AudioPlays.OfClip("ui/combine"));

        // Completing it again, or giving it again, changes nothing and announces nothing.
        ClearAnnouncements();
        Objectives.CompleteObjective(1, true);
        Objectives.AddObjective(1, 3f, true);
        level.Host.Step();
        Assert.Empty(Announcements());
        Assert.Single(Entries(), e => e.StartsWith("Collect", StringComparison.Ordinal));
        // Completed four times in all, yet the count stays at the 3 it needs.
        Assert.Equal(3, Objectives.objectiveCache.Single(m => m.identifier == 1).completion);
    }

    [Fact]
    public void Adding_several_skips_completed_ones_and_announces_one_by_its_text_or_many_by_the_bound_key()
    {
        level.Host.StepSeconds(0.2f);
        Objectives.AddObjective(2, 3f, false);
        Objectives.CompleteObjective(2, false);
        ClearAnnouncements();

        Objectives.AddObjectives([2, 5], 3f, false);
        level.Host.Step();
        // Two ids were passed, but 2 is already done and only 5 is new, so the message is the
        // objective's own text and not the one for several.
        Assert.Equal(["Reach the roof"], Announcements());
        ClearAnnouncements();

        Objectives.AddObjectives([6, 7], 3f, false);
        level.Host.Step();
        Assert.Equal(["You have new objectives, press [Tab] and check them."], Announcements());
        Assert.Equal(["Start here", "Open the gate (done)", "Reach the roof", "Call for help", "Hide"], Entries());
        // Ids already in the list are dropped whether open (0) or done (2), and the repeated 3 is
        // kept once, in the order given.
        Assert.Equal([3, 4], Objectives.ReturnNonExistObjectives([3, 2, 4, 3, 0]));
    }

    [Fact]
    public void A_pre_completed_objective_is_announced_and_never_shown_later()
    {
        level.Host.StepSeconds(0.2f);
        ClearAnnouncements();
        // Objective 4 has not been given at this point, so completing it can only be recorded in
        // advance.
        var trigger = new SceneObject("Pre").Add<TriggerObjective>();
        trigger.triggerType = TriggerType.Complete;
        trigger.objective = 4;
        trigger.preComplete = true;
        level.Host.Step();

        trigger.OnTrigger();
        level.Host.Step();
        Assert.Equal(["Objective Pre-Completed"], Announcements());
        Assert.True(trigger.isTriggered);
        ClearAnnouncements();

        // Both ways of adding are tried, since each has to respect the earlier completion.
        Objectives.AddObjective(4, 3f, true);
        Objectives.AddObjectives([4], 3f, true);
        level.Host.Step();
        Assert.Empty(Announcements());
        Assert.DoesNotContain("Read the note", Entries());
    }

    [Fact]
    public void Complete_and_new_that_found_nothing_to_complete_stays_armed_or_adds_when_allowed()
    {
        level.Host.StepSeconds(0.2f);
        // Objective 3 was never given, so with newWhenContains set this trigger must neither add 5
        // nor count as used. The second one names 0, which the start volume has given, so it
        // completes that and adds 6 and 7.
        var guarded = new SceneObject("Guarded").Add<TriggerObjective>();
        guarded.triggerType = TriggerType.CompleteAndNew;
        guarded.objective = 3;
        guarded.objectivesID = [5];
        guarded.newWhenContains = true;
        var open = new SceneObject("Open").Add<TriggerObjective>();
        open.triggerType = TriggerType.CompleteAndNew;
        open.objective = 0;
        open.objectivesID = [6, 7];
        level.Host.Step();

        guarded.OnTrigger();
        open.OnTrigger();
        level.Host.Step();

        Assert.False(guarded.isTriggered);
        Assert.False(Objectives.ContainsObjective(5));
        Assert.True(open.isTriggered);
        Assert.True(Objectives.CheckObjective(0));
        Assert.Equal(["Start here (done)", "Call for help", "Hide"], Entries());
        // Allows the start volume's own play of the clip and nothing after it.
        Assert.Empty(level.Host.AudioPlays.OfClip("ui/objective").Skip(1));
    }

    [Fact]
    public void Restoring_a_save_lists_done_ones_as_done_keeps_the_count_and_lists_each_once()
    {
        level.Host.StepSeconds(0.2f);
        Objectives.AddObjectiveModel(new ObjectiveModel(2, 1, isCompleted: true));
        Objectives.AddObjectiveModel(new ObjectiveModel(1, 3, isCompleted: false) { completion = 2 });
        // The start volume already gave objective 0; the save's copy takes its place rather than a second row.
        Objectives.AddObjectiveModel(new ObjectiveModel(0, 1, isCompleted: true) { completion = 1 });
        ClearAnnouncements();
        level.Host.Step();

        // Objective 0 keeps the first row although it was restored last; 2 and 1 follow in the
        // order they were restored.
        Assert.Equal(["Start here (done)", "Open the gate (done)", "Collect the fuses 2/3"], Entries());
        Assert.True(Objectives.CheckObjective(2));
        Assert.Empty(Announcements());

        // A done objective given again by a later trigger stays as it is.
        Objectives.AddObjectives([2, 0], 3f, true);
        level.Host.Step();
        Assert.Equal(3, Entries().Count);
        Assert.Empty(Announcements());
    }

    [Fact]
    public void The_list_hides_while_nothing_is_open_or_it_is_switched_off()
    {
        level.Host.StepSeconds(0.2f);
        Objectives.ShowObjectives(false);
        level.Host.Step();
        Assert.False(Objectives.ObjectivesUI.ActiveSelf);
        Objectives.ShowObjectives(true);
        level.Host.Step();
        Assert.True(Objectives.ObjectivesUI.ActiveSelf);

        // Objective 0 is the only one given, so completing it leaves nothing open and the list
        // hides even though it is switched on.
        Objectives.CompleteObjective(0, false);
        level.Host.Step();
        Assert.False(Objectives.ObjectivesUI.ActiveSelf);
    }

    [Fact]
    public void An_unknown_id_is_logged_and_changes_nothing()
    {
        level.Host.StepSeconds(0.2f);
        Objectives.AddObjective(40, 3f, true);
        Objectives.AddObjectives([41], 3f, true);
        Objectives.PreCompleteObjective(-1);
        level.Host.Step();

        // Ids 40 and 41 lie past the fixture's eight and -1 lies before it. Each of the three
        // calls must log exactly one error.
        Assert.Equal(3, level.Host.LogTexts(LogLevel.Error).Count(t => t.StartsWith("[Objectives]", StringComparison.Ordinal)));
        Assert.Equal(["Start here"], Entries());
    }

    [Fact]
    public void On_an_interactive_item_only_the_item_event_fires_the_trigger()
    {
        level.Host.StepSeconds(0.2f);
        var pickup = new SceneObject("Note");
        pickup.Add<InteractiveItem>();
        var trigger = pickup.Add<TriggerObjective>();
        trigger.objectivesID = [3];
        level.Host.Step();

        // With an InteractiveItem on the same object, a plain use is ignored and only DoEvent
        // gives the objective, so one pickup cannot fire the trigger by both routes.
        trigger.UseObject();
        Assert.False(Objectives.ContainsObjective(3));
        trigger.DoEvent();
        Assert.True(Objectives.ContainsObjective(3));
        Assert.True(trigger.isTriggered);
    }
}
