/*
 * Replays a walkthrough text file as the engine's input source against the real house and checks
 * the end state of drawer, key and door. The test touches no game object itself, so a change to
 * the level layout or to the script's timing can break it. Facts that are gone by the end are
 * collected while the replay runs.
 */
using Vantor.Content.Levels.House;
using Vantor.Platform;

namespace Vantor.Game.Tests.Interaction;

/// <summary>The study opened by its input script alone: drawer, key, locked door, unlock, open.</summary>
public sealed class StudyWalkthroughTests
{
    [Fact]
    public void The_key_from_the_hall_drawer_unlocks_the_study_door_which_then_opens()
    {
        using var house = new HouseInteraction();
        var path = Path.Combine(Application.ContentPath, "data", "walkthroughs", "study.txt");
        // The script is timed by unscaled game time, so a change of time scale does not shift its
        // inputs.
        var replay = new ReplayInputSource(InputScript.Parse(File.ReadAllText(path), path), () => Time.UnscaledGameTime);
        house.Host.Engine.InputSource = replay;
        var door = HouseDoors.StudyDoor;
        var keyTaken = false;
        var rattled = false;
        house.Host.StepUntil(() =>
        {
            // Latched while stepping, because unlocking uses up the key and the inventory no
            // longer holds it at the end.
            keyTaken |= HouseInteraction.Gm.inventoryScript!.CheckItemInventory(door.keyID);
            rattled |= house.Plays(door.LockedTry) > 0;
            return replay.IsFinished;
        }, 60 * 15);
        // Gives the door time to finish opening after the last input.
        house.Host.StepSeconds(2f);

        Assert.True(HouseDevices.TopDrawer.isOpened);
        Assert.True(keyTaken);
        Assert.False(rattled);
        Assert.False(door.isLocked);
        Assert.True(door.isOpened);
        Assert.Equal(1, house.Plays(door.UnlockSound));
        Assert.False(HouseInteraction.Gm.inventoryScript!.CheckItemInventory(door.keyID));
        Assert.Equal(HouseDoors.StudyDoor.Object, HouseInteraction.Ray.RaycastObject);
        Assert.Empty(house.Host.LogTexts(LogLevel.Exception));
    }
}
