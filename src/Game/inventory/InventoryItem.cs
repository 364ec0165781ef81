namespace Vantor;

/// <summary>One entry of the carried-items cache: one per occupied slot, not per counted copy.</summary>
public sealed class InventoryItem(Item item, CustomItemData customData)
{
    public Item item = item;
    public CustomItemData customData = customData;
}
