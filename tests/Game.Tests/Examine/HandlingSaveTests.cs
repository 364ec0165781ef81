/*
 * Checks that a save made with something in hand does not bring the held state back. Each test
 * aims the player, picks an object up with G, then uses SaveAndLoad to save, restart the level and
 * let it settle. Objects are read again from the house's static properties afterwards, since the
 * restart builds the level anew.
 */
using System.Numerics;
using Vantor.Content.Levels.House;
using Vantor.Content.Props;
using Vantor.Game.Tests.Persistence;
using Vantor.Platform;

namespace Vantor.Game.Tests.Handling;

/// <summary>Saves taken while something is carried or held at the eye load as if it had been let go of.</summary>
public sealed class HandlingSaveTests : IDisposable
{
    readonly SaveLevel level = new();

    public void Dispose() => level.Dispose();

    /// <summary>
    /// Takes a feet position and adds the 1.03 to the player's origin. The five steps let the new
    /// angles reach the camera before a key is pressed.
    /// </summary>
    void StandAndLook(Vector3 feet, float yaw, float pitch)
    {
        SaveLevel.Player.Transform.Position = feet + new Vector3(0f, 1.03f, 0f);
        SaveLevel.Look.rotationX = yaw;
        SaveLevel.Look.rotationY = pitch;
        level.Host.Step(5);
    }

    void Press(KeyCode key)
    {
        level.Host.Input.Tap(key);
        level.Host.Step();
    }

    void SaveAndLoad()
    {
        level.Save(allData: true);
        // Must be set before the restart, so that the new level starts from the save just written.
        Prefs.Prefs.Game_LoadState(1);
        level.Restart();
        level.Host.StepSeconds(2f);
    }

    [Fact]
    public void A_crate_saved_while_carried_loads_falling_to_the_floor_not_hanging_in_the_air()
    {
        StandAndLook(new Vector3(5.2f, 0f, 0.7f), 180f, -46f);
        Press(KeyCode.G);
        level.Host.Step(30);
        // Raising the pitch from -46 to -20 swings the carried crate up above 1, so a crate that
        // froze in the air would be told from one that fell.
        Look(-20f);
        Assert.True(SaveLevel.Player.Get<DragRigidbody>()!.isObjectHeld);
        Assert.True(HouseDragging.Crate.Transform.Position.Y > 1f);

        SaveAndLoad();

        Assert.True(HouseDragging.Crate.UseGravity);
        // At rest on the floor, the crate's centre is half its size up.
        Assert.Equal(HouseDragging.CrateSize / 2f, HouseDragging.Crate.Transform.Position.Y, 1);
    }

    void Look(float pitch)
    {
        SaveLevel.Look.rotationY = pitch;
        level.Host.Step(40);
    }

    [Fact]
    public void A_box_saved_while_held_with_its_lid_open_loads_on_its_shelf_with_the_lid_open()
    {
        var box = HouseExamine.Box;
        box.Transform.Position = new Vector3(6.65f, 0.76f, -2.45f);
        StandAndLook(new Vector3(6.65f, 0f, -1.5f), 180f, -52f);
        Press(KeyCode.G);
        level.Host.Step(30);
        Assert.True(SaveLevel.Player.Get<ExamineManager>()!.isObjectHeld);
        ExamineProps.BoxLid(box).PlayAnimation();
        level.Host.StepSeconds(1f);
        // Kept as a value, because the lid it came from does not outlast the restart.
        var open = ExamineProps.BoxLid(box).Transform.LocalRotation;

        SaveAndLoad();

        var lid = ExamineProps.BoxLid(HouseExamine.Box);
        Assert.True(lid.isPlayed);
        // A dot product above 0.9999 means the two rotations differ by less than about 1.6
        // degrees.
        Assert.True(Quaternion.Dot(open, lid.Transform.LocalRotation) > 0.9999f);
        Assert.Equal(HouseExamine.ShelfAt, HouseExamine.Box.Transform.Position);
    }
}
