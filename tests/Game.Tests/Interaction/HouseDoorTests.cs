/*
 * Plays through the house's two special doors: the study door, which needs a key, and the pantry
 * door, which is boarded up and then swung by hand. Each test stands the player at a fixed spot,
 * aims, presses or holds the use key, and steps the host long enough for sounds and movement to
 * run. State is read from the door itself, while sounds are counted over the host's whole play
 * record. The order of steps matters, because a door that has moved must be aimed at again from a
 * place that reaches it.
 */
using System.Numerics;
using Vantor.Content.Levels.House;
using Vantor.Platform;

namespace Vantor.Game.Tests.Interaction;

public sealed class HouseDoorTests : IDisposable
{
    readonly HouseInteraction house = new();

    static readonly Vector3 BeforeStudyDoor = new(3f, 0f, 1.5f);
    static readonly Vector3 BeforeDrawers = new(2.5f, 0f, -1.2f);
    static readonly Vector3 BeforePantry = new(2f, 0f, 2.9f);

    public void Dispose() => house.Dispose();

    [Fact]
    public void The_locked_study_door_rattles_until_its_key_is_found_then_unlocks_after_the_sound_and_opens()
    {
        var door = HouseDoors.StudyDoor;
        house.LookAt(door.Object, BeforeStudyDoor);
        house.PressUse();
        // The count covers the house's whole life, so finding it still at 1 after the unlocking
        // press shows that this press did not rattle the door again.
        Assert.Equal(1, house.Plays(door.LockedTry));
        Assert.True(door.m_Animation!.IsPlayingClip(HouseDoors.KnobClip));
        house.Host.StepSeconds(2f);
        Assert.True(door.isLocked);
        Assert.False(door.isOpened);

        // The key lies in the top drawer: open it, take the key.
        house.LookAt(HouseDevices.TopDrawer.Object, BeforeDrawers);
        house.PressUse();
        house.Host.StepSeconds(0.7f);
        var key = HouseDevices.StudyKey;
        house.StandAndLook(BeforeDrawers, key.Transform.Position);
        // Confirms that the ray meets the key and not the open drawer around it, otherwise the
        // next press would shut the drawer.
        Assert.Equal(key, HouseInteraction.Ray.RaycastObject);
        house.PressUse();
        var inventory = HouseInteraction.Gm.inventoryScript!;
        Assert.True(inventory.CheckItemInventory(door.keyID));
        Assert.False(key.Get<MeshRenderer>()!.Enabled);

        house.LookAt(door.Object, BeforeStudyDoor);
        Assert.Equal(("Unlock", "F"), HouseInteraction.Prompt(1));
        house.PressUse();
        Assert.Equal(1, house.Plays(door.UnlockSound));
        Assert.Equal(1, house.Plays(door.LockedTry));
        Assert.False(inventory.CheckItemInventory(door.keyID));
        Assert.True(door.isLocked);
        // The key is spent at the first press, but the lock gives way only when the unlock sound
        // has run its length. A press in between must neither open the door nor start the sound a
        // second time.
        house.PressUse();
        Assert.False(door.isOpened);

        house.Host.StepSeconds(door.UnlockSound!.Length);
        Assert.False(door.isLocked);
        house.PressUse();
        Assert.True(door.isOpened);
        Assert.Equal(1, house.Plays(door.UnlockSound));
        house.Host.StepSeconds(1.6f);
        Assert.Equal(95f, door.Transform.LocalEulerAngles.Y, 1f);

        // Open, it stands in the study: step into the doorway to reach it.
        house.LookAt(door.Object, new Vector3(3.6f, 0f, 1.7f));
        house.PressUse();
        house.Host.StepSeconds(1.3f);
        Assert.False(door.isOpened);
        Assert.Equal(1, house.Plays(door.Close));
    }

    [Fact]
    public void The_boarded_pantry_door_stays_shut_until_the_last_plank_falls_then_swings_open_by_hand_with_one_creak()
    {
        var door = HouseDoors.PantryDoor;
        // A copy, because Planks shrinks as boards come off: planks[1] still names the second
        // board after the first has left the door's own list.
        var planks = door.Planks.ToArray();
        var hint = HouseInteraction.Gm.HintText!;

        house.LookAt(planks[0].Object, BeforePantry);
        house.PressUse();
        // A fallen board is handed to the physics and moved to layer 0, which takes it off the
        // layer the ray interacts with. The door stays locked because one of its two boards still
        // holds.
        Assert.False(planks[0].IsKinematic);
        Assert.Equal(0, planks[0].Object.Layer);
        house.Host.Step();
        Assert.True(door.isLocked);

        house.LookAt(planks[1].Object, BeforePantry);
        house.PressUse();
        house.Host.Step(2);
        Assert.False(door.isLocked);
        Assert.Empty(door.Planks);

        // Push it open: hold the use key and move the mouse.
        house.Host.StepSeconds(1.5f);
        house.LookAt(door.Object, BeforePantry);
        house.Host.Input.Hold(HouseInteraction.Use);
        // Sixty frames of 6 units push 360 units in all, enough to pass the 10 degrees asked for
        // below, and the creak must still be counted once over the whole drag.
        for (var i = 0; i < 60; i++)
        {
            house.Host.Input.MoveMouse(6f, 0f);
            house.Host.Step();
        }
        house.Host.Input.Release(HouseInteraction.Use);
        house.Host.Step(5);
        Assert.InRange(door.Angle, door.defaultAngle + 10f, door.defaultAngle + 101f);
        Assert.True(door.isOpened);
        Assert.Equal(1, house.Plays(door.Open));
        Assert.False(door.isHolding);
        Assert.True(HouseInteraction.Player.FindInChildren<MouseLook>()!.Enabled);
        Assert.DoesNotContain("Boards", hint.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void Dragging_the_boarded_door_does_nothing_but_show_its_hint()
    {
        var door = HouseDoors.PantryDoor;
        // Switching the boards off only clears them out of the ray's way. They were not used, so
        // the door still counts as boarded and answers with its hint.
        foreach (var plank in door.Planks) plank.Object.SetActive(false);
        house.LookAt(door.Object, BeforePantry);
        var before = door.Transform.Rotation;
        house.Host.Input.Hold(HouseInteraction.Use);
        for (var i = 0; i < 30; i++)
        {
            house.Host.Input.MoveMouse(6f, 0f);
            house.Host.Step();
        }
        Assert.Equal(door.customText, HouseInteraction.Gm.HintText!.Value);
        // The dot product of two unit rotations is the cosine of half the angle between them, so
        // 0.9999 allows a turn of about 1.6 degrees.
        Assert.True(Quaternion.Dot(before, door.Transform.Rotation) > 0.9999f);
    }

    [Fact]
    public void Walking_up_to_the_boards_tells_how_they_come_off_and_an_axe_blow_knocks_one_off()
    {
        var planks = HouseDoors.PantryDoor.Planks.ToArray();
        var hint = HouseInteraction.Gm.HintText!;
        house.StandAndLook(BeforePantry, planks[0].Transform.Position);
        house.Host.Step(3);
        Assert.Contains("knocks it off", hint.Value, StringComparison.Ordinal);
        Assert.StartsWith("F on a board", hint.Value, StringComparison.Ordinal);

        house.Host.Input.Tap(Vantor.Content.Levels.SandboxWeaponKeys.AxeKey);
        house.Host.StepSeconds(1.5f);
        // Steps 0.3 closer, from z 2.9 to 3.2, for the blow, and aims again at the first board so
        // that the second one stays up.
        house.StandAndLook(BeforePantry + new Vector3(0f, 0f, 0.3f), planks[0].Transform.Position);
        house.Host.Input.Tap(KeyCode.Mouse0);
        house.Host.StepSeconds(1f);

        Assert.False(planks[0].IsKinematic);
        Assert.Equal(0, planks[0].Object.Layer);
        Assert.True(planks[1].IsKinematic);
    }
}
