using Vantor.Platform;

namespace Vantor.Content.Levels;

/// <summary>
/// Keys for the Sandbox until the house's pickups fill the inventory: I adds a handful of the house's items
/// (again and again, so stacks grow and the slots fill up), B straps on a backpack (four more slots).
/// </summary>
public sealed class InventoryDebugKeys : Behaviour
{
    public const KeyCode ItemsKey = KeyCode.I;
    public const KeyCode BackpackKey = KeyCode.B;

    /// <summary>Slots a backpack adds.</summary>
    public const int BackpackSlots = 4;

    // Item IDs of the shipped database, with the count each press adds.
    static readonly (int ID, int Amount)[] Batch = [(0, 1), (2, 1), (3, 3), (4, 7), (5, 12), (7, 2), (8, 1), (9, 1)];

    protected override void OnFrame()
    {
        var inventory = Get<Inventory>();
        if (inventory == null) return;
        if (Input.GetKeyDown(ItemsKey)) AddBatch(inventory);
        if (Input.GetKeyDown(BackpackKey)) inventory.ExpandSlots(BackpackSlots);
    }

    // What does not fit is left out, with the warning a pickup gives.
    static void AddBatch(Inventory inventory)
    {
        var refused = false;
        foreach (var (id, amount) in Batch)
        {
            // One of each thing held in the hands: a second pistol or torch in a slot of its own has no use.
            if (inventory.GetItem(id) is { useItemSwitcher: true } && inventory.CheckItemInventory(id)) continue;
            if (inventory.CheckInventorySpace() || inventory.CheckItemInventoryStack(id)) inventory.AddItem(id, amount);
            else refused = true;
        }
        var gm = Singleton<Vantor_GameManager>.Instance;
        if (refused && gm != null) gm.AddSingleMessage("No Inventory Space!", "inv_space", true);
    }
}
