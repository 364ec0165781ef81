/*
 * Moves items from a chest or the shared item box into the inventory and checks both sides
 * afterwards. Chest builds a filled container, UseObject opens it, and TakeFirstEntry selects the
 * first listed entry and takes it back by key. A step must run between these actions so that the
 * list and the selection exist when the next one needs them.
 */
using Vantor.Content.Levels.House;
using Vantor.Platform;
using static Vantor.Game.Tests.Inventory.InventoryLevel;

namespace Vantor.Game.Tests.Inventory;

/// <summary>Taking from a chest or the shared item box: what joins a stack, and what each taken copy owns.</summary>
public sealed class TakingFromStoresTests : IDisposable
{
    readonly InventoryLevel level = new();

    public void Dispose() => level.Dispose();

    /// <summary>
    /// The starting items have to be added before the step, because callers read
    /// ContainterItemsData as soon as the chest is returned.
    /// </summary>
    InventoryContainer Chest(params (int ID, int Amount)[] start)
    {
        var container = new SceneObject("Chest").Add<InventoryContainer>();
        container.containerName = "Chest";
        container.containerSpace = 8;
        foreach (var (id, amount) in start) container.StartingItems.Add(new InventoryContainer.ItemKeyValue { ItemID = id, Amount = amount });
        level.Step();
        return container;
    }

    void TakeFirstEntry()
    {
        PointerInjection.Click(Inv.ContainterItemsCache[0].Object);
        level.Step();
        level.Press(Inv.TakeBackKey);
        level.Step();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]   // the shared item box
    public void Rounds_taken_into_a_full_inventory_join_the_carried_stack(bool itemBox)
    {
        Inv.AddItem(Ammo, 4);
        // The keys come after the rounds, so the four rounds already hold a slot and the six taken
        // ones can only fit by joining them.
        FillWithKeys();
        if (itemBox)
        {
            Inv.AddFixedContainerEntry(Ammo, 6, null);
            HouseLocks.HallItemBox.UseObject();
        }
        else Chest((Ammo, 6)).UseObject();
        level.Step();

        TakeFirstEntry();

        Assert.Equal(10, Inv.GetItemAmount(Ammo));
        Assert.Empty(Inv.ContainterItemsCache);
        Assert.DoesNotContain(Vantor.Inventory.NoSpaceInInventory, Inv.InventoryNotification.Transform.GetChild(0).Object.Get<Text>()!.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void A_key_taken_into_a_full_inventory_is_still_refused()
    {
        FillWithKeys();
        // No note is carried, so there is no stack to join and the entry must stay in the chest.
        var chest = Chest((Note, 1));
        chest.UseObject();
        level.Step();
        TakeFirstEntry();
        Assert.Single(chest.ContainterItemsData);
        Assert.Contains(Vantor.Inventory.NoSpaceInInventory, Inv.InventoryNotification.Transform.GetChild(0).Object.Get<Text>()!.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void One_copy_taken_off_a_stored_stack_has_data_of_its_own()
    {
        Inv.ContainerTakeBackOne = true;
        var chest = Chest((Medkit, 3));
        var stored = new CustomItemData { storedValue = "3" };
        // The test keeps this reference, so a change to the taken copy would show here if both
        // shared one object.
        chest.ContainterItemsData[0].customData = stored;
        chest.UseObject();
        level.Step();

        TakeFirstEntry();

        var taken = Inv.GetItemData(Medkit)!.customData;
        taken.storedValue = "changed";
        Assert.Equal("3", stored.storedValue);
        Assert.Equal((2, 1), (chest.ContainterItemsData[0].amount, Inv.GetItemAmount(Medkit)));
    }
}
