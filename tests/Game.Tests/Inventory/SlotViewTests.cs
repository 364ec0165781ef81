/*
 * Drives the inventory screen as a player would and checks slots, selection, shortcuts, dragging
 * and the context menu. Each test class owns an InventoryLevel, and xUnit builds a new instance
 * per test, so slots start afresh; Inv reaches that level's inventory statically. The usual path
 * is to add items, step a frame so the views catch up, inject pointer or key input, step again and
 * then read the state. SlotViewTests and ContextMenuTests open the screen with Tab in their
 * constructors, while the other two classes press Tab inside the test because the moment of
 * opening or closing matters there.
 */
using Vantor.Platform;
using static Vantor.Game.Tests.Inventory.InventoryLevel;

namespace Vantor.Game.Tests.Inventory;

public sealed class SlotViewTests : IDisposable
{
    readonly InventoryLevel level = new();

    public SlotViewTests()
    {
        level.Press(KeyCode.Tab);
        level.Step();
    }

    public void Dispose() => level.Dispose();

    static SceneObject Slot(int i) => Inv.Slots[i];

    static InventorySlot SlotOf(int i) => Slot(i).Get<InventorySlot>()!;

    /// <summary>
    /// Works for occupied slots only: an empty one has no item data, and reading its object would
    /// throw.
    /// </summary>
    static SceneObject ViewIn(int i) => Inv.GetSlotItemData(i)!.Object;

    /// <summary>
    /// Sends the whole enter, click and exit sequence so that no slot stays hovered for the next
    /// action, then steps once so the screen shows the result.
    /// </summary>
    void Click(int slot)
    {
        PointerInjection.Enter(Slot(slot));
        PointerInjection.Click(Slot(slot));
        PointerInjection.Exit(Slot(slot));
        level.Step();
    }

    [Fact]
    public void Clicking_an_occupied_slot_selects_it_and_shows_its_item_and_a_click_beside_the_slots_clears_it()
    {
        // Items take the first free slots in the order they are added, so the key is in slot 0 and
        // the medkit in slot 1. The tests below rely on this for their slot numbers.
        Inv.AddItem(OldKey, 1);
        Inv.AddItem(Medkit, 2);
        level.Step();

        Click(1);

        Assert.Equal(1, Inv.selectedSlotID);
        Assert.True(Inv.ItemInfoPanel.ActiveSelf);
        Assert.Equal("Medkit", Inv.ItemLabel.Value);
        Assert.StartsWith("Bandages", Inv.ItemDescription.Value, StringComparison.Ordinal);
        Assert.Same(Inv.slotItemSelect, Slot(1).Get<Image>()!.Sprite);
        Assert.Same(Inv.slotWithItem, Slot(0).Get<Image>()!.Sprite);

        // The tab panel lies outside the slots, so this click stands for one beside them. A
        // selected ID of -1 means that nothing is selected.
        PointerInjection.Click(Inv.ItemInfoPanel.Transform.Root.Find("TabButtonPanel")!.Object);
        level.Step();
        Assert.Equal(-1, Inv.selectedSlotID);
        Assert.False(Inv.ItemInfoPanel.ActiveSelf);
        Assert.Equal("", Inv.ItemLabel.Value);
    }

    [Fact]
    public void Empty_slots_ignore_clicks_and_show_the_plain_frame()
    {
        Inv.AddItem(OldKey, 1);
        level.Step();
        Click(3);

        Assert.Equal(-1, Inv.selectedSlotID);
        Assert.Same(Inv.slotsNormal, SlotOf(3).FrameImage.Sprite);
        // The slot's own image and its frame image are separate: an empty slot switches off the
        // first and keeps the plain frame on the second.
        Assert.False(Slot(3).Get<Image>()!.Enabled);
        Assert.Same(Inv.slotItemOutline, SlotOf(0).FrameImage.Sprite);
    }

    /// <summary>
    /// Two halves are needed to pin the rounding: 72.5 goes down to 72 and 73.5 up to 74, whereas
    /// rounding halves up would give 73 for the first. Text that is no number is inserted
    /// unchanged, and a description without the tag ignores the stored value.
    /// </summary>
    [Theory]
    [InlineData("Burns for {value} more minutes.", "72.5", "Burns for 72 more minutes.")]
    [InlineData("Burns for {value} more minutes.", "73.5", "Burns for 74 more minutes.")]
    [InlineData("Label: {value}", "half full", "Label: half full")]
    [InlineData("No tag here.", "12", "No tag here.")]
    public void A_value_tag_shows_the_copys_stored_value_rounded_halves_to_even_or_as_written(string description, string stored, string shown) =>
        Assert.Equal(shown, ItemDescriptionText.Of(description, stored));

    [Fact]
    public void Dragging_onto_an_empty_slot_moves_the_item_and_its_shortcut()
    {
        Inv.AddItem(Medkit, 2);
        // A shortcut is held in two places, the inventory's list with its slot number and the
        // view's shortKey. The test sets both by hand, and the move has to carry both to slot 3.
        Inv.Shortcuts.Add(new Vantor.Inventory.ShortcutModel(Inv.GetItem(Medkit)!, 0, KeyCode.Alpha1));
        Inv.GetSlotItemData(0)!.shortKey = 1;
        level.Step();
        Assert.True(SlotOf(0).ShortcutObj!.ActiveSelf);

        PointerInjection.Drag(ViewIn(0), Slot(3));
        level.Step();

        Assert.Equal(3, Inv.GetItemSlotID(Medkit));
        Assert.Equal(3, Assert.Single(Inv.Shortcuts).slot);
        Assert.False(SlotOf(0).ShortcutObj!.ActiveSelf);
        Assert.True(SlotOf(3).ShortcutObj!.ActiveSelf);
        Assert.Equal("2", SlotOf(3).CountText.Value);
        Assert.Equal("", SlotOf(0).CountText.Value);
        Assert.False(Inv.isDragging);
    }

    [Fact]
    public void Dropping_onto_an_occupied_slot_swaps_the_two_items_with_their_shortcuts_and_the_selection_follows()
    {
        // The key starts in slot 0 with the shortcut and the batteries in slot 1. After the drop
        // the places are exchanged, so the shortcut must name slot 1.
        Inv.AddItem(OldKey, 1);
        Inv.AddItem(Battery, 3);
        Inv.Shortcuts.Add(new Vantor.Inventory.ShortcutModel(Inv.GetItem(OldKey)!, 0, KeyCode.Alpha2));
        Inv.GetSlotItemData(0)!.shortKey = 2;
        level.Step();

        PointerInjection.Drag(ViewIn(1), Slot(0));
        level.Step();

        Assert.Equal(0, Inv.GetItemSlotID(Battery));
        Assert.Equal(1, Inv.GetItemSlotID(OldKey));
        Assert.Equal(1, Assert.Single(Inv.Shortcuts).slot);
        // An empty slot keeps one child of its own, so two children mean exactly one item view in
        // each slot. A count of three would show that both views had ended up in the same slot.
        Assert.Equal(2, Slot(0).Transform.ChildCount);
        Assert.Equal(2, Slot(1).Transform.ChildCount);
    }

    [Fact]
    public void While_combining_views_cannot_be_dragged_and_slots_that_are_no_partner_ignore_clicks()
    {
        Inv.AddItem(OldKey, 1);
        Inv.AddItem(Battery, 3);
        level.Step();
        // Combining is switched on directly in each slot, without going through the menu. The step
        // that follows gives the views time to become disabled before the drag is tried.
        foreach (var slot in Inv.Slots) slot.Get<InventorySlot>()!.isCombining = true;
        level.Step();

        PointerInjection.Drag(ViewIn(1), Slot(4));
        Click(0);

        Assert.Equal(1, Inv.GetItemSlotID(Battery));
        Assert.Equal(-1, Inv.selectedSlotID);
        Assert.True(Inv.GetSlotItemData(1)!.isDisabled);
    }

    [Fact]
    public void A_selected_view_that_goes_away_clears_the_selection()
    {
        Inv.AddItem(Medkit, 1);
        level.Step();
        Click(0);

        // Removes the item behind the selection without any click, so clearing the selection and
        // its label must come from the screen itself.
        Inv.RemoveSlotItem(0);
        level.Step();

        Assert.Equal(-1, Inv.selectedSlotID);
        Assert.Equal("", Inv.ItemLabel.Value);
    }
}

public sealed class ContextMenuTests : IDisposable
{
    readonly InventoryLevel level = new();

    public ContextMenuTests()
    {
        level.Press(KeyCode.Tab);
        level.Step();
    }

    public void Dispose() => level.Dispose();

    /// <summary>
    /// The key press carries no slot, so the pointer has to enter one first. It is not moved out
    /// again, which leaves the slot hovered for a second press.
    /// </summary>
    void RightClick(int slot)
    {
        PointerInjection.Enter(Inv.Slots[slot]);
        level.Press(KeyCode.Mouse1);
        level.Step();
    }

    /// <summary>
    /// Lists the visible buttons in the order of this array, not in their order on screen, so
    /// expected lists must keep the same order.
    /// </summary>
    static string[] Buttons() =>
        [.. new[] { Inv.contexUse, Inv.contexCombine, Inv.contexExamine, Inv.contexDrop, Inv.contexStore, Inv.contexShortcut }
            .Where(b => b.Object.ActiveSelf).Select(b => b.Object.Name)];

    [Fact]
    public void The_secondary_button_selects_the_slot_and_opens_its_menu_and_a_second_press_hides_it()
    {
        Inv.AddItem(Medkit, 2);
        level.Step();

        RightClick(0);
        Assert.Equal(0, Inv.selectedSlotID);
        Assert.True(Inv.contexMenu.ActiveSelf);
        // A medkit offers neither Combine nor Store here, so these two must stay hidden.
        Assert.Equal(["Use", "Examine", "Drop", "Shortcut"], Buttons());

        RightClick(0);
        Assert.False(Inv.contexMenu.ActiveSelf);
    }
}

public sealed class DragAcrossClosingTests : IDisposable
{
    readonly InventoryLevel level = new();

    public void Dispose() => level.Dispose();

    [Fact]
    public void Closing_the_screen_mid_drag_puts_the_item_back_so_its_slot_is_not_taken_by_another()
    {
        Inv.AddItem(Battery, 3);
        level.Press(KeyCode.Tab);
        level.Step();
        var view = Inv.GetSlotItemData(0)!;
        // Starts the drag on the view directly and never ends it, so that the screen closes while
        // the item is still off its slot.
        view.OnBeginDrag(new PointerEventData());
        Assert.True(Inv.isDragging);

        level.Press(KeyCode.Tab);
        // The next item added is the probe: had slot 0 been left looking empty, the medkit would
        // land there instead of in slot 1.
        Inv.AddItem(Medkit, 1);

        Assert.Equal(0, Inv.GetItemSlotID(Battery));
        Assert.Equal(1, Inv.GetItemSlotID(Medkit));
        Assert.False(Inv.isDragging);
    }
}

public sealed class PointerDragTests : IDisposable
{
    readonly InventoryLevel level = new();

    public void Dispose() => level.Dispose();

    // Window pixels from the top-left, as the mouse gives them: the middle of a slot of the 1280×720 screen.
    static (float X, float Y) SlotCentre(int slot) => (302f + slot % 4 * 94f, 232f + slot / 4 * 94f);

    /// <summary>
    /// Uses real window coordinates rather than injected events, so hit testing is covered as well.
    /// Slot 6 is column 2 of row 1: 302 + 2 × 94 = 490 and 232 + 94 = 326.
    /// </summary>
    void PointAt(int slot)
    {
        var (x, y) = SlotCentre(slot);
        level.Host.Input.PointAt(x, y);
        level.Step();
    }

    [Fact]
    public void The_mouse_drags_an_item_from_its_slot_onto_an_empty_one()
    {
        Inv.AddItem(Battery, 3);
        level.Press(KeyCode.Tab);
        level.Step();

        PointAt(0);
        level.Host.Input.Hold(KeyCode.Mouse0);
        level.Step();
        // The pointer crosses slot 5 with the button held before it reaches slot 6, so the item
        // must go to the slot under the release and not to the first one it passes.
        PointAt(5);
        PointAt(6);
        level.Host.Input.Release(KeyCode.Mouse0);
        level.Step(2);

        Assert.Equal(6, Inv.GetItemSlotID(Battery));
        Assert.Equal("3", Inv.Slots[6].Get<InventorySlot>()!.CountText.Value);
        Assert.Equal(1, Inv.Slots[0].Transform.ChildCount);
    }
}
