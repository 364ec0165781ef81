/*
 * Plays the house level, saves it, restarts it with a load requested and checks that the changed
 * state came back. SaveLevel runs the level and finds participants by their save key. The load
 * request has to be set before Restart, and objects must be looked up again afterwards, because
 * the restart builds new ones.
 */
using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Tests.Persistence;

/// <summary>The house saved through the real handler and loaded again: what a player changed stays changed.</summary>
public sealed class HouseLoadStateTests
{
    [Fact]
    public void A_used_first_aid_kit_stays_used_and_a_door_keeps_its_scripted_key_after_a_load()
    {
        using var level = new SaveLevel();
        level.Host.StepSeconds(0.3f);
        // Health goes from 30 to the 70 expected after the load, so the kit's 40 points have to be
        // in the save as well.
        SaveLevel.Health.Health = 30f;
        var kit = SaveLevel.Participant<Heal>("first-aid-kit");
        kit.UseObject();
        var door = SaveLevel.Participant<DynamicObject>("door-pantry");
        door.hasKey = true;
        door.onceUnlock = true;
        // The kit is checked as inactive only after a step has run.
        level.Host.Step();
        Assert.False(kit.Object.ActiveSelf);
        level.Save(allData: true);

        Prefs.Prefs.Game_LoadState(1);
        level.Restart();

        Assert.False(SaveLevel.Participant<Heal>("first-aid-kit").Object.ActiveSelf);
        Assert.Equal(70f, SaveLevel.Health.Health);
        var loaded = SaveLevel.Participant<DynamicObject>("door-pantry");
        Assert.True(loaded.hasKey && loaded.onceUnlock);
    }

    [Fact]
    public void An_objective_step_made_before_a_save_counts_once_after_loading_there()
    {
        using var level = new SaveLevel();
        // The start volume gives "look around"; the corridor volume at the top of the stairs counts its first step.
        level.Host.StepSeconds(0.3f);
        level.Walk("autosave-stairs-top");
        level.WaitForWrite();
        var objectives = ObjectiveManager.Instance!;
        Assert.Equal(1, objectives.objectiveCache.Single(m => m.identifier == 0).completion);

        Prefs.Prefs.Game_LoadState(1);
        level.Restart();
        // The player stands in the autosave volume again, so this second gives the volumes time to
        // fire twice if their saved state was lost.
        level.Host.StepSeconds(1f);

        var after = ObjectiveManager.Instance!;
        // A different manager proves that the progress below was read from the save and not left
        // in memory.
        Assert.NotSame(objectives, after);
        var look = Assert.Single(after.objectiveCache);
        Assert.Equal((0, 1, false), (look.identifier, look.completion, look.isCompleted));
        Assert.True(Vector3.Distance(SaveLevel.Participant<Autosave>("autosave-stairs-top").Transform.Position, SaveLevel.Player.Transform.Position) < 1.5f);
        // Still one file, so arriving in the autosave volume by a load did not save again.
        Assert.Equal(["Save0.sav"], Directory.GetFiles(SaveLevel.SavesFolder).Select(Path.GetFileName));
    }
}
