namespace Vantor;

/// <summary>
/// The pickup on an object the inventory throws into the world: it takes over the dropped copy, so picking it up
/// again gives back what was dropped. A sack stands for a whole stack and names itself "Sack of " + the title.
/// </summary>
public interface IInventoryDrop
{
    void OnInventoryDrop(Item item, int amount, CustomItemData customData, bool isSack);
}
