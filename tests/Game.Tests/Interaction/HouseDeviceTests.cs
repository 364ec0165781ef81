/*
 * Works the valve, the lever and the hand drawer of the house through the real player, by aiming
 * the view and feeding key and mouse input. Each test first clears what stands between the player
 * and the device, then looks at it, since the use key acts on what the view ray hits. Time is
 * stepped by hand, and results are read from the device, its lamp and the recorded sounds.
 */
using System.Numerics;
using Vantor.Content.Levels.House;
using Vantor.Platform;

namespace Vantor.Game.Tests.Interaction;

public sealed class HouseDeviceTests : IDisposable
{
    readonly HouseInteraction house = new();

    public void Dispose() => house.Dispose();

    /// <summary>
    /// Takes the planks and the door out of the scene so the view ray reaches the valve. The door's
    /// lock is not involved.
    /// </summary>
    static void OpenPantry()
    {
        foreach (var plank in HouseDoors.PantryDoor.Planks) plank.Object.SetActive(false);
        HouseDoors.PantryDoor.Object.SetActive(false);
    }

    [Fact]
    public void The_valve_fills_its_bar_while_held_lights_the_pantry_once_and_turns_with_sounds_only_while_held()
    {
        OpenPantry();
        var valve = HouseDevices.PantryValve;
        var bar = HouseInteraction.Gm.ValveSlider;
        var raised = 0;
        valve.InteractEvent.Add(() => raised++);
        house.LookAt(valve.Object, new Vector3(1.4f, 0f, 5.6f));
        // Checked first, so a missed aim fails here and not as a valve that does not turn.
        Assert.Equal(valve.Object, HouseInteraction.Hands.raycastObject);

        house.Host.Input.Hold(HouseInteraction.Use);
        house.Host.StepSeconds(valve.valveTurnTime / 2f);
        Assert.True(bar.Object.ActiveSelf);
        // Held for half of its turn time, the valve should stand near 0.5; the margin allows for
        // whole frames.
        Assert.InRange(valve.rotateValue, 0.4f, 0.6f);
        var turning = valve.valveTurnSounds.Sum(house.Plays);
        Assert.InRange(turning, 1, 3);

        house.Host.Input.Release(HouseInteraction.Use);
        house.Host.StepSeconds(2f);
        Assert.False(bar.Object.ActiveSelf);
        Assert.Equal(turning, valve.valveTurnSounds.Sum(house.Plays));
        Assert.False(HouseDevices.PantryLamp.Enabled);

        house.Host.Input.Hold(HouseInteraction.Use);
        // A full turn time and a bit more fills the bar whatever was kept from the first hold. The
        // surplus also shows that the event is not raised again once full.
        house.Host.StepSeconds(valve.valveTurnTime + 0.5f);
        house.Host.Input.Release(HouseInteraction.Use);
        house.Host.StepSeconds(1f);
        Assert.True(valve.rotateValue >= 1f);
        Assert.Equal(1, raised);
        Assert.True(HouseDevices.PantryLamp.Enabled);
    }

    [Fact]
    public void The_study_lever_goes_up_to_light_the_lamp_and_down_to_put_it_out_with_its_sound_after_each_throw()
    {
        var door = HouseDoors.StudyDoor;
        // Giving the door its key directly skips the search for it. The door is then switched off
        // to leave the lever in view.
        door.hasKey = true;
        door.UnlockDoor();
        door.Object.SetActive(false);
        var lever = HouseDevices.StudyLever;
        house.LookAt(lever.Object, new Vector3(5f, 0f, 3.2f));

        house.PressUse();
        // The lamp waits for the handle to finish its throw, so it is still out right after the
        // press.
        Assert.False(HouseDevices.StudyLamp.Enabled);
        house.Host.StepSeconds(0.5f);
        Assert.True(HouseDevices.StudyLamp.Enabled);
        Assert.True(lever.isUp);
        Assert.Equal(1, house.Plays(lever.LeverUpSound));

        // The handle has swung: aim at it where it is now.
        house.LookAt(lever.Object, new Vector3(5f, 0f, 3.2f));
        house.PressUse();
        house.Host.StepSeconds(0.5f);
        Assert.False(HouseDevices.StudyLamp.Enabled);
        Assert.False(lever.isUp);
        // The same clip sounds for the throw down, which makes two plays in all.
        Assert.Equal(2, house.Plays(lever.LeverUpSound));
    }

    [Fact]
    public void The_hand_drawer_slides_with_the_look_axis_within_its_range()
    {
        var drawer = HouseDevices.HandDrawer;
        var closed = drawer.Transform.LocalPosition.Z;
        house.LookAt(drawer.Object, new Vector3(2.5f, 0f, -1.2f));
        house.Host.Input.Hold(HouseInteraction.Use);
        for (var i = 0; i < 90; i++)
        {
            // Ninety frames of 20 push much further than the drawer can go, so it ends against its
            // stop: minMaxMove.X when pulled out, the starting position when pushed back.
            house.Host.Input.MoveMouse(0f, 20f);
            house.Host.Step();
        }
        Assert.Equal(drawer.minMaxMove.X, drawer.Transform.LocalPosition.Z, 3);
        for (var i = 0; i < 90; i++)
        {
            house.Host.Input.MoveMouse(0f, -20f);
            house.Host.Step();
        }
        Assert.Equal(closed, drawer.Transform.LocalPosition.Z, 3);
    }

    [Fact]
    public void Walking_away_from_a_held_drawer_breaks_the_hold_and_frees_the_view()
    {
        var drawer = HouseDevices.HandDrawer;
        var look = HouseInteraction.Player.FindInChildren<MouseLook>()!;
        house.LookAt(drawer.Object, new Vector3(2.5f, 0f, -1.2f));
        house.Host.Input.Hold(HouseInteraction.Use);
        house.Host.Step(3);
        Assert.True(HouseInteraction.Hands.isHolding);
        Assert.True(drawer.isHolding);
        // The mouse moves the drawer during a hold, so the view must not turn with it.
        Assert.False(look.Enabled);

        // The use key stays held and the height is that of a standing player. Only the distance,
        // 2.5 metres sideways, can break the hold.
        HouseInteraction.Player.Transform.Position = new Vector3(0f, 1.03f, -1.2f);
        house.Host.Step(2);
        Assert.False(HouseInteraction.Hands.isHolding);
        Assert.False(drawer.isHolding);
        Assert.True(look.Enabled);
    }
}
