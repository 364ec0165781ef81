/*
 * Puts one item box before the player, takes it with the use key and checks the inventory, the
 * messages on screen and what is left in the world. Pickup builds the box and aims at it, so a
 * test only has to set further fields and press. All boxes share one spot, so a box that was
 * refused must be switched off before the next is made.
 */
using System.Numerics;
using Vantor.Content.Player;
using Vantor.Game.Tests.Core;
using Vantor.Platform;

namespace Vantor.Game.Tests.Interaction;

/// <summary>Pickups taken into the real inventory with the use key, from a box in front of the player.</summary>
public sealed class PickupInventoryTests : IDisposable
{
    const int OldKey = 0;
    const int Ammo = 5;
    /// <summary>
    /// Chest to eye height, 1.2 metres ahead of where Pickup stands the player.
    /// </summary>
    static readonly Vector3 BoxAt = new(0f, 1.6f, -1.8f);

    readonly HouseInteraction house = new();

    public void Dispose() => house.Dispose();

    static Vantor.Inventory Inv => HouseInteraction.Gm.inventoryScript!;

    /// <summary>
    /// The item's fields are set after it is added, and the aim comes last, when the box already
    /// has its collider and can be hit.
    /// </summary>
    InteractiveItem Pickup(int id, int amount = 1, InteractiveItem.Type type = InteractiveItem.Type.InventoryItem)
    {
        var box = new SceneObject("Pickup");
        box.Transform.Position = BoxAt;
        box.Add<BoxCollider>().Size = new Vector3(0.3f);
        box.Add<MeshRenderer>().Mesh = Primitives.Box(new Vector3(0.3f));
        PlayerInteraction.MarkInteractable(box);
        var item = box.Add<InteractiveItem>();
        item.ItemType = type;
        item.InventoryID = id;
        item.Amount = amount;
        house.StandAndLook(new Vector3(0f, 0f, -3f), BoxAt);
        return item;
    }

    /// <summary>
    /// A taken item may remain as an object; its renderer tells whether it still lies there.
    /// </summary>
    static bool InWorld(InteractiveItem item) => item.Get<MeshRenderer>()!.Enabled;

    static List<string> Shown() => [.. HudLevel.Shown().Select(n => n.Graphic.FindInChildren<Text>()!.Value)];

    /// <summary>
    /// Every key takes a slot of its own, which is what ends the loop. An item that stacked would
    /// leave space free for ever.
    /// </summary>
    static void Fill()
    {
        while (Inv.CheckInventorySpace()) Inv.AddItem(OldKey, 1);
    }

    [Fact]
    public void A_full_inventory_refuses_a_new_item_with_its_message_but_takes_more_of_a_carried_stack()
    {
        // The ammunition goes in before the filling, so it has a slot to grow in when no other is
        // free.
        Inv.AddItem(Ammo, 3);
        Fill();
        var key = Pickup(OldKey);
        house.PressUse();
        // The second press shows that a message already on screen is not doubled.
        house.PressUse();
        Assert.True(InWorld(key));
        Assert.Equal(["NO INVENTORY SPACE!"], Shown());

        key.Object.SetActive(false);
        var ammo = Pickup(Ammo, 12);
        house.PressUse();
        Assert.False(InWorld(ammo));
        Assert.Equal(15, Inv.GetItemAmount(Ammo));
    }

    /// <summary>
    /// The limit is compared with what is already carried, not with the sum: with a limit of 10, 5
    /// carried and 6 offered are taken and make 11. Only the last row, where 5 of 5 are carried, is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(0, 5, true)]
    [InlineData(10, 5, true)]
    [InlineData(5, 5, false)]
    public void A_carry_limit_of_0_is_none_and_a_reached_limit_leaves_the_item_with_one_message(int limit, int carried, bool taken)
    {
        Inv.inventoryDatabase!.ItemDatabase[Ammo].itemSettings.maxItemCount = limit;
        Inv.AddItem(Ammo, carried);
        var ammo = Pickup(Ammo, 6);
        house.PressUse();
        house.PressUse();
        Assert.Equal(taken, !InWorld(ammo));
        Assert.Equal(taken ? carried + 6 : carried, Inv.GetItemAmount(Ammo));
        Assert.Equal(taken ? [] : ["YOU CANNOT CARRY MORE PISTOL AMMO"], Shown());
    }

    [Fact]
    public void A_backpack_adds_its_slots_and_one_the_inventory_cannot_take_stays_where_it_lies()
    {
        var slots = Inv.slotAmount;
        var backpack = Pickup(-1, type: InteractiveItem.Type.BackpackExpand);
        // Exactly the slots still missing, so the first backpack is taken whole and leaves no room
        // for the second.
        backpack.BackpackExpand = Inv.maxSlots - slots;
        house.PressUse();
        Assert.False(InWorld(backpack));
        Assert.Equal(Inv.maxSlots, Inv.slotAmount);

        backpack.Object.SetActive(false);
        var second = Pickup(-1, type: InteractiveItem.Type.BackpackExpand);
        second.BackpackExpand = 2;
        house.PressUse();
        Assert.True(InWorld(second));
        Assert.Equal(Inv.maxSlots, Inv.slotAmount);
    }

    [Fact]
    public void A_pickup_of_an_item_the_database_lacks_says_so_and_stays()
    {
        var ghost = Pickup(99);
        house.PressUse();
        Assert.True(InWorld(ghost));
        Assert.Contains(house.Host.LogTexts(LogLevel.Error), t => t.Contains("item 99", StringComparison.Ordinal));
    }

    [Fact]
    public void A_pickup_hands_its_own_copy_data_to_the_inventory()
    {
        var tape = Pickup(9);
        tape.CustomTag = "tape";
        tape.CustomValue = "basement";
        // Called after the tag and value are set, so that the data it creates can hold them.
        tape.CreateCustomData();
        house.PressUse();
        var view = Inv.GetItemData(9)!;
        Assert.Equal(("tape", "basement"), (view.customData.itemTag, view.customData.storedValue));
    }

    [Fact]
    public void A_weapon_pickup_goes_into_the_inventory_and_becomes_the_switchers_weapon_and_with_pickup_switch_its_held_item()
    {
        const int Pistol = 4;
        var pistol = Pickup(Pistol, type: InteractiveItem.Type.ArmsItem);
        // Read from the database, so that the inventory item and the switcher mean the same
        // weapon.
        pistol.WeaponID = Inv.GetItem(Pistol)!.useSwitcherID;
        pistol.pickupSwitch = true;
        house.PressUse();
        // Changing the held item takes time; currentItem is compared only when the switch is done.
        house.Host.StepSeconds(1f);
        var hands = HouseInteraction.Ray.itemSelector!;
        Assert.True(Inv.CheckItemInventory(Pistol));
        Assert.Equal(pistol.WeaponID, hands.weaponItem);
        Assert.Equal(pistol.WeaponID, hands.currentItem);
    }

    [Fact]
    public void An_item_dropped_from_the_inventory_is_taken_back_with_its_copy_data()
    {
        Inv.AddItem(OldKey, 1, new CustomItemData { itemTag = "study" });
        // DropItemGround acts on the selected slot, and the key, as the first item added, lies in
        // slot 0.
        Inv.selectedSlotID = 0;
        Inv.DropItemGround();
        house.Host.StepSeconds(2f);
        var dropped = EngineObject.FindByName("Drop_Key")!;
        Assert.False(Inv.CheckItemInventory(OldKey));

        // StandAndLook adds 1.03 to the feet, so it is taken off here to leave the player where he
        // stands.
        house.StandAndLook(HouseInteraction.Player.Transform.Position - new Vector3(0f, 1.03f, 0f), dropped.Transform.Position);
        Assert.Equal(("Take", "F"), HouseInteraction.Prompt(1));
        house.PressUse();
        house.Host.Step();
        // The variable still holds a reference, so the engine's own comparison is used: it reports
        // a destroyed object as null.
        Assert.True(dropped == null);
        Assert.Equal("study", Inv.GetItemData(OldKey)!.customData.itemTag);
    }
}
