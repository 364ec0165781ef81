/*
 * Tests what a player does with carried items: using, binding to number keys, combining, dropping
 * and handing over on request. Each class opens the inventory screen in its constructor, so a
 * later Tab in a test closes it. Input goes through injected pointer events and key presses,
 * followed by a frame in which the inventory reacts. The combine and drop tests bring their own
 * small database and a FakeSwitcher, which only records what is asked of it, so a test sets the
 * held item itself.
 */
using Vantor.Platform;
using static Vantor.Game.Tests.Inventory.InventoryLevel;
using static Vantor.Game.Tests.Inventory.TestItems;

namespace Vantor.Game.Tests.Inventory;

public sealed class UseAndShortcutTests : IDisposable
{
    readonly InventoryLevel level = new();

    public UseAndShortcutTests()
    {
        level.Press(KeyCode.Tab);
        // The screen gets a frame to open before a test touches a slot.
        level.Step();
    }

    public void Dispose() => level.Dispose();

    static HealthManager Health => Gm.healthManager!;

    void RightClick(int slot)
    {
        // The right button is an ordinary key press with no target of its own, so the pointer must
        // already be over the slot.
        PointerInjection.Enter(Inv.Slots[slot]);
        level.Press(KeyCode.Mouse1);
        level.Step();
    }

    [Fact]
    public void Using_a_medkit_from_its_menu_heals_keeps_the_stack_selected_and_the_last_one_closes_the_menu()
    {
        Health.Health = 20f;
        Inv.AddItem(Medkit, 3);
        level.Step();
        RightClick(0);

        Inv.contexUse.OnClick.Invoke();
        level.Step();
        // One medkit adds 40 here, taking health from 20 to 60.
        Assert.Equal(60f, Health.Health);
        Assert.Equal(2, Amount(0));
        Assert.Equal(0, Inv.selectedSlotID);
        Assert.True(Inv.contexMenu.ActiveSelf);

        // Two uses in a row with no frame between them. The second works only because using one of
        // a stack leaves its slot selected; together they use up the two that are left.
        Inv.UseSelectedItem();
        Inv.UseSelectedItem();
        level.Step();
        Assert.False(Inv.CheckItemInventory(Medkit));
        Assert.False(Inv.contexMenu.ActiveSelf);
    }

    [Fact]
    public void Using_a_weapon_takes_it_into_the_hands_clears_the_selection_and_its_menu_then_offers_no_use()
    {
        var hands = Gm.Object.Add<FakeSwitcher>();
        // Replaces the level's own switcher, so the use below is recorded instead of bringing up a
        // real weapon.
        Inv.switcher = hands;
        Inv.AddItem(Pistol, 7);
        level.Step();
        RightClick(0);

        Inv.contexUse.OnClick.Invoke();
        // The fake does not change currentItem when asked to select, so the test puts the pistol
        // in the hands. The menu goes by this value when it hides the use button.
        hands.currentItem = 1;
        level.Step();

        Assert.Equal([1], hands.Selected);
        Assert.Equal(1, hands.weaponItem);
        Assert.Equal(-1, Inv.selectedSlotID);
        Assert.False(Inv.contexMenu.ActiveSelf);
        RightClick(0);
        Assert.False(Inv.contexUse.Object.ActiveSelf);
        Assert.True(Inv.contexDrop.Object.ActiveSelf);
    }

    [Fact]
    public void A_medkit_used_at_full_health_stays_and_an_empty_slot_cannot_be_used()
    {
        Health.Health = Health.maximumHealth;
        Inv.AddItem(Medkit, 1);
        level.Step();

        Inv.UseItem(0);
        // Slot 5 is empty; the call logs an error and returns without throwing.
        Inv.UseItem(5);

        Assert.Equal(1, Inv.GetItemAmount(Medkit));
        Assert.Contains("[Inventory Use] Cannot use a null Item!", level.Host.LogTexts(LogLevel.Error));
    }

    [Fact]
    public void Binding_from_the_menu_waits_for_a_number_key_shows_the_badge_and_the_key_uses_the_item_with_the_screen_closed()
    {
        Health.Health = 20f;
        // The key takes slot 0, so the medkit sits in slot 1 and the binding must carry that slot
        // rather than a default of 0.
        Inv.AddItem(OldKey, 1);
        Inv.AddItem(Medkit, 2);
        level.Step();
        RightClick(1);

        Inv.contexShortcut.OnClick.Invoke();
        level.Step();
        Assert.Equal(Vantor.Inventory.BindPrompt, Inv.InventoryNotification.Transform.GetChild(0).Object.Get<Text>()!.Value);
        // While the inventory waits for a number key the selection is locked, so that the slot
        // being bound stays known.
        Assert.False(Inv.canDeselect);
        level.Press(KeyCode.Alpha3);
        level.Step();

        var binding = Assert.Single(Inv.Shortcuts);
        Assert.Equal((1, KeyCode.Alpha3), (binding.slot, binding.shortcutKey));
        // The item's data keeps the digit itself, 3 for Alpha3, beside the binding in Shortcuts.
        Assert.Equal(3, Inv.GetSlotItemData(1)!.shortKey);
        Assert.True(Inv.Slots[1].Get<InventorySlot>()!.ShortcutObj!.ActiveSelf);
        Assert.True(Inv.canDeselect);

        // Tab closes the screen, so the same key that made the binding now uses the item: health
        // goes from 20 to 60 and the stack from 2 to 1.
        level.Press(KeyCode.Tab);
        level.Press(KeyCode.Alpha3);
        Assert.Equal(60f, Health.Health);
        Assert.Equal(1, Inv.GetItemAmount(Medkit));
    }

    [Fact]
    public void Binding_a_bound_slot_to_a_taken_key_swaps_the_keys_and_binding_a_free_slot_moves_the_binding()
    {
        for (var i = 0; i < 6; i++) Inv.AddItem(OldKey, 1);
        Inv.ShortcutBind(OldKey, 5, KeyCode.Alpha3);
        Inv.ShortcutBind(OldKey, 2, KeyCode.Alpha1);

        Inv.ShortcutBind(OldKey, 2, KeyCode.Alpha3);
        // Slot 2 held Alpha1 and asks for Alpha3, which slot 5 has, so the two trade keys. The
        // bindings change in place and keep their order in the list.
        Assert.Equal([(5, KeyCode.Alpha1), (2, KeyCode.Alpha3)], Inv.Shortcuts.Select(s => (s.slot, s.shortcutKey)));
        Assert.Equal((1, 3), (Inv.GetSlotItemData(5)!.shortKey, Inv.GetSlotItemData(2)!.shortKey));

        Inv.ShortcutBind(OldKey, 4, KeyCode.Alpha1);
        // Slot 4 had no binding, so there is nothing to trade: the Alpha1 entry moves from slot 5
        // to slot 4, and the item left behind gets -1, meaning unbound.
        Assert.Equal([(4, KeyCode.Alpha1), (2, KeyCode.Alpha3)], Inv.Shortcuts.Select(s => (s.slot, s.shortcutKey)));
        Assert.Equal((-1, 1), (Inv.GetSlotItemData(5)!.shortKey, Inv.GetSlotItemData(4)!.shortKey));
    }

    [Fact]
    public void A_binding_whose_slot_emptied_goes_on_the_next_frame_unless_an_item_is_being_dragged()
    {
        Inv.AddItem(OldKey, 1);
        Inv.AddItem(Note, 1);
        Inv.ShortcutBind(OldKey, 0, KeyCode.Alpha1);
        Inv.ShortcutBind(Note, 1, KeyCode.Alpha2);

        Inv.RemoveSlotItem(0);
        // The drag flag holds back the clearing of bindings on empty slots, so both survive the
        // two frames. Once it drops, one frame is enough to remove the first.
        Inv.isDragging = true;
        level.Step(2);
        Assert.Equal(2, Inv.Shortcuts.Count);

        Inv.isDragging = false;
        level.Step();
        Assert.Equal(KeyCode.Alpha2, Assert.Single(Inv.Shortcuts).shortcutKey);
    }

    [Fact]
    public void An_item_that_offers_only_a_shortcut_gets_no_menu()
    {
        Inv.AddItem(OldKey, 1);
        // Built directly and never added to the inventory; the shortcut is the only action
        // switched on.
        var onlyShortcut = new Item(0, Entry("Charm", set: e => e.itemToggles.canBindShortcut = true));

        Inv.ShowContexMenu(true, onlyShortcut, 0);

        Assert.False(Inv.contexMenu.ActiveSelf);
        // The button itself is switched on, but the menu around it stays hidden, so both have to
        // be checked.
        Assert.True(Inv.contexShortcut.Object.ActiveSelf);
    }

    [Fact]
    public void Leaving_a_binding_by_selecting_another_slot_or_closing_the_screen_frees_the_selection_again()
    {
        Inv.AddItem(OldKey, 1);
        Inv.AddItem(Note, 1);
        level.Step();
        PointerInjection.Click(Inv.Slots[0]);
        Inv.BindShortcutItem();
        // Moving the selection away from the slot being bound cancels the wait for a key on the
        // next frame.
        Inv.selectedSlotID = 1;
        level.Step();

        Assert.False(Inv.shortcutBind);
        Assert.True(Inv.canDeselect);

        // Combine mode locks the selection too and marks the slots; closing the screen has to undo
        // both.
        Inv.CombineItem();
        level.Press(KeyCode.Tab);
        level.Step();
        Assert.True(Inv.canDeselect);
        Assert.All(Inv.Slots, s => Assert.False(s.Get<InventorySlot>()!.isCombining));
    }
}

public sealed class CombineTests : IDisposable
{
    /// <summary>
    /// Item IDs, which are the positions of the entries in the database built below. A new entry
    /// belongs at the end, or these numbers must change with it.
    /// </summary>
    const int Part = 0, Light = 1, Match = 2, Candle = 3, Lit = 4, Counter = 5, Prize = 6, Stub = 7;

    readonly InventoryLevel level;
    readonly FakeSwitcher hands;
    readonly HeldLight torch;
    readonly HeldLength length;

    public CombineTests()
    {
        // The database is set through the level's callback, so it is in place when the inventory
        // starts and builds its slots.
        level = new InventoryLevel(inv => inv.inventoryDatabase = Database(
            Entry("Battery", ItemType.ItemPart, e =>
            {
                e.itemToggles.isCombinable = e.itemToggles.isStackable = true;
                // Names a partner but no result, so combining reloads the light instead of making
                // a new item.
                e.combineSettings = [new CombineSettings { combineWithID = Light }];
            }),
            Entry("Torch", ItemType.Light, e =>
            {
                e.itemSettings.useSwitcherID = 0;
                e.itemToggles.isUsable = true;
            }),
            Entry("Match", set: e =>
            {
                e.itemToggles.isCombinable = e.itemToggles.CombineGetItem = e.itemToggles.isStackable = true;
                // With CombineGetItem set, joining a match and a candle uses one of each and gives
                // the lit candle.
                e.combineSettings = [new CombineSettings { combineWithID = Candle, resultCombineID = Lit }];
            }),
            Entry("Candle", set: e => e.itemToggles.isCombinable = e.itemToggles.isStackable = true),
            Entry("Lit Candle"),
            Entry("Rosary", set: e =>
            {
                e.useActionType = ItemAction.Increase;
                e.itemToggles.isUsable = e.itemToggles.doActionUse = true;
                // Each use raises the stored value by one. On reaching 3 it gives the prize with
                // the value "7" and blocks any further use.
                e.useActionSettings = new CustomActionSettings { triggerValue = 3, actionAddItem = true, triggerAddItem = Prize, addItemValue = "7", actionRestrictUse = true };
            }),
            Entry("Medal"),
            Entry("Candle Stub", set: e =>
            {
                e.Description = "Burns for {value} more minutes.";
                e.useActionType = ItemAction.ItemValue;
                e.itemToggles.isUsable = e.itemToggles.doActionUse = true;
                e.itemSettings.useSwitcherID = 0;
            })));
        hands = Gm.Object.Add<FakeSwitcher>();
        var held = new SceneObject("HeldTorch");
        torch = held.Add<HeldLight>();
        length = held.Add<HeldLength>();
        // The held object becomes entry 0 of the switcher's list, which is the useSwitcherID of
        // both the torch and the candle stub. It carries both behaviours, so one object serves
        // both tests.
        hands.Held.Add(held);
        Inv.switcher = hands;
        level.Press(KeyCode.Tab);
        level.Step();
    }

    public void Dispose() => level.Dispose();

    void Select(int slot)
    {
        PointerInjection.Enter(Inv.Slots[slot]);
        PointerInjection.Click(Inv.Slots[slot]);
        level.Step();
    }

    void ClickSlot(int slot)
    {
        // The same gesture as Select, but in combine mode the inventory takes the click as the
        // choice of a partner.
        PointerInjection.Enter(Inv.Slots[slot]);
        PointerInjection.Click(Inv.Slots[slot]);
        level.Step();
    }

    [Fact]
    public void Combine_mode_lets_only_partner_slots_be_clicked_and_greys_the_rest()
    {
        Inv.AddItem(Match, 1);
        Inv.AddItem(Candle, 1);
        Inv.AddItem(Light, 1);
        level.Step();
        Select(0);

        Inv.CombineItem();
        level.Step();

        // Only the candle is named in the match's combine settings. The match's own slot is no
        // partner either.
        Assert.Equal([false, true, false], Inv.Slots.Take(3).Select(s => s.Get<InventorySlot>()!.isCombinable));
        Assert.Equal(Inv.slotDisabled, Inv.Slots[2].Get<Image>()!.Color);
        Assert.False(Inv.canDeselect);
        // A click on a greyed slot must neither combine nor move the selection.
        ClickSlot(2);
        Assert.True(Inv.CheckItemInventory(Light));
        Assert.Equal(0, Inv.selectedSlotID);
    }

    [Fact]
    public void Two_single_items_combined_give_the_result_in_the_partners_slot_once_both_are_gone()
    {
        Inv.AddItem(Match, 1);
        Inv.AddItem(Candle, 1);
        level.Step();
        Select(0);
        Inv.CombineItem();
        level.Step();

        ClickSlot(1);
        // Used-up items leave their slots only at the end of a frame, and the result waits for
        // that, so it needs a frame more than the click itself.
        level.Step();

        Assert.False(Inv.CheckItemInventory(Match));
        Assert.False(Inv.CheckItemInventory(Candle));
        Assert.Equal(1, Inv.GetItemSlotID(Lit));
        Assert.True(Inv.canDeselect);
        Assert.Equal(-1, Inv.selectedSlotID);
    }

    /// <summary>
    /// With every slot taken, the result fits only where a stack runs out. One match and two
    /// candles free slot 0; two matches and one candle free slot 1.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]   // the first goes: the result takes its slot
    [InlineData(2, 1)]   // the partner goes: the result takes the partner's
    public void In_a_full_inventory_a_combine_result_takes_the_slot_of_the_partner_used_up(int matches, int candles)
    {
        Inv.AddItem(Match, matches);
        Inv.AddItem(Candle, candles);
        while (Inv.CheckInventorySpace()) Inv.AddItem(Prize, 1);
        level.Step();
        Select(0);
        Inv.CombineItem();
        ClickSlot(1);
        level.Step();

        Assert.Equal(matches == 1 ? 0 : 1, Inv.GetItemSlotID(Lit));
        // The used-up item answers -1 and the other has one left, so the larger of the two is 1 in
        // both cases.
        Assert.Equal(1, Math.Max(Inv.GetItemAmount(Match), Inv.GetItemAmount(Candle)));
    }

    [Fact]
    public void Combining_two_stacks_in_a_full_inventory_says_there_is_no_space_and_uses_nothing()
    {
        // Neither stack of two would run out, so no slot would come free for the result.
        Inv.AddItem(Match, 2);
        Inv.AddItem(Candle, 2);
        while (Inv.CheckInventorySpace()) Inv.AddItem(Prize, 1);
        level.Step();
        Select(0);
        Inv.CombineItem();

        Inv.CombineWith(Inv.GetItem(Candle)!, 1);
        level.Step();

        Assert.Equal((2, 2), (Inv.GetItemAmount(Match), Inv.GetItemAmount(Candle)));
        Assert.False(Inv.CheckItemInventory(Lit));
        Assert.Contains("No Inventory Space!", Gm.Notifications.Select(n => n.Get<Notification>()!.Message), StringComparer.OrdinalIgnoreCase);
        // The refusal also has to leave combine mode, or the selection would stay locked.
        Assert.True(Inv.canDeselect);
    }

    [Fact]
    public void A_battery_reloads_the_held_light_when_it_can_take_one_and_otherwise_stays()
    {
        Inv.AddItem(Part, 2);
        Inv.AddItem(Light, 1);
        level.Step();
        Select(0);
        Inv.CombineItem();
        ClickSlot(1);
        // One reload uses one battery of the two; the torch itself is not used up.
        Assert.Equal((1, 1), (torch.Reloads, Inv.GetItemAmount(Part)));

        // The inventory reads this flag from the held object before it spends anything, so the
        // reload count and the battery both stay at 1.
        torch.CanReload = false;
        Select(0);
        Inv.CombineItem();
        ClickSlot(1);
        Assert.Equal((1, 1), (torch.Reloads, Inv.GetItemAmount(Part)));
        Assert.Contains("CANNOT RELOAD YET!", Gm.Notifications.Select(n => n.Get<Notification>()!.Message));
    }

    [Fact]
    public void A_counter_that_reaches_its_trigger_on_the_second_use_gives_its_item_and_stops_being_usable()
    {
        // Starts at 1 with the trigger at 3, so the first use gives 2 and the second reaches the
        // trigger.
        Inv.AddItem(Counter, 1, new CustomItemData { storedValue = "1" });

        Inv.UseItem(0);
        Assert.Equal("2", Inv.GetSlotItemData(0)!.customData.storedValue);
        Assert.False(Inv.CheckItemInventory(Prize));

        Inv.UseItem(0);
        Assert.Equal("7", Inv.GetItemData(Prize)!.customData.storedValue);
        Assert.False(Inv.GetSlotItemData(0)!.customData.canUse);

        Inv.UseItem(0);
        // The third use is refused, so the value stays at 3 and does not go on to 4.
        Assert.Equal("3", Inv.GetSlotItemData(0)!.customData.storedValue);
    }

    [Fact]
    public void A_value_item_hands_its_stored_value_to_the_held_item_that_keeps_one()
    {
        Inv.AddItem(Stub, 1, new CustomItemData { storedValue = "42" });

        Inv.UseItem(0);

        Assert.Equal("42", length.Value);
        // The value goes straight to the held object; the switcher is not asked to select it.
        Assert.Empty(hands.Selected);
    }

    [Fact]
    public void Using_a_light_makes_it_the_flashlight_keys_light()
    {
        Inv.AddItem(Light, 1);

        Inv.UseItem(0);

        // The fake starts at -1, so 0 can only come from the torch's useSwitcherID.
        Assert.Equal(0, hands.currentLightObject);
    }
}

public sealed class DropAndSelectTests : IDisposable
{
    /// <summary>
    /// Item IDs, matching the order of the entries in the database built below.
    /// </summary>
    const int Bullets = 0, Gun = 1, Tape = 2, Charm = 3;

    readonly InventoryLevel level;
    readonly FakeSwitcher hands;

    public DropAndSelectTests()
    {
        var bullet = Template("Bullet");
        var sack = Template("Sack");
        level = new InventoryLevel(inv => inv.inventoryDatabase = Database(
            Entry("Bullets", ItemType.Bullets, e =>
            {
                e.itemToggles.isStackable = e.itemToggles.isDroppable = true;
                e.dropObject = bullet;
                e.packDropObject = sack;
            }),
            Entry("Gun", ItemType.Weapon, e =>
            {
                // UseItemSwitcher ties the gun to entry 0 of the switcher, which is how the drop
                // can tell that it is in the hands.
                e.itemToggles.isDroppable = e.itemToggles.UseItemSwitcher = true;
                e.itemSettings.useSwitcherID = 0;
                e.dropObject = Template("Gun");
                // Has no pickup behaviour, so nothing on it can receive the amount and the custom
                // data when it is dropped.
                e.packDropObject = sack;
            }),
            Entry("Tape"),
            Entry("Charm", set: e => e.dropObject = Template("Charm", withPickup: false))));
        hands = Gm.Object.Add<FakeSwitcher>();
        Inv.switcher = hands;
        level.Press(KeyCode.Tab);
        level.Step();
    }

    public void Dispose() => level.Dispose();

    void ClickSlot(int slot)
    {
        PointerInjection.Enter(Inv.Slots[slot]);
        PointerInjection.Click(Inv.Slots[slot]);
        level.Step();
    }

    [Fact]
    public void A_stack_drops_as_one_sack_with_the_whole_count_and_a_single_one_as_its_own_object()
    {
        Inv.AddItem(Bullets, 5);
        level.Step();
        ClickSlot(0);
        Inv.contexDrop.OnClick.Invoke();
        level.Step();

        // The name is built from the drop object's name, Bullet, and not from the item's title,
        // Bullets.
        var sack = EngineObject.FindByName("PackDrop_Bullet")!;
        Assert.Equal((5, true), (sack.Get<DroppedPickup>()!.Amount, sack.Get<DroppedPickup>()!.IsSack));
        Assert.False(Inv.CheckItemInventory(Bullets));
        Assert.True(Inv.CheckInventorySpace());

        Inv.AddItem(Bullets, 1, new CustomItemData { itemTag = "spare" });
        level.Step();
        ClickSlot(0);
        Inv.DropItemGround();
        level.Step();
        var single = EngineObject.FindByName("Drop_Bullet")!;
        // A single item drops as its own object, and its custom data goes with it to the pickup.
        Assert.Equal("spare", single.Get<DroppedPickup>()!.Data!.itemTag);
        // The template does not set this mode; the drop does, on the thrown copy.
        Assert.Equal(CollisionMode.Continuous, single.Get<RigidBody>()!.CollisionMode);
    }

    [Fact]
    public void A_weapon_drops_as_itself_and_leaves_the_hands_at_once()
    {
        Inv.AddItem(Gun, 7);
        // 0 is the gun's useSwitcherID, so the inventory sees the gun as held.
        hands.currentItem = 0;
        level.Step();
        ClickSlot(0);

        Inv.DropItemGround();
        level.Step();

        Assert.NotNull(EngineObject.FindByName("Drop_Gun"));
        Assert.Null(EngineObject.FindByName("PackDrop_Gun"));
        // The count of 7 is the gun's ammunition, so unlike a stack of bullets it does not call
        // for a sack.
        Assert.Equal(7, EngineObject.FindByName("Drop_Gun")!.Get<DroppedPickup>()!.Amount);
        Assert.Equal(1, hands.Disabled);
    }

    [Fact]
    public void An_item_request_opens_the_screen_with_only_fitting_copies_and_the_second_click_hands_one_over()
    {
        Inv.AddItem(Tape, 1, new CustomItemData { itemTag = "blank" });
        Inv.AddItem(Tape, 1, new CustomItemData { itemTag = "basement" });
        Inv.AddItem(Charm, 1);
        // Closes the screen that the constructor opened, so the check below shows that the request
        // opens it by itself.
        level.Press(KeyCode.Tab);
        var recorder = new SceneObject("Recorder").Add<TapeSlot>();

        Inv.OnInventorySelect([Tape], ["basement"], recorder, "Choose a tape", "You have no tapes");
        level.Step();
        Assert.True(Gm.TabButtonPanel.ActiveSelf);
        // Slot 0 has the right ID but the wrong tag, and slot 2 the wrong ID. A copy must match
        // both to be offered.
        Assert.Equal([false, true, false], Inv.Slots.Take(3).Select(s => s.Get<InventorySlot>()!.isCombinable));

        ClickSlot(0);
        ClickSlot(2);
        Assert.Equal(-1, recorder.Chosen);
        ClickSlot(1);
        // The first click on a fitting copy only selects it; the second confirms and calls the
        // recorder.
        Assert.Equal(1, Inv.selectedSlotID);
        ClickSlot(1);

        Assert.Equal((Tape, "basement"), (recorder.Chosen, recorder.ChosenTag));
        Assert.False(Gm.TabButtonPanel.ActiveSelf);
        // The two tapes share an ID, so the tag shows that the chosen copy was taken and not the
        // first one found.
        Assert.Equal("blank", Assert.Single(Inv.ItemsCache, e => e.item.ID == Tape).customData.itemTag);
    }

    [Fact]
    public void An_item_request_with_nothing_that_fits_only_says_so()
    {
        level.Press(KeyCode.Tab);
        var recorder = new SceneObject("Recorder").Add<TapeSlot>();

        Inv.OnInventorySelect([Tape], [], recorder, "Choose a tape", "You have no tapes");
        level.Step();

        Assert.False(Gm.TabButtonPanel.ActiveSelf);
        // No request may stay pending, or a later selection would still go to this recorder.
        Assert.Null(Inv.selectedScript);
        Assert.Contains("YOU HAVE NO TAPES", Gm.Notifications.Select(n => n.Get<Notification>()!.Message));
    }

    [Fact]
    public void An_object_without_a_pickup_is_still_thrown()
    {
        Inv.AddItem(Charm, 1);
        level.Step();
        ClickSlot(0);

        Inv.DropItemGround();
        level.Step();

        Assert.NotNull(EngineObject.FindByName("Drop_Charm"));
        // The item leaves the inventory even though no pickup took over its data.
        Assert.False(Inv.CheckItemInventory(Charm));
    }
}
