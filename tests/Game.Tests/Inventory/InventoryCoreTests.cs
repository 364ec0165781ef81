/*
 * Checks the inventory's bookkeeping: stacking, slot choice, removal, counts, backpacks and
 * notifications. InventoryLevel builds the running level, and its static helpers, such as Inv,
 * reach the inventory in it, so a level must exist before they are used. Items sit in two places,
 * a cache entry and a view under the slot; removal drops the entry at once but the view only at
 * the end of the frame. Tests that care about the slot being free therefore step a frame first.
 */
using Vantor.Platform;
using static Vantor.Game.Tests.Inventory.InventoryLevel;

namespace Vantor.Game.Tests.Inventory;

public sealed class InventoryCoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so every test starts with an empty inventory of
    /// its own.
    /// </summary>
    readonly InventoryLevel level = new();

    public void Dispose() => level.Dispose();

    [Fact]
    public void A_stackable_item_already_carried_grows_its_slot_while_a_non_stackable_one_takes_a_new_slot()
    {
        Inv.AddItem(Battery, 3);
        Inv.AddItem(Battery, 5);
        Inv.AddItem(OldKey, 1);
        Inv.AddItem(OldKey, 1);

        Assert.Equal(8, Inv.GetItemAmount(Battery));
        // The batteries share slot 0 and the two keys take slots 1 and 2. The reverse search
        // starts from the last slot, so it finds the second key.
        Assert.Equal([0, 1, 2], new[] { Inv.GetItemSlotID(Battery), Inv.GetItemSlotID(OldKey), Inv.GetItemSlotID(OldKey, reverse: true) });
        Assert.Equal(3, Inv.ItemsCache.Count);
        // An item that is not carried answers -1, not 0.
        Assert.Equal(-1, Inv.GetItemAmount(Medkit));
    }

    [Fact]
    public void A_full_inventory_still_stacks_what_it_carries_refuses_anything_new_and_the_debug_key_warns()
    {
        Inv.AddItem(Battery, 1);
        // The battery holds slot 0 and keys take the other seven, which gives the eight cache
        // entries checked below.
        FillWithKeys();

        Inv.AddItem(Battery, 2);
        Inv.AddItem(Medkit, 1);
        // Naming the slot that already holds the item stacks onto it: 1 + 2 + 4 = 7, with no free
        // slot needed.
        Inv.AddItemToSlot(0, Battery, 4);

        Assert.Equal(7, Inv.GetItemAmount(Battery));
        Assert.False(Inv.CheckItemInventory(Medkit));
        Assert.True(Inv.CheckItemInventoryStack(Battery));
        Assert.False(Inv.CheckItemInventoryStack(OldKey));
        Assert.Equal(8, Inv.ItemsCache.Count);

        level.Press(Vantor.Content.Levels.InventoryDebugKeys.ItemsKey);
        Assert.Contains("NO INVENTORY SPACE!", Notifications());
        // The debug key's batteries still stack, from 7 to 10, although the same press ran out of
        // room for something new.
        Assert.Equal(10, Inv.GetItemAmount(Battery));
    }

    [Fact]
    public void The_item_key_after_the_pistol_key_adds_no_second_pistol()
    {
        level.Press(Vantor.Content.Levels.SandboxWeaponKeys.PistolKey);
        level.Press(Vantor.Content.Levels.InventoryDebugKeys.ItemsKey);
        level.Press(Vantor.Content.Levels.InventoryDebugKeys.ItemsKey);
        // The first and the last slot holding the item are the same one, so the presses left no
        // duplicate.
        Assert.Equal(Inv.GetItemSlotID(Pistol), Inv.GetItemSlotID(Pistol, reverse: true));
        Assert.Equal(Inv.GetItemSlotID(Flashlight), Inv.GetItemSlotID(Flashlight, reverse: true));
    }

    [Fact]
    public void A_lantern_refused_for_space_does_not_become_the_light_key_s_light()
    {
        FillWithKeys();
        var switcher = Core.HudLevel.Manager.Player.FindInChildren<ItemSwitcher>(true)!;
        // Remembered before the key presses, so the comparison below shows that the refused
        // lantern changed nothing.
        var light = switcher.currentLightObject;
        level.Press(Vantor.Content.Levels.SandboxWeaponKeys.LanternKey);
        level.Press(KeyCode.X);
        level.Step(30);
        Assert.False(Inv.CheckItemInventory(Vantor.Content.Player.PlayerArms.LanternItem));
        Assert.Equal(light, switcher.currentLightObject);
        Assert.False(switcher.ItemList[Vantor.Content.Player.PlayerArms.LanternID].Get<LanternItem>()!.isSelected);
    }

    [Fact]
    public void Counts_show_from_two_up_and_always_for_weapons_and_bullets()
    {
        Inv.AddItem(Medkit, 1);
        Inv.AddItem(Battery, 2);
        Inv.AddItem(Pistol, 7);
        Inv.AddItem(Ammo, 1);
        level.Press(KeyCode.Tab);
        level.Step();

        // The pistol's slot shows the bullets in its magazine, which the held weapon writes into it.
        var magazine = EngineObject.FindFirst<WeaponController>(true)!.bulletsRemaining.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // A single medkit shows no count, while a single round of ammo does. The pistol was added
        // with 7, but its slot shows the magazine's count instead.
        Assert.Equal(["", "2", magazine, "1"], Enumerable.Range(0, 4).Select(CountText));
    }

    [Fact]
    public void Removing_one_from_a_stack_of_two_clears_the_count_and_the_last_one_frees_the_slot_at_the_frame_end()
    {
        Inv.AddItem(Medkit, 2);
        FillWithKeys();
        level.Press(KeyCode.Tab);

        Inv.RemoveItem(Medkit);
        Assert.Equal(1, Amount(0));
        Assert.Equal("", CountText(0));

        Inv.RemoveItem(Medkit);
        // Still occupied until the frame ends, but no longer carried.
        Assert.False(Inv.CheckInventorySpace());
        Assert.Equal(-1, Inv.GetItemAmount(Medkit));
        Assert.False(Inv.CheckItemInventory(Medkit));
        level.Step();
        Assert.True(Inv.CheckInventorySpace());
        // One child is what an empty slot has; an item's view would be a second.
        Assert.Equal(1, Inv.Slots[0].Transform.ChildCount);
    }

    [Fact]
    public void A_second_removal_in_the_same_frame_does_not_take_another_copys_cache_entry()
    {
        Inv.AddItem(OldKey, 1);
        Inv.AddItem(OldKey, 1);

        // The view stays in slot 0 until the frame ends, so the second call still finds something
        // there. It must not drop the entry of the other key, which has the same ID.
        Inv.RemoveSlotItem(0);
        Inv.RemoveSlotItem(0);

        Assert.Single(Inv.ItemsCache);
        Assert.Equal(1, Inv.GetItemSlotID(OldKey));
    }

    [Fact]
    public void Removing_an_amount_takes_it_off_the_stack_empties_from_the_last_slot_and_ignores_nothing_or_less()
    {
        Inv.AddItem(Ammo, 12);
        Inv.AddItem(OldKey, 1);
        Inv.AddItem(OldKey, 1);

        Inv.RemoveItemAmount(Ammo, 5);
        // Zero and negative amounts are ignored, so only the first call counts: 12 - 5 = 7.
        Inv.RemoveItemAmount(Ammo, 0);
        Inv.RemoveItemAmount(Ammo, -3);
        Assert.Equal(7, Inv.GetItemAmount(Ammo));

        // Keys do not stack, so an amount of one means one whole slot, and the last one, slot 2,
        // goes first.
        Inv.RemoveItemAmount(OldKey, 1);
        Assert.True(Inv.HasSlotItem(1, OldKey));
        Assert.False(Inv.HasSlotItem(2, OldKey));

        Inv.RemoveItemAmount(Ammo, 7);
        Assert.False(Inv.CheckItemInventory(Ammo));
    }

    [Theory]
    [InlineData(3, 3, 6)]    // from the last stack only
    [InlineData(7, 7, 2)]    // the last stack used up, the rest from the first
    [InlineData(20, 9, 0)]   // more than carried: everything, and says so
    public void Removing_an_amount_spread_over_two_stacks_takes_what_it_reports(int asked, int taken, int left)
    {
        Inv.AddItem(Ammo, 5);
        Inv.AddItem(OldKey, 1);
        // Naming a free slot starts a second stack even though ammo stacks, giving 5 in slot 0 and
        // 4 in slot 3. Asking for 7 takes the 4 and then 3 of the 5, leaving 2.
        Inv.AddItemToSlot(3, Ammo, 4);

        // The return value is the amount really taken, so asking for 20 reports 9.
        Assert.Equal(taken, Inv.RemoveItemAmount(Ammo, asked));
        Assert.Equal(left, Inv.GetItemTotal(Ammo));
        Assert.Equal(left > 0, Inv.CheckItemInventory(Ammo));
    }

    [Fact]
    public void Set_amount_overwrites_every_slot_of_the_item_and_negative_adds_are_refused()
    {
        Inv.AddItem(Pistol, 7);
        Inv.SetItemAmount(Pistol, 3);
        Inv.AddItem(Battery, -2);

        Assert.Equal(3, Inv.GetItemAmount(Pistol));
        Assert.False(Inv.CheckItemInventory(Battery));
        // This query goes by the ID an item has in the held-item switcher, not by its database ID;
        // the pistol's is 1.
        Assert.True(Inv.CheckSWIDInventory(1));
        Assert.False(Inv.CheckSWIDInventory(2));
    }

    [Fact]
    public void An_item_for_an_occupied_slot_of_another_item_goes_to_a_free_slot_instead_of_hiding_one()
    {
        Inv.AddItem(OldKey, 1);
        Inv.AddItemToSlot(0, Note, 1);
        // A free slot asked for by number is used as asked, even though slot 2 is free and comes
        // earlier.
        Inv.AddItemToSlot(5, Battery, 2);

        // Two children are the slot's own and a single item view, so the note was not laid over
        // the key.
        Assert.Equal(2, Inv.Slots[0].Transform.ChildCount);
        Assert.Equal(1, Inv.GetItemSlotID(Note));
        Assert.Equal(5, Inv.GetItemSlotID(Battery));
    }

    [Fact]
    public void Removals_of_items_not_carried_change_nothing()
    {
        Inv.AddItem(Battery, 2);
        Inv.RemoveItem(Medkit);
        Inv.RemoveItemAmount(Medkit, 3);
        Inv.RemoveSlotItem(4);
        // Nothing is selected here, so this call too must leave the battery alone.
        Inv.RemoveSelectedItem();
        Inv.SetItemAmount(Medkit, 9);

        Assert.Equal(2, Inv.GetItemAmount(Battery));
        Assert.Single(Inv.ItemsCache);
    }

    [Fact]
    public void Queries_name_the_slot_and_view_holding_an_item()
    {
        Inv.AddItem(OldKey, 1);
        Inv.AddItem(Battery, 4);

        Assert.True(Inv.HasSlotItem(1));
        Assert.True(Inv.HasSlotItem(1, Battery));
        Assert.False(Inv.HasSlotItem(1, OldKey));
        Assert.False(Inv.HasSlotItem(2));
        Assert.Equal("Battery", Inv.GetSlotItem(1)!.Title);
        Assert.Same(Inv.GetSlotItemData(1), Inv.GetItemData(Battery));
        // The second argument narrows the search to one slot; slot 0 holds the key, so no battery
        // is found there.
        Assert.Null(Inv.GetItemData(Battery, 0));
        Assert.Same(Inv.Slots[1], Inv.GetItemSlotObject(Battery));
        Assert.Equal(1, Inv.GetItemSlot(Battery)!.slotID);
        Assert.Null(Inv.GetItemSlot(Medkit));
    }
}

public sealed class BackpackTests
{
    [Theory]
    [InlineData(8, 4, 12, false)]
    [InlineData(14, 2, 16, false)]
    [InlineData(15, 2, 15, true)]
    public void A_backpack_adds_slots_up_to_the_maximum_and_beyond_it_warns_and_adds_none(int start, int added, int total, bool warned)
    {
        using var level = new InventoryLevel(inv => inv.slotAmount = start);

        // The limit is 16 slots: 14 + 2 just fits, while 15 + 2 would make 17. The backpack is
        // then refused whole, rather than adding the one slot that would fit.
        Inv.ExpandSlots(added);
        level.Step();

        Assert.Equal(total, Inv.slotAmount);
        Assert.Equal(total, Inv.Slots.Count);
        Assert.Equal(total, Inv.SlotsContent.ChildCount);
        // Slot IDs must go on without a gap from the old slots into the new ones, since they serve
        // as indexes into Slots.
        Assert.Equal(Enumerable.Range(0, total), Inv.Slots.Select(s => s.Get<InventorySlot>()!.slotID));
        Assert.Equal(warned, Notifications().Contains("CANNOT CARRY MORE BACKPACKS"));
    }

    [Fact]
    public void New_slots_from_a_backpack_take_items_and_the_debug_key_straps_one_on()
    {
        using var level = new InventoryLevel();
        FillWithKeys();

        level.Press(Vantor.Content.Levels.InventoryDebugKeys.BackpackKey);
        Inv.AddItem(Medkit, 1);

        Assert.Equal(12, Inv.slotAmount);
        // The first eight slots are full of keys, so the medkit lands in slot 8, the first of the
        // four new ones.
        Assert.Equal(8, Inv.GetItemSlotID(Medkit));
    }

    [Fact]
    public void Without_a_database_the_inventory_logs_it_and_stays_empty()
    {
        using var level = new InventoryLevel(inv => inv.inventoryDatabase = null);

        Assert.Contains("Inventory Database does not set!", level.Host.LogTexts(LogLevel.Error));
        Assert.Empty(Inv.Slots);
        // With no slots and no database, adding must do nothing rather than throw.
        Inv.AddItem(OldKey, 1);
        Assert.False(Inv.CheckItemInventory(OldKey));
    }
}

public sealed class ScreenClosingTests : IDisposable
{
    readonly InventoryLevel level = new();

    public void Dispose() => level.Dispose();

    [Fact]
    public void A_notification_fades_in_on_the_open_screen_and_closing_the_screen_hides_it_and_stops_a_waiting_combine_result()
    {
        level.Press(KeyCode.Tab);
        level.Step();
        Inv.ShowNotification("Something rattles inside.");
        level.Step(10);
        Assert.True(Inv.InventoryNotification.Object.ActiveSelf);
        // Ten frames in, the fade has begun but is not past its upper alpha of 0.8.
        Assert.InRange(Inv.InventoryNotification.Color.A, 0.01f, 0.8f);

        Inv.AddItem(OldKey, 1);
        // The routine waits for slot 0 to empty and then adds the note. The screen closes before
        // the key is removed, so a routine still running would add the note in the frames that
        // follow.
        Inv.StartRoutine(Inv.WaitForRemoveAddItem(0, Note));
        level.Press(KeyCode.Tab);
        Inv.RemoveSlotItem(0);
        level.Step(3);

        Assert.False(Inv.InventoryNotification.Object.ActiveSelf);
        Assert.False(Inv.notiFade);
        Assert.False(Inv.CheckItemInventory(Note));
    }

    [Fact]
    public void A_self_fading_notification_is_gone_a_few_seconds_later()
    {
        level.Press(KeyCode.Tab);
        Inv.ShowNotification("Something rattles inside.");
        level.Host.StepSeconds(6f);

        Assert.False(Inv.InventoryNotification.Object.ActiveSelf);
    }
}
