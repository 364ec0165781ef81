/*
 * Carries crates with the real player and checks pick-up, distance, dropping, throwing, turning
 * and the cases where a hold is refused or cut short. Crate builds the box on its stand and also
 * turns the view onto it, so it has to run before Pickup is pressed. The tests then press keys,
 * step the host and compare the drag state with the manager's flags and the crate's own body.
 * Steps between presses matter, because bodies move and holds settle only as frames pass.
 */
using System.Numerics;
using Vantor.Game.Tests.Interaction;
using Vantor.Platform;
using static Vantor.Game.Tests.Handling.HandlingWorld;

namespace Vantor.Game.Tests.Handling;

/// <summary>Carrying loose bodies with the real player: pick-up distance, the watch, drop, throw, refusals and the level's end.</summary>
public sealed class DragHoldTests : IDisposable
{
    readonly HandlingWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>A 30 cm crate tagged "Grab" with a body, resting on a stand below the eye, <paramref name="ahead"/> metres in front.</summary>
    RigidBody Crate(float ahead = 1.2f, bool body = true)
    {
        // The crate is 0.3 high and centred at 1.4, so its underside is at 1.25. The stand is
        // centred at 1.1 with the same height, so its top is also at 1.25 and the crate neither
        // falls nor overlaps.
        var at = new Vector3(0f, 1.4f, Feet.Z + ahead);
        var stand = new SceneObject("Stand");
        stand.Transform.Position = at - new Vector3(0f, 0.3f, 0f);
        stand.Add<BoxCollider>().Size = new Vector3(0.6f, 0.3f, 0.6f);
        var crate = Box("Crate", at, 0.3f);
        crate.Tag = InteractManager.GrabTag;
        // Without a body the method returns null despite its return type, so a caller passing
        // false must not use the result.
        var rb = body ? crate.Add<RigidBody>() : null;
        if (rb != null) rb.Mass = 2f;
        world.House.StandAndLook(Feet, at);
        return rb!;
    }

    // Carrying distances count from where the view ray starts, on the camera's near plane.
    static float EyeDistance(SceneObject obj) => Vector3.Distance(obj.Transform.Position, Eye.ViewportRay(new Vector2(0.5f, 0.5f)).Origin);

    /// <summary>
    /// A carried value of 0 stands for the distance measured just before pick-up. The second row is
    /// drawn in from 2.3 to 1.75, and the third is pushed out from 1.2 to the 2.2 set on its own
    /// component.
    /// </summary>
    [Theory]
    [InlineData(1.75f, false, 0f)]
    [InlineData(2.3f, false, 1.75f)]
    [InlineData(1.2f, true, 2.2f)]
    public void A_crate_is_carried_where_it_was_picked_up_a_far_one_near_and_one_with_its_own_distance_there(float ahead, bool own, float carried)
    {
        var crate = Crate(ahead);
        if (own) crate.Object.Add<DragDistance>().dragDistance = 2.2f;
        world.Host.Step();
        // Measured before the press, because carrying starts to move the crate.
        if (carried == 0f) carried = EyeDistance(crate.Object);
        world.Press(Pickup);
        Assert.True(Drag.isObjectHeld);
        Assert.Equal(carried, Drag.distance, 1);
        // Drag.distance is set at once, but the crate needs time to travel there. Both comparisons
        // round to one decimal.
        world.Host.StepSeconds(1.5f);
        Assert.Equal(carried, EyeDistance(crate.Object), 1);
        Assert.False(crate.UseGravity);
        Assert.True(Gm.isGrabbed);
        Assert.True(Gm.DownGrabUI.ActiveSelf);
    }

    [Fact]
    public void The_wheel_brings_the_crate_nearer_within_the_range()
    {
        Crate(1.75f);
        world.Press(Pickup);
        var start = Drag.distance;
        world.Host.Input.Scroll(-2f);
        world.Host.Step(2);
        Assert.True(Drag.distance < start);
        // Scrolls far more than the range needs, so the final check tests the limit. It accepts a
        // distance up to 0.9 below minDistanceZoom.
        for (var i = 0; i < 20; i++)
        {
            world.Host.Input.Scroll(-3f);
            world.Host.Step();
        }
        world.Host.Step();
        Assert.InRange(Drag.distance, Drag.minDistanceZoom - 0.9f, Drag.minDistanceZoom);
    }

    [Fact]
    public void Pickup_again_drops_it_and_a_new_pick_up_waits_out_the_spam_time()
    {
        var crate = Crate();
        world.Press(Pickup);
        world.Host.Step(10);
        world.Press(Pickup);
        Assert.False(Drag.isObjectHeld);
        Assert.True(crate.UseGravity);
        Assert.True(world.PlayerFree);

        // The dropped crate has moved, so the view is aimed again. The refusal that follows then
        // comes from the spam time and not from a view that misses the crate.
        world.House.StandAndLook(Feet, crate.Transform.Position);
        world.Press(Pickup);
        Assert.False(Drag.isObjectHeld);
        world.Host.StepSeconds(0.5f);
        world.House.StandAndLook(Feet, crate.Transform.Position);
        world.Press(Pickup);
        Assert.True(Drag.isObjectHeld);
    }

    [Fact]
    public void Throw_lets_go_with_a_push_along_the_view()
    {
        var crate = Crate();
        world.Press(Pickup);
        world.Host.StepSeconds(1f);
        world.Press(Throw);
        Assert.False(Drag.isObjectHeld);
        var along = Vector3.Dot(crate.Velocity, Eye.Transform.Forward);
        // The expected speed is the strength divided by the mass of 2 set in Crate, with a fifth
        // allowed for losses. A strength of 10 would give 5 m/s, of which more than 4 must lie
        // along the view.
        Assert.True(along > 0.8f * Drag.ThrowStrength / crate.Mass, $"speed along the view {along}");
    }

    [Fact]
    public void Pushed_beyond_four_metres_it_drops_but_not_in_the_first_second()
    {
        var crate = Crate();
        world.Press(Pickup);
        world.Host.Step();
        // Five metres is past the four metre limit, but the hold is only a frame or so old, so it
        // must survive.
        crate.Transform.Position = Eye.Transform.Position + Eye.Transform.Forward * 5f;
        world.Host.Step();
        Assert.True(Drag.isObjectHeld);
        world.Host.StepSeconds(1f);
        // The crate is moved out again because the hold draws it back to its carrying distance
        // during the second.
        crate.Transform.Position = Eye.Transform.Position + Eye.Transform.Forward * 5f;
        world.Host.Step(2);
        Assert.False(Drag.isObjectHeld);
        Assert.True(crate.UseGravity);
    }

    [Fact]
    public void Rotate_mode_turns_the_crate_and_freezes_the_look()
    {
        var crate = Crate();
        world.Press(Pickup);
        world.Host.Step(5);
        var look = HouseInteraction.Player.FindInChildren<MouseLook>()!;
        var rotation = crate.Transform.Rotation;
        world.Host.Input.Hold(Rotate);
        // The mouse moves in two frames so that one movement falls in a frame where rotate mode is
        // already on.
        world.Host.Input.MoveMouse(150f, 0f);
        world.Host.Step();
        world.Host.Input.MoveMouse(150f, 0f);
        world.Host.Step();
        Assert.False(look.Enabled);
        Assert.NotEqual(rotation, crate.Transform.Rotation);
        world.Host.Input.Release(Rotate);
        world.Host.Step(2);
        Assert.True(look.Enabled);
    }

    [Fact]
    public void While_carrying_use_works_nothing_and_no_examine_starts()
    {
        var crate = Crate(1.2f);
        // Placed 0.35 to the side, clear of the crate's half width of 0.15, so the view can be
        // aimed at it. The last argument, 0, is the item looked up in the inventory below.
        var key = Item("Key", crate.Transform.Position + new Vector3(0.35f, 0f, 0f), InteractiveItem.ExamineType.Object, InteractiveItem.Type.InventoryItem, 0);
        world.Press(Pickup);
        world.Host.Step(10);
        world.House.StandAndLook(Feet, key.Transform.Position);
        world.Press(Use);
        world.Host.Step();
        Assert.False(Inv.CheckItemInventory(0));
        // The view is on the key, yet this press must not begin examining it while the crate is
        // carried.
        world.Press(Pickup);
        Assert.False(Examine.isObjectHeld);
    }

    [Fact]
    public void A_grab_tagged_object_without_a_body_says_so_and_is_not_taken()
    {
        Crate(body: false);
        world.Press(Pickup);
        Assert.False(Drag.isObjectHeld);
        Assert.Contains("[DragRigidbody] Crate does not contains a Rigidbody component!", world.Host.LogTexts(LogLevel.Error));
        Assert.True(world.PlayerFree);
    }

    [Fact]
    public void Dying_while_carrying_drops_the_crate_and_leaves_the_player_locked_with_the_cursor_shown()
    {
        var crate = Crate();
        world.Press(Pickup);
        world.Host.Step(10);
        // An ordinary drop gives the player control back. Here the crate must be released while
        // the lock and the cursor of the dead panel stay in force.
        Gm.ShowDeadPanel();
        world.Host.Step(30);
        Assert.False(Drag.isObjectHeld);
        Assert.True(crate.UseGravity);
        Assert.False(HouseInteraction.Player.Get<IPlayerControllable>()!.controllable);
        Assert.True(world.Host.Input.AppliedCursorVisible);
        Assert.False(Gm.isHeld);
    }

    [Fact]
    public void A_carried_crate_destroyed_by_something_else_leaves_nothing_held()
    {
        var crate = Crate();
        world.Press(Pickup);
        world.Host.Step(10);
        EngineObject.Destroy(crate.Object);
        world.Host.Step(3);
        Assert.False(Drag.isObjectHeld);
        // The hold is recorded in the manager and in the interaction ray as well as in the drag
        // script, and all of these must be cleared although no drop key was pressed.
        Assert.False(Gm.isGrabbed || Gm.isHeld || HouseInteraction.Ray.isHeld);
        Assert.False(Gm.DownGrabUI.ActiveSelf);
        Assert.True(world.PlayerFree);
    }

    [Fact]
    public void The_pickup_press_that_puts_an_examined_object_down_does_not_also_pick_up_the_crate_behind_it()
    {
        var crate = Crate(1.6f);
        // The trinket stands 0.5 in front of the crate, at 1.1 against 1.6, so the crate is next
        // in line once the trinket is put down.
        var item = Item("Trinket", crate.Transform.Position - new Vector3(0f, 0f, 0.5f), InteractiveItem.ExamineType.Object, InteractiveItem.Type.OnlyExamine, 0);
        world.House.StandAndLook(Feet, item.Transform.Position);
        world.Press(Pickup);
        world.Host.Step(20);
        Assert.True(Examine.isObjectHeld);
        world.Press(Pickup);
        // The extra frames would reveal a pick-up that starts late from the same press.
        world.Host.Step(3);
        Assert.False(Examine.isObjectHeld);
        Assert.False(Drag.isObjectHeld);
    }
}
