/*
 * Moves items between the inventory and containers through the inventory screen, checking the
 * container's data and the drawn entries separately. A test usually builds a container with Chest,
 * opens it, then uses Store to send a slot's item in or Select and the take-back key to bring an
 * entry out. Engine steps between these actions let the screen catch up with the data. The
 * remaining tests cover the store shared by the two item boxes, the texts for an empty chest, and
 * saving and loading.
 */
using System.Text.Json.Nodes;
using Vantor.Content.Levels.House;
using Vantor.Game.Tests.Inventory;
using Vantor.Platform;
using static Vantor.Game.Tests.Inventory.InventoryLevel;

namespace Vantor.Game.Tests.Locks;

/// <summary>Storing into chests and the shared item boxes from the inventory screen, and taking back.</summary>
public sealed class ContainerTests : IDisposable
{
    /// <summary>
    /// System.Text.Json skips public fields unless told otherwise, which would drop values held in
    /// fields from the saved block.
    /// </summary>
    static readonly System.Text.Json.JsonSerializerOptions SaveJson = new() { IncludeFields = true };

    readonly InventoryLevel level = new();

    public void Dispose() => level.Dispose();

    /// <summary>
    /// Name, space and starting items are all set before the step, so they are in place when the
    /// engine first runs the new component.
    /// </summary>
    InventoryContainer Chest(string name, int space, params (int ID, int Amount)[] start)
    {
        var container = new SceneObject(name).Add<InventoryContainer>();
        container.containerName = name;
        container.containerSpace = space;
        foreach (var (id, amount) in start) container.StartingItems.Add(new InventoryContainer.ItemKeyValue { ItemID = id, Amount = amount });
        level.Step();
        return container;
    }

    void Open(InventoryContainer container)
    {
        container.UseObject();
        level.Step();
    }

    /// <summary>
    /// Invoke calls the listeners whether or not the menu entry is visible, so the assertion before
    /// it is what proves that the right click offered storing.
    /// </summary>
    void Store(int slot)
    {
        PointerInjection.Enter(Inv.Slots[slot]);
        level.Press(KeyCode.Mouse1);
        Assert.True(Inv.contexStore.Object.ActiveSelf);
        Inv.contexStore.OnClick.Invoke();
        level.Step(2);
    }

    /// <summary>
    /// The index is a position among the entries drawn now; it shifts when an earlier stack is
    /// taken back whole.
    /// </summary>
    void Select(int entry)
    {
        PointerInjection.Click(Inv.ContainterItemsCache[entry].Object);
        level.Step();
    }

    /// <summary>
    /// Reads the container's own data, while Shown reads what the screen has drawn, so a test can
    /// tell a wrong transfer from a stale display.
    /// </summary>
    static List<(int ID, int Amount)> Content(InventoryContainer c) => [.. c.ContainterItemsData.Select(e => (e.item.ID, e.amount))];

    static List<(string, string)> Shown() => [.. Inv.ContainterItemsCache.Select(e => (e.Object.Name, e.ItemCount.Value))];

    [Fact]
    public void Stored_bullets_join_the_stack_and_a_key_gets_an_entry_of_its_own()
    {
        var chest = Chest("Ammo Chest", 8, (Ammo, 5));
        Inv.AddItem(Ammo, 3);
        Inv.AddItem(OldKey, 1);
        Open(chest);
        Assert.True(Gm.TabButtonPanel.ActiveSelf);
        Assert.True(Inv.isStoring);

        Store(0);
        Store(1);
        // The 3 bullets join the 5 already there to make 8, and the key adds a second entry.
        // Capacity counts entries, not single items, hence 2/8 below.
        Assert.Equal([(Ammo, 8), (OldKey, 1)], Content(chest));
        Assert.Equal([("CoItem_PistolAmmo", "x8"), ("CoItem_OldKey", "")], Shown());
        Assert.False(Inv.CheckItemInventory(Ammo));
        Assert.False(Inv.CheckItemInventory(OldKey));
        Assert.Equal("Capacity 2/8", Inv.ContainerCapacityText.Value);
    }

    [Fact]
    public void A_full_chest_refuses_even_a_stackable_item_it_does_not_hold_and_the_slot_keeps_it()
    {
        // Four entries fill the space of 4; the 7 on the pistol is an amount within one entry.
        var chest = Chest("Small Chest", 4, (OldKey, 1), (Flashlight, 1), (Pistol, 7), (Note, 1));
        Inv.AddItem(Medkit, 2);
        Inv.AddItem(Ammo, 4);
        Open(chest);

        // Slot 0 holds the medkits. The refusal must leave the amount of 2 untouched, so nothing
        // is lost between inventory and chest.
        Store(0);
        Assert.Equal(4, chest.GetContainerCount());
        Assert.Equal(2, Amount(0));
        Assert.Contains(Vantor.Inventory.NoSpaceInContainer, Inv.InventoryNotification.Transform.GetChild(0).Object.Get<Text>()!.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void Taking_back_one_at_a_time_leaves_the_rest_of_a_medkit_stack_but_bullets_go_whole()
    {
        Inv.ContainerTakeBackOne = true;
        var chest = Chest("Supplies", 8, (Medkit, 3), (Ammo, 12));
        Open(chest);

        Select(0);
        level.Press(Inv.TakeBackKey);
        // One of three medkits moves, leaving two. The 12 bullets below go together despite the
        // same setting, and their entry disappears.
        Assert.Equal([(Medkit, 2), (Ammo, 12)], Content(chest));
        Assert.Equal(1, Inv.GetItemAmount(Medkit));

        Select(1);
        level.Press(Inv.TakeBackKey);
        level.Step();
        Assert.Equal([(Medkit, 2)], Content(chest));
        Assert.Equal(12, Inv.GetItemAmount(Ammo));
        Assert.Single(Inv.ContainterItemsCache);
    }

    [Fact]
    public void With_no_free_slot_nothing_is_taken_back_and_the_player_is_told()
    {
        var chest = Chest("Supplies", 8, (Medkit, 3));
        FillWithKeys();
        Open(chest);
        Select(0);
        level.Press(Inv.TakeBackKey);
        // The stack must stay whole in the chest when the inventory cannot take it.
        Assert.Equal([(Medkit, 3)], Content(chest));
        Assert.Contains(Vantor.Inventory.NoSpaceInInventory, Inv.InventoryNotification.Transform.GetChild(0).Object.Get<Text>()!.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void With_the_mouse_button_as_the_key_the_click_that_selects_does_not_take_back()
    {
        Inv.TakeBackKey = KeyCode.Mouse0;
        var chest = Chest("Supplies", 8, (Medkit, 3));
        Open(chest);
        level.Step(2);
        // The pointer rests on the entry, so the clicks land there and not on the background, which deselects.
        var corners = new System.Numerics.Vector3[4];
        Inv.ContainterItemsCache[0].Get<RectTransform>()!.GetWorldCorners(corners);
        // The canvas counts up from the bottom, the pointer down from the top.
        level.Host.Input.PointAt((corners[0].X + corners[2].X) / 2f, Screen.Height - (corners[0].Y + corners[2].Y) / 2f);
        // The button goes down before the entry is selected and stays down, so the steps that
        // follow see the same press that made the selection.
        level.Host.Input.Hold(KeyCode.Mouse0);
        Select(0);
        level.Step(3);
        Assert.Equal([(Medkit, 3)], Content(chest));

        // Only after the release may a new press count as taking back. Taking one at a time is not
        // switched on here, so that press moves all 3 medkits.
        level.Host.Input.Release(KeyCode.Mouse0);
        level.Step();
        Assert.True(Inv.ContainterItemsCache[0].hold);
        level.Press(KeyCode.Mouse0);
        Assert.Empty(chest.ContainterItemsData);
        Assert.Equal(3, Inv.GetItemAmount(Medkit));
    }

    /// <summary>
    /// The header is the name in capitals, or CONTAINER when the name is empty. The note uses the
    /// name as it stands, so an empty one leaves a leading space.
    /// </summary>
    [Theory]
    [InlineData("old chest", "OLD CHEST", "Old Chest is Empty!")]
    [InlineData("", "CONTAINER", " is Empty!")]
    public void An_empty_chest_names_itself_in_the_header_and_the_empty_note(string name, string header, string note)
    {
        Open(Chest(name, 4));
        Assert.Equal(header, Inv.ContainerNameText.Value);
        Assert.Equal(note, Inv.ContainerEmptyText.Value);
        Assert.True(Inv.ContainerEmptyText.Object.ActiveSelf);
    }

    [Fact]
    public void Both_item_boxes_open_the_same_store_and_closing_the_screen_clears_the_panel()
    {
        Inv.AddItem(Battery, 2);
        HouseLocks.HallItemBox.UseObject();
        level.Step();
        Assert.True(Inv.isFixed);
        Store(0);
        // The shared store reports a plain count with no limit, and a stack of two batteries
        // counts as one item.
        Assert.Equal("Items Count: 1", Inv.ContainerCapacityText.Value);

        level.Press(KeyCode.Tab);
        level.Step();
        Assert.False(Inv.ContainterPanel.ActiveSelf);
        // Both the cached list and the drawn objects must go, or the next container opened would
        // show entries left from this one.
        Assert.Empty(Inv.ContainterItemsCache);
        Assert.Empty(Inv.ContainterContent.Object.FindAllInChildren<ContainerItem>(true));

        // The batteries went in through the hall box, so seeing them here proves that both boxes
        // use one store.
        HouseLocks.BasementItemBox.UseObject();
        level.Step();
        Assert.Equal([("CoItem_Battery", "x2")], Shown());
        Assert.Equal("ITEM BOX", Inv.ContainerNameText.Value);
    }

    [Fact]
    public void A_saved_chest_keeps_two_copies_of_one_item_and_replaces_its_starting_items()
    {
        var chest = Chest("Keys", 8, (OldKey, 1));
        // Added straight to the data so that the chest holds two entries with the same item ID,
        // told apart only by their custom data.
        chest.ContainterItemsData.Add(new ContainerItemData(Inv.GetItem(OldKey)!, 1, new CustomItemData { itemTag = "cellar" }));
        var saved = System.Text.Json.JsonSerializer.SerializeToNode(chest.OnSave(), SaveJson)!.AsObject();
        // Two saved entries show that the block is not keyed by item ID, which would have merged
        // the copies into one.
        Assert.Equal(2, saved.Count);

        var reloaded = Chest("Keys", 8, (Medkit, 1));
        reloaded.OnLoad(saved);
        Assert.Equal([(OldKey, 1), (OldKey, 1)], Content(reloaded));
        Assert.Equal("cellar", reloaded.ContainterItemsData[1].customData!.itemTag);

        var emptied = Chest("Empty", 8);
        // One entry has an amount but names no item, and the other is not an object. Both are
        // dropped without an exception, and the keys loaded earlier are cleared too.
        reloaded.OnLoad(new JsonObject { ["99"] = new JsonObject { ["item_amount"] = 1 }, ["x"] = 3 });
        Assert.Empty(reloaded.ContainterItemsData);
        Assert.Empty(emptied.OnSave()!);
    }
}
