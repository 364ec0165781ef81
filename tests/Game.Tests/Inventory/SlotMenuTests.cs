/*
 * Drives the inventory's slot menu by pointer and checks what a drop does to the carried items,
 * the drawn weapon and the world. The constructor opens the inventory with Tab, and the tests then
 * fill slots, aim at one with PointAtSlot and right-click it. Drop runs that whole path and ends
 * by invoking the menu's drop button. Input is followed by a step of the level, since a press
 * takes effect only when a frame runs.
 */
using System.Numerics;
using Vantor.Game.Tests.Items;
using Vantor.Game.Tests.Player;
using Vantor.Platform;
using static Vantor.Game.Tests.Inventory.InventoryLevel;

namespace Vantor.Game.Tests.Inventory;

/// <summary>The slot menu under a real pointer: what opens it and what each item offers.</summary>
public sealed class SlotMenuTests : IDisposable
{
    readonly InventoryLevel level = new();

    public SlotMenuTests()
    {
        level.Press(KeyCode.Tab);
        level.Step();
    }

    public void Dispose() => level.Dispose();

    /// <summary>
    /// Averages two opposite corners to find the slot's centre, then flips the height: a centre 200
    /// up on a screen 1080 high becomes 880 down. The step lets the pointer arrive before a button
    /// is pressed.
    /// </summary>
    void PointAtSlot(int slot)
    {
        var corners = new System.Numerics.Vector3[4];
        Inv.Slots[slot].Get<RectTransform>()!.GetWorldCorners(corners);
        // The canvas counts up from the bottom, the pointer down from the top.
        level.Host.Input.PointAt((corners[0].X + corners[2].X) / 2f, Screen.Height - (corners[0].Y + corners[2].Y) / 2f);
        level.Step();
    }

    [Theory]
    [InlineData(Medkit, 2)]
    [InlineData(Pistol, 7)]
    [InlineData(Ammo, 12)]
    public void A_right_click_on_an_unselected_slot_opens_its_menu_with_a_drop(int item, int amount)
    {
        // The note takes slot 0, so the item under test lands in slot 1, which is not selected
        // yet.
        Inv.AddItem(Note, 1);
        Inv.AddItem(item, amount);
        level.Step();
        PointAtSlot(1);
        level.Press(KeyCode.Mouse1);
        level.Step();

        Assert.Equal(1, Inv.selectedSlotID);
        Assert.True(Inv.contexMenu.ActiveSelf, "no menu");
        Assert.True(Inv.contexDrop.Object.ActiveSelf, "no drop");
    }

    /// <summary>
    /// Expects the inventory to be open and the slot to be filled. The first step opens the menu,
    /// and the button acts on the slot that the right click selected.
    /// </summary>
    void Drop(int slot)
    {
        PointAtSlot(slot);
        level.Press(KeyCode.Mouse1);
        level.Step();
        Inv.contexDrop.OnClick.Invoke();
        level.Step(2);
    }

    [Fact]
    public void Dropping_the_drawn_pistol_empties_the_hands_and_takes_its_ammunition_counter_off_the_screen()
    {
        Inv.AddItem(Note, 1);
        Inv.AddItem(Pistol, 7);
        var switcher = Core.HudLevel.Manager.Player.FindInChildren<ItemSwitcher>(true)!;
        // The inventory is closed while the pistol is drawn, then opened again for the drop.
        level.Press(KeyCode.Tab);
        switcher.SelectItem(Vantor.Content.Player.PlayerArms.PistolID);
        level.Host.StepSeconds(1f);
        Assert.True(Gm.AmmoUI!.ActiveSelf);
        level.Press(KeyCode.Tab);
        level.Step();

        Drop(1);

        Assert.False(Inv.CheckItemInventory(Pistol));
        Assert.False(Gm.AmmoUI.ActiveSelf);
        // Looks again half a second later, in case the weapon's own updates bring the counter
        // back.
        level.Host.StepSeconds(0.5f);
        Assert.False(Gm.AmmoUI.ActiveSelf);
        Assert.False(ArmsWorld.Shown(switcher.ItemList[Vantor.Content.Player.PlayerArms.PistolID]));
    }

    [Fact]
    public void Dropped_rounds_lie_in_the_world_as_a_pickup_of_the_whole_stack()
    {
        Inv.AddItem(Ammo, 12);
        level.Step();
        Drop(0);

        Assert.False(Inv.CheckItemInventory(Ammo));
        // Single also proves that the twelve rounds became one pickup. The "Drop_" prefix keeps
        // out pickups that the level itself placed.
        var dropped = EngineObject.FindAll<InteractiveItem>().Single(i => i.InventoryID == Ammo && i.Object.Name.StartsWith("Drop_", StringComparison.Ordinal));
        Assert.Equal(12, dropped.Amount);
    }

    [Fact]
    public void A_note_dropped_facing_a_cupboard_lands_in_front_of_it_not_inside()
    {
        Inv.AddItem(Note, 1);
        level.Step();
        var eye = Quellmark.Utility.Tools.MainCamera()!.Transform.Position;
        var dropAt = Gm.scriptManager!.bl_PlayerFunctions!.inventoryDropPos!.Position;
        var forward = Vector3.Normalize((dropAt - eye) with { Y = 0f });
        // Half the level distance from the eye to the drop point. With a drop point 1 m ahead,
        // front is 0.5 and the cupboard, 1 m deep and centred at 1.0, reaches from 0.5 to 1.5, so
        // the usual drop point lies inside it.
        var front = Vector3.Dot(dropAt - eye, forward) / 2f;
        PlayerWorld.Solid("Cupboard", (eye + forward * (front + 0.5f)) with { Y = dropAt.Y }, new Vector3(2f, 2f, 1f), rotation: Rotations.LookRotation(forward));
        level.Step();

        Drop(0);

        var note = EngineObject.FindAll<InteractiveItem>().Single(i => i.InventoryID == Note && i.Object.Name.StartsWith("Drop_", StringComparison.Ordinal));
        Assert.True(Vector3.Dot(note.Transform.Position - eye, forward) < front, $"the note at {note.Transform.Position}, the cupboard's front {front} m ahead");
    }
}
