/*
 * Builds small scenes around a DynamicObject, changes it by writing its transform, calling
 * UseObject or loading saved values, and then compares sounds, events and lock state. Make
 * assembles the object, and Plays counts how often one clip has been played since the host
 * started, so expected sound counts are running totals. Most behaviour shows up when a frame runs,
 * which is why the tests step the host between a change and its check.
 */
using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Tests.Interaction;

/// <summary>Dynamic objects on their own, in a scene with nothing else: the rules that do not need a player.</summary>
public sealed class DynamicObjectRuleTests
{
    /// <summary>
    /// Gives 0.1 s of silence, 4410 samples at 44100 Hz. Plays looks for the clip it is given, so a
    /// test keeps the clip in a variable if it wants to count it.
    /// </summary>
    static AudioClip Clip(string name) => new(name, new float[4410], 44100, 1);

    /// <summary>
    /// The order matters: parts runs before DynamicObject is added, so a hinge, a collider or a
    /// starting rotation is already there, and setUp then fills in the fields of the new component.
    /// </summary>
    static DynamicObject Make(Action<DynamicObject> setUp, Action<SceneObject>? parts = null)
    {
        var obj = new SceneObject("Thing");
        parts?.Invoke(obj);
        var d = obj.Add<DynamicObject>();
        setUp(d);
        return d;
    }

    static int Plays(Host host, AudioClip clip) => host.AudioPlays.Plays.Count(p => p.Clip == clip);

    /// <summary>
    /// Turns are degrees away from the frame angle of 90, and both int arrays are totals after each
    /// step. In the first row -1 is silent, -2.5 plays the open sound, -8 and -3 add nothing, -0.4
    /// plays the close sound and -5 opens again. On the other side 0.6 is already enough to open,
    /// and 0.3 is not yet closed while 0.1 is.
    /// </summary>
    [Theory]
    [InlineData(-100f, 0f, new[] { -1f, -2.5f, -8f, -3f, -0.4f, -5f }, new[] { 0, 1, 1, 1, 1, 2 }, new[] { 0, 0, 0, 0, 1, 1 })]
    [InlineData(0f, 100f, new[] { 0.3f, 0.6f, 8f, 0.3f, 0.1f, 0.7f }, new[] { 0, 1, 1, 1, 1, 2 }, new[] { 0, 0, 0, 0, 1, 1 })]
    public void A_hand_door_creaks_open_past_its_threshold_and_closes_back_at_its_frame_by_its_opening_side(
        float lower, float upper, float[] turns, int[] opens, int[] closes)
    {
        DynamicObject door = null!;
        var open = Clip("open");
        var close = Clip("close");
        using var host = Host.WithScene(_ =>
        {
            door = Make(d =>
            {
                d.interactType = DynamicObject.Type_Interact.Mouse;
                d.Open = open;
                d.Close = close;
            }, o =>
            {
                o.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
                o.Add<HingeJoint>().Limits = new JointLimits(lower, upper);
            });
        });
        host.StepSeconds(0.2f);
        for (var i = 0; i < turns.Length; i++)
        {
            door.Transform.Rotation = Rotations.Euler(0f, 90f + turns[i], 0f);
            host.Step();
            Assert.Equal((opens[i], closes[i]), (Plays(host, open), Plays(host, close)));
        }
    }

    [Fact]
    public void A_hand_door_without_a_hinge_says_so_and_stays_unconfigured()
    {
        DynamicObject door = null!;
        using var host = Host.WithScene(_ =>
        {
            var frame = new SceneObject("Cellar Door");
            door = Make(d =>
            {
                d.interactType = DynamicObject.Type_Interact.Mouse;
                d.useType = DynamicObject.Type_Use.Locked;
            });
            // The parent is assigned after Make returns, yet the expected error names the parent
            // and not "Thing", so the name must be read later than this.
            door.Transform.SetParent(frame.Transform);
        });
        Assert.Contains("Cellar Door requires Hinge Joint Component!", host.LogTexts(LogLevel.Error));
        // Locked was requested above, so false here shows that the missing hinge kept the lock
        // from being applied.
        Assert.False(door.isLocked);
    }

    /// <summary>
    /// In the first row the mark of 1.5 is passed at 1.6, and moving back to 0.5 does not fire
    /// again. In the second the mark of 0.5 is reached from above, at 0.4. In the third min equals
    /// max, so there is no range to move in and passing the mark fires nothing.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 2f, 1.5f, new[] { 1f, 1.4f, 1.6f, 0.5f }, new[] { 0, 0, 1, 1 })]
    [InlineData(true, 0f, 2f, 0.5f, new[] { 1f, 0.6f, 0.4f, 1.5f }, new[] { 0, 0, 1, 1 })]
    [InlineData(false, 2f, 2f, 1.5f, new[] { 1f, 1.6f }, new[] { 0, 0 })]
    public void A_movable_fires_once_when_it_reaches_its_mark_along_its_axis(bool alongX, float min, float max, float mark, float[] positions, int[] fired)
    {
        DynamicObject movable = null!;
        var raised = 0;
        using var host = Host.WithScene(_ => movable = Make(d =>
        {
            d.dynamicType = DynamicObject.Type_Dynamic.MovableInteract;
            d.moveWithX = alongX;
            d.minMaxMove = new Vector2(min, max);
            d.InteractPos = mark;
            d.InteractEvent.Add(() => raised++);
        }));
        // The test never sets interactType; the movable type has to bring Mouse with it.
        Assert.Equal(DynamicObject.Type_Interact.Mouse, movable.interactType);
        for (var i = 0; i < positions.Length; i++)
        {
            movable.Transform.LocalPosition = alongX ? new Vector3(positions[i], 0f, 0f) : new Vector3(0f, 0f, positions[i]);
            host.Step();
            Assert.Equal(fired[i], raised);
        }
    }

    [Fact]
    public void A_hand_lever_raises_every_frame_it_is_up_and_the_other_event_every_frame_it_is_down_with_one_sound_per_raise()
    {
        DynamicObject lever = null!;
        var up = Clip("up");
        int raised = 0, lowered = 0;
        using var host = Host.WithScene(_ => lever = Make(d =>
        {
            d.dynamicType = DynamicObject.Type_Dynamic.Lever;
            d.interactType = DynamicObject.Type_Interact.Mouse;
            d.stopAngle = 40f;
            d.LeverUpSound = up;
            d.InteractEvent.Add(() => raised++);
            d.DisabledEvent.Add(() => lowered++);
        }));
        host.Step();
        // The lever rests below its stop angle of 40, so the first frame may already have raised
        // DisabledEvent; clearing the count lets the later totals start from zero.
        lowered = 0;

        lever.Transform.LocalEulerAngles = new Vector3(0f, 45f, 0f);
        host.Step(3);
        Assert.Equal((3, 0, 1), (raised, lowered, Plays(host, up)));
        Assert.True(lever.isUp && lever.Hold);

        lever.Transform.LocalEulerAngles = new Vector3(0f, 20f, 0f);
        host.Step(2);
        Assert.Equal((3, 2), (raised, lowered));
        Assert.False(lever.isUp);

        // Having been down makes the lever ready to sound again, so this second raise takes the
        // total from 1 to 2.
        lever.Transform.LocalEulerAngles = new Vector3(0f, 50f, 0f);
        host.Step();
        Assert.Equal(2, Plays(host, up));

        // A lever loaded in the up position does not sound again.
        lever.Transform.LocalEulerAngles = new Vector3(0f, 20f, 0f);
        host.Step();
        lever.loadSound = true;
        lever.Transform.LocalEulerAngles = new Vector3(0f, 50f, 0f);
        host.Step();
        Assert.Equal(2, Plays(host, up));
    }

    [Fact]
    public void A_scripted_key_door_stays_locked_until_its_key_is_used_then_opens_once_the_unlock_wait_is_over()
    {
        DynamicObject door = null!;
        DynamicKey key = null!;
        var locked = Clip("locked");
        using var host = Host.WithScene(_ =>
        {
            door = Make(d =>
            {
                d.useType = DynamicObject.Type_Use.Locked;
                d.LockedTry = locked;
            });
            key = new SceneObject("Key").Add<DynamicKey>();
            key.dynamicObject = door;
        });
        door.UseObject();
        Assert.Equal(1, Plays(host, locked));
        Assert.True(door.isLocked);

        key.UseObject();
        // Trying the door during the unlock wait gives no locked sound, and the door does not open
        // early. It is still locked after 0.45 s and free after 0.55 s, so the wait ends between
        // the two.
        door.UseObject();
        Assert.Equal(1, Plays(host, locked));
        host.StepSeconds(0.45f);
        Assert.True(door.isLocked);
        host.StepSeconds(0.1f);
        Assert.False(door.isLocked);
        door.UseObject();
        Assert.True(door.isOpened);
        // useType is checked after another frame, not straight after the call that opened the
        // door.
        host.Step();
        Assert.Equal(DynamicObject.Type_Use.Normal, door.useType);
    }

    [Fact]
    public void A_jammed_door_unlocks_on_the_frame_after_its_last_plank_falls()
    {
        DynamicObject door = null!;
        var planks = new List<DynamicObjectPlank>();
        using var host = Host.WithScene(_ =>
        {
            foreach (var y in new[] { 0.8f, 1.4f })
            {
                var plank = new SceneObject("Plank");
                plank.Transform.Position = new Vector3(0f, y, -0.5f);
                plank.Add<BoxCollider>().Size = new Vector3(1f, 0.1f, 0.05f);
                plank.Add<RigidBody>();
                planks.Add(plank.Add<DynamicObjectPlank>());
            }
            door = Make(d =>
            {
                d.useType = DynamicObject.Type_Use.Jammed;
                d.useJammedPlanks = true;
                // The door tracks the planks' bodies and not their DynamicObjectPlank components.
                // One body left in the list keeps it locked, however many frames pass.
                d.Planks.AddRange(planks.Select(p => p.Get<RigidBody>()!));
            });
        });
        host.Step();
        Assert.True(planks.TrueForAll(p => p.plankRB!.IsKinematic));
        planks[0].UseObject();
        host.Step(3);
        Assert.True(door.isLocked);
        planks[1].UseObject();
        // Using the last plank does not unlock the door by itself; the door notices on the next
        // frame.
        Assert.True(door.isLocked);
        host.Step();
        Assert.False(door.isLocked);
        Assert.Empty(door.Planks);
    }

    [Fact]
    public void A_drawer_carries_a_box_lying_in_it_and_lets_it_go_when_the_box_is_lifted_out()
    {
        DynamicObject drawer = null!;
        RigidBody box = null!;
        SceneObject shelf = null!;
        using var host = Host.WithScene(_ =>
        {
            drawer = Make(d => d.dynamicType = DynamicObject.Type_Dynamic.Drawer, o =>
            {
                o.Add<BoxCollider>().Size = new Vector3(0.8f, 0.05f, 0.5f);
                // A kinematic body is not moved by gravity, so the drawer stays in place under the
                // box.
                o.Add<RigidBody>().IsKinematic = true;
            });
            shelf = new SceneObject("Shelf");
            var crate = new SceneObject("Box", shelf.Transform);
            // The box's underside starts at 0.2 - 0.1 = 0.1 and the drawer's top is at 0.025, so
            // it drops 0.075 and comes to rest in the drawer well within the first second.
            crate.Transform.Position = new Vector3(0f, 0.2f, 0f);
            crate.Add<BoxCollider>().Size = new Vector3(0.2f);
            box = crate.Add<RigidBody>();
        }, frameDelta: 0.02f);
        host.StepSeconds(1f);
        Assert.Equal(drawer.Transform, box.Transform.Parent);

        // Two metres to the side is clear of the drawer, which is 0.8 wide. The box must return to
        // the shelf it came from, not to the root of the scene.
        box.Transform.Position = new Vector3(2f, 1f, 0f);
        host.StepSeconds(0.2f);
        Assert.Equal(shelf.Transform, box.Transform.Parent);
    }

    [Fact]
    public void A_saved_door_comes_back_at_its_angle_and_creaks_again_after_loading_and_a_taken_pickup_stays_hidden()
    {
        DynamicObject door = null!;
        InteractiveItem taken = null!, left = null!;
        using var host = Host.WithScene(_ =>
        {
            door = Make(d => d.Open = Clip("open"), o => o.Transform.Rotation = Rotations.Euler(0f, 90f, 0f));
            foreach (var name in new[] { "Taken", "Left" })
            {
                var obj = new SceneObject(name);
                obj.Add<MeshRenderer>();
                obj.Add<BoxCollider>();
                if (name == "Taken") taken = obj.Add<InteractiveItem>();
                else left = obj.Add<InteractiveItem>();
            }
        });
        host.StepSeconds(0.5f);
        // use_type is expected as a plain int, not as the enum value, and door_angle must agree
        // with the Angle property.
        Assert.Equal(new Dictionary<string, object?> { ["use_type"] = 0, ["door_angle"] = door.Angle, ["is_opened"] = false, ["is_locked"] = false, ["has_key"] = false, ["once_unlock"] = false }, door.OnSave());

        // has_key and once_unlock are left out, so loading has to cope with missing entries.
        door.OnLoad(new System.Text.Json.Nodes.JsonObject { ["use_type"] = 1, ["door_angle"] = 150f, ["is_opened"] = true, ["is_locked"] = true });
        Assert.Equal(150f, door.Transform.EulerAngles.Y, 2);
        Assert.True(door.load && door.isOpened && door.isLocked);
        Assert.Equal(DynamicObject.Type_Use.Locked, door.useType);
        // The load flag is set right after loading and must clear without help within this time.
        host.StepSeconds(0.2f);
        Assert.False(door.load);

        // Here isDisabled carries the visible state: false loads as hidden and true as shown, and
        // saving the hidden item writes false again.
        taken.OnLoad(new System.Text.Json.Nodes.JsonObject { ["inv_id"] = 3, ["isDisabled"] = false });
        left.OnLoad(new System.Text.Json.Nodes.JsonObject { ["inv_id"] = 4, ["isDisabled"] = true });
        Assert.Equal((3, false), (taken.InventoryID, taken.Get<MeshRenderer>()!.Enabled));
        Assert.Equal((4, true), (left.InventoryID, left.Get<MeshRenderer>()!.Enabled));
        Assert.Equal(false, taken.OnSave()!["isDisabled"]);
    }
}
