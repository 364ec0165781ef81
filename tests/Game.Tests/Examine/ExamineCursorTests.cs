/*
 * Drives the examine view through its cursor, with real key presses and pointer taps sent to the
 * host input. Each test owns a fresh HandlingWorld, disposed afterwards, and reads the examine
 * manager and inventory through its static accessors. The box tests start from LiftedBox, which
 * leaves the box at the eye with the cursor shown, and then click on world points that Tap turns
 * into screen positions. The inventory test needs no box: it starts the examine from a selected
 * slot.
 */
using System.Numerics;
using Vantor.Content.Props;
using Vantor.Game.Tests.Interaction;
using Vantor.Platform;
using static Vantor.Game.Tests.Handling.HandlingWorld;

namespace Vantor.Game.Tests.Handling;

/// <summary>The cursor inside the view: the keepsake box's lid and key, a second object opened from the first, the inventory's own examine.</summary>
public sealed class ExamineCursorTests : IDisposable
{
    const int SmallKey = 15;

    readonly HandlingWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The order matters: the box must lie at Spot before Look aims there, and the 40 steps let it
    /// reach the eye before the cursor key is pressed.
    /// </summary>
    InteractiveItem LiftedBox()
    {
        var box = ExamineProps.KeepsakeBox(new SceneObject("Shelf").Transform, 14, SmallKey);
        box.Transform.Position = Spot;
        world.Look();
        world.Press(Pickup);
        world.Host.Step(40);
        world.Press(CursorKey);
        return box;
    }

    /// <summary>
    /// Projects the world point with the main camera at the moment of the call, so it follows an
    /// object that has moved to the eye.
    /// </summary>
    void Tap(Vector3 world3)
    {
        var at = Eye.WorldToScreen(world3);
        world.Host.Input.PointAt(at.X, at.Y);
        world.Press(KeyCode.Mouse0);
    }

    static Vector3 LidCentre(InteractiveItem box) => ExamineProps.BoxLid(box).Transform.Find("Lid")!.Position;

    [Fact]
    public void The_closed_lid_hides_the_key_a_tap_opens_it_and_a_tap_on_the_key_takes_it_without_closing_the_view()
    {
        var box = LiftedBox();
        var key = ExamineProps.BoxKey(box);
        Assert.True(Examine.cursorShown);
        // A point 2% of the way from the key to the eye lies on the same sight line, so it lands
        // on the key's own pixel with the closed lid still in between.
        Tap(key.Transform.Position + (Eye.Transform.Position - key.Transform.Position) * 0.02f);
        Assert.False(Inv.CheckItemInventory(SmallKey));

        Tap(LidCentre(box));
        // Gives the lid a second to swing clear before the key is tapped.
        world.Host.StepSeconds(1f);
        Assert.True(ExamineProps.BoxLid(box).isPlayed);
        Tap(key.Transform.Position);
        world.Host.Step(2);
        Assert.True(Inv.CheckItemInventory(SmallKey));
        Assert.False(key.Get<MeshRenderer>()!.Enabled);
        Assert.True(Examine.isObjectHeld);
        Assert.Equal(box.Object, Examine.objectHeld);

        // Put back, the box is one collider again and the lid stays open.
        world.Press(CursorKey);
        world.Press(Pickup);
        world.Host.Step(2);
        Assert.True(box.Get<BoxCollider>()!.Enabled);
        Assert.False(ExamineProps.BoxLid(box).Transform.Find("Lid")!.Object.Get<BoxCollider>()!.Enabled);
        Assert.True(ExamineProps.BoxLid(box).isPlayed);
    }

    [Fact]
    public void Pickup_with_a_second_object_open_returns_only_the_second_to_where_it_lay()
    {
        var box = LiftedBox();
        var key = ExamineProps.BoxKey(box);
        // Changes the key from something collected on a tap into an object with its own close
        // view, held at 0.25.
        key.examineCollect = false;
        key.examineType = InteractiveItem.ExamineType.Object;
        key.ExamineDistance = 0.25f;
        // Kept in local space because the box, the key's parent, is away from its shelf when the
        // key is returned.
        var keyAt = key.Transform.LocalPosition;
        Tap(LidCentre(box));
        world.Host.StepSeconds(1f);
        Tap(key.Transform.Position);
        world.Host.Step(20);
        Assert.Equal(key, Examine.secondExamine);
        Assert.Equal(key, Examine.priorityObject);

        world.Press(Pickup);
        world.Host.Step(2);
        Assert.Null(Examine.secondExamine);
        Assert.True(Examine.isObjectHeld);
        Assert.Equal(box.Object, Examine.objectHeld);
        Assert.Equal(box.Transform, key.Transform.Parent);
        Assert.Equal(keyAt, key.Transform.LocalPosition);

        world.Press(Pickup);
        Assert.False(Examine.isObjectHeld);
    }

    [Fact]
    public void The_inventorys_examine_shows_a_copy_that_is_never_saved_and_goes_away_when_put_back()
    {
        Inv.AddItem(0, 1);
        Inv.selectedSlotID = 0;
        Gm.ShowInventory(true);
        world.Host.Step();
        Inv.ExamineItem();
        world.Host.Step(30);

        Assert.True(Examine.isObjectHeld);
        var copy = Examine.objectHeld!;
        Assert.StartsWith("Inspect: ", copy.Name, StringComparison.Ordinal);
        Assert.Null(copy.FindInChildren<SaveObject>(true));
        // Use must not take the copy: the count stays at the 1 added above.
        world.Press(Use);
        Assert.Equal(1, Inv.GetItemAmount(0));

        world.Press(Pickup);
        world.Host.Step(2);
        // A destroyed engine object converts to false, so this checks that the copy itself is
        // gone, not just let go of.
        Assert.False(copy);
        Assert.False(Examine.isObjectHeld);
        Assert.True(world.PlayerFree);
    }
}
