/*
 * Drags the pantry door with a held use key and scripted mouse movement, then checks the door's
 * angle, the hold flags, the camera look and the cursor. xUnit builds a new instance for each
 * test, so each one gets its own house with the boards off and the view on the door. PushFrames
 * supplies the drag by sending one mouse move ahead of each frame. The tests differ in how the
 * hold ends: by release, by release under the pause menu, or by the dead panel.
 */
using System.Numerics;
using Vantor.Content.Levels.House;
using Vantor.Platform;

namespace Vantor.Game.Tests.Interaction;

/// <summary>The pantry door worked by hand, its boards already off: the hold owns the mouse, and menus own the hold.</summary>
public sealed class HandHoldTests : IDisposable
{
    static readonly Vector3 BeforePantry = new(2f, 0f, 2.9f);

    readonly HouseInteraction house = new();

    public HandHoldTests()
    {
        // Copied first because using a plank takes it out of the door's Planks, which must not
        // change while it is being walked.
        foreach (var plank in HouseDoors.PantryDoor.Planks.ToArray()) plank.Get<DynamicObjectPlank>()!.UseObject();
        house.Host.StepSeconds(1.5f);
        house.LookAt(Door.Object, BeforePantry);
    }

    public void Dispose() => house.Dispose();

    static DynamicObject Door => HouseDoors.PantryDoor;

    static MouseLook Look => HouseInteraction.Player.FindInChildren<MouseLook>()!;

    void PushFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            house.Host.Input.MoveMouse(6f, 0f);
            house.Host.Step();
        }
    }

    [Fact]
    public void From_the_frame_the_key_goes_down_the_mouse_swings_the_door_and_never_the_view()
    {
        var yaw = Look.rotationX;
        var facing = HouseInteraction.Player.Transform.Rotation;

        house.Host.Input.Hold(HouseInteraction.Use);
        PushFrames(1);
        // Checked after a single frame, since a look switched off one frame late would already
        // have turned by the first 6 units.
        Assert.Equal(yaw, Look.rotationX);
        PushFrames(40);

        Assert.Equal(yaw, Look.rotationX);
        Assert.Equal(0f, Rotations.Angle(facing, HouseInteraction.Player.Transform.Rotation), 3);
        Assert.True(Door.Angle > Door.defaultAngle + 10f, $"door at {Door.Angle}");
        house.Host.Input.Release(HouseInteraction.Use);
        house.Host.Step();
        Assert.True(Look.Enabled);
    }

    [Fact]
    public void Letting_go_under_the_pause_menu_leaves_the_look_off_until_play_resumes()
    {
        house.Host.Input.Hold(HouseInteraction.Use);
        PushFrames(5);
        house.Host.Input.Tap(KeyCode.Escape);
        house.Host.Step(2);
        Assert.True(HouseInteraction.Gm.isPaused);

        house.Host.Input.Release(HouseInteraction.Use);
        house.Host.Step(3);
        Assert.False(Look.Enabled);
        Assert.False(HouseInteraction.Hands.isHolding);
        Assert.True(Cursor.Visible);

        // Play resumes with the use key already up, so the look has to come back without another
        // press or release.
        HouseInteraction.Gm.Unpause();
        house.Host.Step(2);
        Assert.True(Look.Enabled);
    }

    [Fact]
    public void After_the_dead_panel_the_door_no_longer_follows_the_mouse_and_the_look_stays_off()
    {
        house.Host.Input.Hold(HouseInteraction.Use);
        PushFrames(5);
        HouseInteraction.Gm.ShowDeadPanel();
        house.Host.Step(2);
        Assert.False(HouseInteraction.Hands.isHolding);
        var angle = Door.Angle;
        PushFrames(30);
        house.Host.Input.Release(HouseInteraction.Use);
        house.Host.Step(3);

        // What swing it had runs out under its drag; the mouse adds none.
        Assert.InRange(Door.Angle - angle, -4f, 4f);
        Assert.False(Door.isHolding);
        Assert.False(Look.Enabled);
        Assert.True(Cursor.Visible);
    }
}
