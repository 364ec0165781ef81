/*
 * Follows one object through the examine view: lifted with the pickup key, named, read, turned,
 * and then taken or put back. Each test builds its own HandlingWorld, lays an item at the spot the
 * player looks at, and sends key taps, each of which also runs one step. Further steps give the
 * lift or the put-back time to finish before anything is asserted. Many tests end on PlayerFree,
 * because closing the view must also give back walking, looking and the ray, and hide the cursor.
 * The last ones end the view in other ways: death, or the object being destroyed.
 */
using System.Numerics;
using Vantor.Content.Player;
using Vantor.Game.Tests.Interaction;
using Vantor.Platform;
using static Vantor.Game.Tests.Handling.HandlingWorld;

namespace Vantor.Game.Tests.Handling;

/// <summary>Lifting a pickup to the eye with the real ray, HUD and inventory: the view, the name, papers, taking and putting back.</summary>
public sealed class ExamineViewTests : IDisposable
{
    readonly HandlingWorld world = new();

    public void Dispose() => world.Dispose();

    static string ExamineText => Gm.ExamineTxt!.Value;

    [Fact]
    public void Pickup_lifts_an_examinable_to_the_eye_on_the_examine_layer_drawn_only_by_the_arms_camera_and_locks_the_player()
    {
        var item = world.Examinable("Brass Key");
        world.Press(Pickup);
        world.Host.Step(60);

        Assert.True(Examine.isObjectHeld);
        Assert.Equal(PlayerHandling.ExamineLayer, item.Object.Layer);
        var aim = Eye.ViewportRay(new Vector2(0.5f, 0.5f));
        // The held object belongs on the centre ray at its own ExamineDistance, 0.6 here. Rounding
        // to two decimals allows an error of about 5 mm.
        Assert.Equal(0f, Vector3.Distance(item.Transform.Position, aim.Origin + aim.Direction * item.ExamineDistance), 2);
        var arms = HouseInteraction.Player.Get<ScriptManager>()!.ArmsCamera!;
        // The layer has to be in one camera's mask and out of the other's: in both, the object
        // would be drawn twice; in neither, it would vanish.
        Assert.True(arms.CullingMask.Contains(PlayerHandling.ExamineLayer));
        Assert.False(Eye.CullingMask.Contains(PlayerHandling.ExamineLayer));
        Assert.True(Examine.examineLight!.Enabled);
        Assert.False(world.PlayerFree);
        Assert.True(Gm.DownExamineUI.ActiveSelf);
    }

    [Fact]
    public void A_pickup_without_an_examine_kind_is_not_lifted()
    {
        var item = world.Examinable("Plain Key", InteractiveItem.ExamineType.None);
        var at = item.Transform.Position;
        world.Press(Pickup);
        world.Host.Step(10);
        Assert.False(Examine.isObjectHeld);
        Assert.Equal(at, item.Transform.Position);
        Assert.True(world.PlayerFree);
    }

    [Fact]
    public void The_first_look_names_an_item_after_the_examine_time_and_another_of_the_same_name_at_once()
    {
        var first = world.Examinable("Old Photo");
        // Lies 0.6 to the side of Spot, so the first pickup lifts only the other photo while this
        // one shares its name.
        var twin = Item("Old Photo", new Vector3(0.6f, 1.6f, -1.8f), InteractiveItem.ExamineType.Object, InteractiveItem.Type.OnlyExamine, 0);
        world.Press(Pickup);
        // Half the examine time is too early for the name. The full examine time stepped next
        // brings the total to 1.5 times, safely past the limit.
        world.Host.StepSeconds(Examine.timeToExamine * 0.5f);
        Assert.NotEqual("Old Photo", ExamineText);
        world.Host.StepSeconds(Examine.timeToExamine);
        Assert.Equal("Old Photo", ExamineText);
        Assert.True(twin.isExamined);

        world.Press(Pickup);
        world.Host.StepSeconds(1f);
        // With the first photo switched off and the label cleared, the name can come only from
        // lifting the twin.
        first.Object.SetActive(false);
        Gm.ExamineTxt!.Value = "";
        world.House.StandAndLook(Feet, twin.Transform.Position);
        world.Press(Pickup);
        Assert.True(Examine.isObjectHeld);
        // Nothing but the single step inside Press has run since the pickup, so the name did not
        // wait for the examine time.
        Assert.Equal("Old Photo", ExamineText);
    }

    [Fact]
    public void A_paper_opens_its_text_with_use_and_closes_it_with_the_next_and_does_not_turn_while_read()
    {
        var paper = world.Examinable("Note", InteractiveItem.ExamineType.Paper);
        paper.paperReadText = "The key is under the stairs.";
        world.Press(Pickup);
        world.Host.Step(30);
        world.Press(Use);
        Assert.True(Gm.PaperTextUI!.ActiveSelf);
        Assert.Equal("The key is under the stairs.", Gm.PaperReadText!.Value);
        // Reading lays the text over the view; the paper itself stays active and drawn.
        Assert.True(paper.Object.ActiveSelf && paper.Get<MeshRenderer>()!.Enabled);

        var before = paper.Transform.Rotation;
        // Drags 200 pixels a frame for 10 frames. The same drag is repeated once the text is
        // closed, which shows that the first had no effect because of the reading and not because
        // it was too small.
        world.Turn(200f, 10);
        Assert.Equal(before, paper.Transform.Rotation);

        world.Press(Use);
        Assert.False(Gm.PaperTextUI.ActiveSelf);
        world.Turn(200f, 10);
        Assert.NotEqual(before, paper.Transform.Rotation);
    }

    [Theory]
    [InlineData(InteractiveItem.Type.OnlyExamine)]
    [InlineData(InteractiveItem.Type.InteractObject)]
    public void Use_does_not_take_an_item_that_is_only_looked_at_or_worked(InteractiveItem.Type type)
    {
        var item = world.Examinable("Ornament", type: type);
        world.Press(Pickup);
        world.Host.Step(30);
        // The take button is hidden for these kinds, and pressing Use anyway must leave the item
        // held and visible.
        Assert.False(Gm.ExamineButton2.ActiveSelf);
        world.Press(Use);
        world.Host.Step(5);
        Assert.True(Examine.isObjectHeld);
        Assert.True(item.Get<MeshRenderer>()!.Enabled);
    }

    [Fact]
    public void Use_takes_the_item_into_the_inventory_out_of_the_world_and_frees_the_player()
    {
        var key = world.Examinable("Old Key");
        world.Press(Pickup);
        world.Host.Step(30);
        // The button's label is its third child, so reordering the children breaks this lookup.
        Assert.Equal("Take", Gm.ExamineButton2.Transform.GetChild(2).Object.Get<Text>()!.Value);
        world.Press(Use);
        world.Host.Step(5);
        Assert.False(Examine.isObjectHeld);
        Assert.True(Inv.CheckItemInventory(0));
        // Taking hides the renderer; the item was made with DisableType.Disable, so it is not
        // destroyed and can still be inspected here.
        Assert.False(key.Get<MeshRenderer>()!.Enabled);
        Assert.True(world.PlayerFree);
        Assert.False(Eye.CullingMask.Contains(PlayerHandling.ExamineLayer));
    }

    [Fact]
    public void With_a_full_inventory_take_says_so_and_the_item_goes_back_where_it_was_as_it_was()
    {
        // The slots are filled with item 0, while the spare key carries id 1.
        FillInventory();
        var key = world.Examinable("Spare Key", id: 1);
        var place = key.Transform.Position;
        world.Press(Pickup);
        world.Host.Step(30);
        world.Press(Use);
        world.Host.Step(5);

        Assert.False(Examine.isObjectHeld);
        Assert.Equal(place, key.Transform.Position);
        // Lifting changes layer and trigger state, so a refused take has to undo both; otherwise
        // the later pickup could not find the item.
        Assert.Equal(PlayerInteraction.InteractLayer, key.Object.Layer);
        Assert.False(key.Get<BoxCollider>()!.IsTrigger);
        Assert.True(key.Get<MeshRenderer>()!.Enabled);
        Assert.Contains(HudTexts(), t => t == "NO INVENTORY SPACE!");
        Assert.True(world.PlayerFree);

        // It can be lifted again.
        world.Host.StepSeconds(1f);
        world.Press(Pickup);
        Assert.True(Examine.isObjectHeld);
    }

    /// <summary>
    /// Reads the text of each message now shown on the HUD level, so the test can look for one
    /// wording whatever else is displayed.
    /// </summary>
    static IEnumerable<string> HudTexts() => Core.HudLevel.Shown().Select(n => n.Graphic.FindInChildren<Text>()!.Value);

    /// <summary>
    /// Gives the parts deliberately different settings, so a restore that applied one value to the
    /// whole object, or the root's values to its children, would fail on at least one of them.
    /// </summary>
    [Fact]
    public void Put_back_returns_place_rotation_and_every_childs_layer_trigger_shadow_and_body_settings_as_authored()
    {
        var item = world.Examinable("Music Box");
        item.Transform.Rotation = Rotations.Euler(0f, 30f, 0f);
        var body = item.Object.Add<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        body.CollisionMode = CollisionMode.Continuous;
        // Already a trigger and on IgnoreRaycast: the put-back must not clear a flag that was set
        // before the lift.
        var sensor = new SceneObject("Sensor", item.Transform) { Layer = Layers.IgnoreRaycast };
        var trigger = sensor.Add<SphereCollider>();
        trigger.IsTrigger = true;
        var decal = new SceneObject("Decal", item.Transform);
        var flat = decal.Add<MeshRenderer>();
        flat.Mesh = Primitives.Quad(0.1f, 0.1f);
        // The opposite of the handle, whose shadows are expected on again, so switching shadows on
        // everywhere would be caught here.
        flat.CastShadows = false;
        var handle = Box("Handle", item.Transform.Position + new Vector3(0f, 0.12f, 0f), 0.04f, item.Transform);
        // Box has put the handle on the interact layer; moving it to Default makes it differ from
        // its parent.
        handle.Layer = Layers.Default;
        var place = item.Transform.Position;
        var rotation = item.Transform.Rotation;
        world.Host.Step();

        world.Press(Pickup);
        world.Host.Step(30);
        // Without a turn the rotation check after the put-back would prove little.
        world.Turn(150f, 10);
        Assert.NotEqual(rotation, item.Transform.Rotation);
        Assert.Equal(PlayerHandling.ExamineLayer, handle.Layer);
        // While held, even a child's solid collider becomes a trigger; it must be solid again at
        // the end.
        Assert.True(handle.Get<BoxCollider>()!.IsTrigger);
        world.Press(Pickup);
        world.Host.Step(3);

        Assert.Equal(place, item.Transform.Position);
        Assert.Equal(rotation, item.Transform.Rotation);
        Assert.Equal((true, false, CollisionMode.Continuous), (body.IsKinematic, body.UseGravity, body.CollisionMode));
        Assert.Equal(Layers.IgnoreRaycast, sensor.Layer);
        Assert.True(trigger.IsTrigger);
        Assert.Equal(Layers.Default, decal.Layer);
        Assert.False(flat.CastShadows);
        Assert.Equal(Layers.Default, handle.Layer);
        Assert.False(handle.Get<BoxCollider>()!.IsTrigger);
        Assert.True(handle.Get<MeshRenderer>()!.CastShadows);
        Assert.Equal(PlayerInteraction.InteractLayer, item.Object.Layer);
        Assert.True(world.PlayerFree);
    }

    [Fact]
    public void After_a_put_back_the_inventory_screen_opened_at_once_does_not_leave_examine_refused()
    {
        world.Examinable("Locket");
        world.Press(Pickup);
        world.Host.Step(30);
        // The Tab press follows with no extra steps, so the inventory opens while the put-back may
        // still be winding up. Waiting here would miss the overlap this test is about.
        world.Press(Pickup);
        world.Press(KeyCode.Tab);
        world.Host.Step(60);
        world.Press(KeyCode.Tab);
        world.Host.Step(5);
        Assert.True(world.PlayerFree);
        // Both screens are closed by now, so a flag left behind by either would refuse this lift.
        world.Press(Pickup);
        Assert.True(Examine.isObjectHeld);
    }

    [Fact]
    public void Dying_with_an_object_at_the_eye_puts_it_back_and_leaves_the_player_locked_under_the_dead_panel()
    {
        var item = world.Examinable("Candle");
        var place = item.Transform.Position;
        world.Press(Pickup);
        world.Host.Step(30);
        // Death closes the view without the pickup key. The object must return as after a normal
        // put-back, but the controls must not.
        Gm.ShowDeadPanel();
        world.Host.StepSeconds(1f);

        Assert.False(Examine.isObjectHeld);
        Assert.Equal(place, item.Transform.Position);
        Assert.Equal(PlayerInteraction.InteractLayer, item.Object.Layer);
        // The usual release at the end of an examine would turn all three of these round: control
        // back, cursor hidden, ray working.
        Assert.False(HouseInteraction.Player.Get<IPlayerControllable>()!.controllable);
        Assert.True(world.Host.Input.AppliedCursorVisible);
        Assert.True(HouseInteraction.Ray.inUse);
    }

    [Fact]
    public void An_object_destroyed_while_examined_closes_the_view_and_frees_the_player()
    {
        var item = world.Examinable("Glass");
        world.Press(Pickup);
        world.Host.Step(30);
        // Goes round the put-back path entirely, so the view has to notice that its object is gone
        // and release the player by itself.
        EngineObject.Destroy(item.Object);
        world.Host.Step(5);
        Assert.False(Examine.isObjectHeld);
        Assert.False(Gm.isOverlapping);
        Assert.True(world.PlayerFree);
    }
}
